namespace FixShine.Assets;

/// <summary>Mechanisms: quick series of clicks.</summary>
internal static class ClickSeries
{
    /// <summary>Nine sharp ratchet clicks.</summary>
    public static SoundClip Ratchet() => Series(ClipIds.Ratchet, 0x5EED_0401, count: 9, spacing: 0.04, toneHz: 2600, bandHz: 3500, length: 0.42);

    /// <summary>Six heavier clunks of a jack being pumped.</summary>
    public static SoundClip Jack() => Series(ClipIds.Jack, 0x5EED_0402, count: 6, spacing: 0.1, toneHz: 420, bandHz: 1200, length: 0.72);

    private static SoundClip Series(string id, ulong seed, int count, double spacing, double toneHz, double bandHz, double length)
    {
        var noise = new Noise(seed);
        // Slightly uneven hits sound mechanical rather than machine-gun regular.
        var levels = Enumerable.Range(0, count).Select(_ => 0.75 + 0.25 * noise.Unit()).ToArray();
        var band = new Filter();
        double toneDecay = 4.0 / toneHz + 0.002;
        return ClipBuilder.OneShot(id, length, 0.4, t =>
        {
            int index = Math.Min((int)(t / spacing), count - 1);
            double since = t - index * spacing;
            double level = levels[index];
            double snap = band.BandPass(noise.White(), bandHz, 3) * Wave.Decay(since, 0.004);
            double tone = 0.5 * Wave.Sine(toneHz * since) * Wave.Decay(since, toneDecay);
            return level * (snap + tone);
        });
    }
}
