namespace FixShine.Assets;

/// <summary>The tune's instruments, each adding one event into a circular buffer so tails wrap into the loop start.</summary>
internal static class MusicVoices
{
    private const double LeadRelease = 0.18, BassRelease = 0.08, KeysRelease = 0.15;
    private const double KickSeconds = 0.35, ShakerSeconds = 0.08;

    /// <summary>Soft triangle/sine lead with a gentle swell and late, light vibrato.</summary>
    public static void Lead(double[] loop, MusicScore.Note note, double level)
    {
        double hz = Wave.NoteHz(note.Pitch), held = Seconds(note.Beats) * 0.92, phase = 0;
        var swell = new Decay(0.2);
        Render(loop, note.Beat, held + LeadRelease, t =>
        {
            double vibrato = t > 0.15 ? 1 + 0.0025 * Wave.Sine(5 * t) : 1;
            phase += hz * vibrato / SoundSynth.SampleRate;
            double envelope = t < 0.02 ? t / 0.02 : 0.75 + 0.25 * swell.Next();
            return level * (0.6 * Wave.Triangle(phase) + 0.4 * Wave.Sine(phase)) * envelope * Release(t, held, LeadRelease);
        });
    }

    /// <summary>Round bass: sine with two soft harmonics so it carries on small speakers.</summary>
    public static void Bass(double[] loop, MusicScore.Note note, double level)
    {
        double held = Seconds(note.Beats) * 0.9;
        var tone = new Phasor(Wave.NoteHz(note.Pitch));
        var decay = new Decay(0.15);
        Render(loop, note.Beat, held + BassRelease, t =>
        {
            double sample = tone.Sin + 0.3 * tone.Sin2 + 0.1 * tone.Sin3;
            tone.Advance();
            double envelope = t < 0.008 ? t / 0.008 : 0.6 + 0.4 * decay.Next();
            return level * sample * envelope * Release(t, held, BassRelease);
        });
    }

    /// <summary>Mellow keys chord tone: a plucked sine with a touch of octave.</summary>
    public static void Keys(double[] loop, MusicScore.Note note, double level)
    {
        double held = Seconds(note.Beats);
        var tone = new Phasor(Wave.NoteHz(note.Pitch));
        var decay = new Decay(0.6);
        Render(loop, note.Beat, held + KeysRelease, t =>
        {
            double sample = tone.Sin + 0.25 * tone.Sin2;
            tone.Advance();
            double envelope = t < 0.005 ? t / 0.005 : decay.Next();
            return level * sample * envelope * Release(t, held, KeysRelease);
        });
    }

    /// <summary>Soft kick: a short falling sine.</summary>
    public static void Kick(double[] loop, double beat, double level)
    {
        double phase = 0;
        Render(loop, beat, KickSeconds, t =>
        {
            phase += (48 + 62 * Wave.Decay(t, 0.03)) / SoundSynth.SampleRate;
            return level * Wave.Sine(phase) * Wave.Pluck(t, 0.002, 0.12) * Math.Min(1, (KickSeconds - t) / 0.02);
        });
    }

    /// <summary>Shaker tick: a short burst of high noise.</summary>
    public static void Shaker(double[] loop, double beat, double level, Noise noise)
    {
        var high = new Filter();
        Render(loop, beat, ShakerSeconds, t =>
            level * high.HighPass(noise.White(), 6000) * Wave.Pluck(t, 0.004, 0.02) * Math.Min(1, (ShakerSeconds - t) / 0.01));
    }

    private static double Seconds(double beats) => beats * MusicScore.BeatSamples / SoundSynth.SampleRate;

    private static double Release(double t, double held, double release) => t < held ? 1 : Math.Max(0, 1 - (t - held) / release);

    // Writes modulo the loop length: whatever rings past the end continues at the start, so the seam is seamless.
    private static void Render(double[] loop, double beat, double seconds, Func<double, double> sampleAt)
    {
        int start = (int)Math.Round(beat * MusicScore.BeatSamples), count = ClipBuilder.Samples(seconds);
        for (int k = 0; k < count; k++) loop[(start + k) % loop.Length] += sampleAt(ClipBuilder.Time(k));
    }

    /// <summary>Exponential decay stepped per sample (one multiply instead of Math.Exp).</summary>
    private struct Decay(double tau)
    {
        private readonly double _factor = Math.Exp(-1.0 / (tau * SoundSynth.SampleRate));
        private double _value = 1;

        public double Next() => _value *= _factor;
    }
}
