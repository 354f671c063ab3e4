namespace FixShine.Assets;

/// <summary>Rewards: coin tones and rising arpeggios with shimmer.</summary>
internal static class RewardClips
{
    /// <summary>Two bright tones a fifth apart (E6 then B6).</summary>
    public static SoundClip Coin()
    {
        double low = Wave.NoteHz(88), high = Wave.NoteHz(95);
        const double secondAt = 0.075;
        return ClipBuilder.OneShot(ClipIds.Coin, 0.5, 0.4, t =>
        {
            double first = t < secondAt ? Bright(low * t) * Wave.Pluck(t, 0.002, 0.05) * Math.Min(1, (secondAt - t) / 0.005) : 0;
            double second = Bright(high * (t - secondAt)) * Wave.Pluck(t - secondAt, 0.002, 0.12);
            return first + second;
        });
    }

    /// <summary>Quick C6-E6-G6 bell arpeggio with a twinkling top.</summary>
    public static SoundClip Sparkle()
    {
        double[] notes = [84, 88, 91];
        var noise = new Noise(0x5EED_0501);
        var high = new Filter();
        return ClipBuilder.OneShot(ClipIds.Sparkle, 0.75, 0.38, t =>
        {
            double sum = 0;
            for (int i = 0; i < notes.Length; i++) sum += Bell(Wave.NoteHz(notes[i]), t - i * 0.06, 0.18);
            double glitter = 0.15 * high.HighPass(noise.White(), 7000) * Wave.Pluck(t, 0.05, 0.15) * (0.5 + 0.5 * Wave.Sine(14 * t));
            return sum + glitter;
        });
    }

    /// <summary>C5-E5-G5 up to a held C6, with chorus and shimmer: the level is done.</summary>
    public static SoundClip Success()
    {
        double[] notes = [72, 76, 79, 84];
        double[] decays = [0.18, 0.18, 0.2, 0.45];
        return ClipBuilder.OneShot(ClipIds.Success, 1.5, 0.45, t =>
        {
            double sum = 0;
            for (int i = 0; i < notes.Length; i++)
            {
                double since = t - i * 0.11, hz = Wave.NoteHz(notes[i]);
                if (since < 0) continue;
                // Two voices a hair apart give the chorus; the octave-up sine with tremolo is the shimmer.
                double voice = 0.5 * (Warm(hz * 0.998 * since) + Warm(hz * 1.002 * since));
                double shimmer = 0.12 * Wave.Sine(hz * 4 * since) * (0.6 + 0.4 * Wave.Sine(8 * since));
                sum += (voice + shimmer) * Wave.Pluck(since, 0.006, decays[i]);
            }
            return sum;
        });
    }

    private static double Bright(double phase) => Wave.Sine(phase) + 0.3 * Wave.Sine(3 * phase) + 0.1 * Wave.Sine(5 * phase);

    private static double Warm(double phase) => 0.6 * Wave.Triangle(phase) + 0.4 * Wave.Sine(phase);

    private static double Bell(double hz, double since, double decay) =>
        since < 0 ? 0 : (Wave.Sine(hz * since) + 0.2 * Wave.Sine(2.76 * hz * since) * Wave.Decay(since, decay / 3)) * Wave.Pluck(since, 0.002, decay);
}
