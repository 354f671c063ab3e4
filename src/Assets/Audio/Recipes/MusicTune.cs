namespace FixShine.Assets;

/// <summary>Mixes the score's voices into one seamless looping clip that sits under the effects.</summary>
internal static class MusicTune
{
    private const double MusicPeak = 0.18;
    private const double LeadLevel = 0.22, BassLevel = 0.28, KeysLevel = 0.08, KickLevel = 0.35, ShakerLevel = 0.1;

    /// <summary>Renders the 8-bar loop.</summary>
    public static SoundClip Create()
    {
        var loop = new double[MusicScore.LoopSamples];
        foreach (var note in MusicScore.Melody()) MusicVoices.Lead(loop, note, LeadLevel);
        foreach (var note in MusicScore.Bass()) MusicVoices.Bass(loop, note, BassLevel);
        foreach (var (note, level) in MusicScore.ChordHits()) MusicVoices.Keys(loop, note, KeysLevel * level);
        var noise = new Noise(0x5EED_0701);
        int beats = MusicScore.Bars * MusicScore.BeatsPerBar;
        for (int beat = 0; beat < beats; beat++)
        {
            if (beat % 2 == 0) MusicVoices.Kick(loop, beat, KickLevel);
            // Eighth-note shaker, leaning on the off-beats for a relaxed sway.
            MusicVoices.Shaker(loop, beat, ShakerLevel * 0.5, noise);
            MusicVoices.Shaker(loop, beat + 0.5, ShakerLevel, noise);
        }
        return ClipBuilder.Loop(ClipIds.Music, loop, MusicPeak);
    }
}
