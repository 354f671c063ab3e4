/*
 * Checks the synthesised sound clips by measuring their samples, with no recorded reference to
 * compare against. The theory data is drawn from ClipIds, so a new clip id is tested without an
 * edit here, as a loop or a one-shot according to IsLoop. Peak and Rms at the bottom supply the
 * loudness figures. The second class goes one level deeper and renders single notes into a loop
 * buffer to check that they wrap.
 */
namespace FixShine.Assets.Tests;

public class SoundSynthTests
{
    private const int SeamNeighbourhood = 200;

    public static TheoryData<string> AllClips => new(ClipIds.All);

    public static TheoryData<string> LoopClips => new(ClipIds.All.Where(ClipIds.IsLoop));

    // Music is left out of the level check: its downbeat is meant to be louder than the bar before it.
    public static TheoryData<string> SteadyLoopClips => new(ClipIds.All.Where(id => ClipIds.IsLoop(id) && id != ClipIds.Music));

    public static TheoryData<string> OneShotClips => new(ClipIds.All.Where(id => !ClipIds.IsLoop(id)));

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_is_audible_in_range_and_labelled(string id)
    {
        var clip = SoundSynth.Create(id);

        Assert.Equal(id, clip.Id);
        Assert.Equal(SoundSynth.SampleRate, clip.SampleRate);
        Assert.Equal(ClipIds.IsLoop(id), clip.Loop);
        Assert.True(Rms(clip.Samples) > 300, $"{id} is near silent (rms {Rms(clip.Samples):F0}).");
        // Leaves out -32768, the one short with no positive counterpart.
        Assert.All(clip.Samples, s => Assert.InRange(s, (short)-32767, (short)32767));
        Assert.InRange(Peak(clip.Samples), 1000, 20000);
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Synthesis_is_deterministic(string id)
    {
        Assert.Equal(SoundSynth.Create(id).Samples, SoundSynth.Create(id).Samples);
    }

    [Theory]
    [MemberData(nameof(LoopClips))]
    public void Loops_wrap_without_a_jump(string id)
    {
        var samples = SoundSynth.Create(id).Samples;
        // On repeat the last sample is followed by the first, so this is the jump a listener would
        // hear as a click.
        int seamStep = Math.Abs(samples[0] - samples[^1]);
        int localMax = 0;
        // Finds the largest step between neighbouring samples just after the start and just before
        // the end. The seam may be as steep as the wave around it, so a loud or bright loop is
        // allowed a larger step than a quiet one.
        for (int i = 1; i < SeamNeighbourhood; i++)
        {
            localMax = Math.Max(localMax, Math.Abs(samples[i] - samples[i - 1]));
            localMax = Math.Max(localMax, Math.Abs(samples[^i] - samples[^(i + 1)]));
        }

        Assert.True(seamStep <= localMax, $"{id}: step {seamStep} across the seam, at most {localMax} beside it.");
    }

    [Theory]
    [MemberData(nameof(SteadyLoopClips))]
    public void Steady_loops_keep_their_level_across_the_seam(string id)
    {
        var samples = SoundSynth.Create(id).Samples;
        // A twentieth of a second, 50 ms, at either end; the levels may differ by at most a factor
        // of two.
        int window = SoundSynth.SampleRate / 20;

        double ratio = Rms(samples.AsSpan(0, window)) / Rms(samples.AsSpan(samples.Length - window));

        Assert.InRange(ratio, 0.5, 2.0);
    }

    [Theory]
    [MemberData(nameof(OneShotClips))]
    public void One_shots_start_and_end_in_silence(string id)
    {
        var samples = SoundSynth.Create(id).Samples;
        // The last 10 ms must have an RMS below 5% of the clip's peak: with a peak of 10000 that
        // is under 500. The zero last sample alone would not show a decay.
        int tail = SoundSynth.SampleRate / 100;

        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1]);
        Assert.True(Rms(samples.AsSpan(samples.Length - tail)) < Peak(samples) * 0.05, $"{id} is cut off rather than decaying.");
    }

    [Fact]
    public void Music_sits_under_the_effects()
    {
        var music = SoundSynth.CreateMusic();
        var effects = SoundSynth.CreateEffects();

        // The effects are every clip except the music, hence one fewer.
        Assert.Equal(ClipIds.All.Count - 1, effects.Count);
        Assert.All(effects, effect => Assert.True(Peak(music.Samples) < Peak(effect.Samples), $"music peaks above {effect.Id}"));
        // With an even count this takes the upper of the two middle values.
        var medianEffectRms = effects.Select(e => Rms(e.Samples)).Order().ElementAt(effects.Count / 2);
        Assert.True(Rms(music.Samples) < medianEffectRms);
    }

    [Fact]
    public void Music_is_an_8_to_16_bar_loop_near_96_bpm()
    {
        double seconds = SoundSynth.CreateMusic().DurationSeconds;
        // At 96 beats a minute, 8 bars of 4 beats last 20 seconds and 16 bars last 40; half a beat
        // of slack is allowed at both ends.
        double beats = seconds * 96 / 60;

        Assert.InRange(beats, 8 * 4 - 0.5, 16 * 4 + 0.5);
    }

    [Fact]
    public void Unknown_ids_are_refused()
    {
        Assert.Null(SoundSynth.TryCreate("kazoo"));
        Assert.Throws<ArgumentException>(() => SoundSynth.Create("kazoo"));
    }

    private static int Peak(ReadOnlySpan<short> samples)
    {
        int peak = 0;
        // Widened to int first, because Math.Abs on a short throws for -32768.
        foreach (short s in samples) peak = Math.Max(peak, Math.Abs((int)s));
        return peak;
    }

    /// <summary>
    /// Needs at least one sample: an empty span gives 0 / 0, which is NaN.
    /// </summary>
    private static double Rms(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (short s in samples) sum += (double)s * s;
        return Math.Sqrt(sum / samples.Length);
    }
}

/// <summary>
/// Checks that a lead note which outlasts the loop buffer is written on from its start, so the
/// music repeats without cutting the note off.
/// </summary>
public class MusicLoopTests
{
    [Theory]
    [InlineData(0.5)]
    [InlineData(0.75)]
    public void A_note_ringing_past_the_loop_end_continues_at_the_start(double beatsBeforeEnd)
    {
        double loopBeats = MusicScore.Bars * MusicScore.BeatsPerBar;
        var note = new MusicScore.Note(0, 1, 72);
        var inside = new double[MusicScore.LoopSamples];
        var acrossSeam = new double[MusicScore.LoopSamples];

        MusicVoices.Lead(inside, note with { Beat = 8 }, 1);
        MusicVoices.Lead(acrossSeam, note with { Beat = loopBeats - beatsBeforeEnd }, 1);

        // The note starts less than a beat before the end, so sound this near the start of the
        // buffer can only be its wrapped tail.
        Assert.NotEqual(0, acrossSeam[100]);
        // Equal energy to six decimals shows that the wrap neither drops nor doubles samples
        // compared with the same note placed at beat 8.
        Assert.Equal(inside.Sum(s => s * s), acrossSeam.Sum(s => s * s), 6);
    }
}
