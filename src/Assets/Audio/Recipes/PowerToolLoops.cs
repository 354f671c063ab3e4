namespace FixShine.Assets;

/// <summary>Power tools: noise plus a buzzing saw tone; the impact wrench adds a fast rattle.</summary>
internal static class PowerToolLoops
{
    /// <summary>Gritty band noise pulsing with the pad's orbit, over a low buzz.</summary>
    public static SoundClip Sander()
    {
        var noise = new Noise(0x5EED_0201);
        var band = new Filter();
        return ClipBuilder.Loop(ClipIds.Sander, 0.26, t =>
        {
            double orbit = 0.7 + 0.3 * Math.Abs(Wave.Sine(45 * t));
            double buzz = 0.4 * Wave.SoftSaw(95 * t, 10);
            return (buzz * orbit, 0.9 * band.BandPass(noise.White(), 2500, 0.9) * orbit);
        });
    }

    /// <summary>Motor whine with a slight waver, plus brush noise.</summary>
    public static SoundClip Drill()
    {
        const double baseHz = 310, waverHz = 4, waverDepthHz = 6;
        var noise = new Noise(0x5EED_0202);
        var band = new Filter();
        var tone = new Filter();
        return ClipBuilder.Loop(ClipIds.Drill, 0.26, t =>
        {
            // Phase of a tone whose frequency wavers sinusoidally; it returns to a whole cycle at the loop end.
            double phase = baseHz * t + waverDepthHz * (1 - Math.Cos(2 * Math.PI * waverHz * t)) / (2 * Math.PI * waverHz);
            double whine = tone.LowPass(Wave.Saw(phase, baseHz / SoundSynth.SampleRate), 2400);
            return (0.5 * whine + 0.15 * Wave.Sine(2 * phase), 0.25 * band.BandPass(noise.White(), 3500, 2));
        });
    }

    /// <summary>Motor buzz with hammer-mechanism hits 24 times a second.</summary>
    public static SoundClip Wrench()
    {
        const double hitsPerSecond = 24;
        var noise = new Noise(0x5EED_0203);
        var band = new Filter();
        return ClipBuilder.Loop(ClipIds.Wrench, 0.3, t =>
        {
            double sinceHit = t % (1 / hitsPerSecond);
            double hit = Wave.Decay(sinceHit, 0.006);
            double ping = 0.35 * Wave.Sine(1700 * sinceHit) * hit;
            double buzz = 0.3 * Wave.SoftSaw(140 * t, 8);
            return (buzz + ping, 0.8 * band.BandPass(noise.White(), 2200, 1.5) * (0.25 + hit));
        });
    }
}
