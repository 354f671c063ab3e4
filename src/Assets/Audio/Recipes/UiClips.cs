namespace FixShine.Assets;

/// <summary>Interface sounds: click, pop, swipe and whoosh.</summary>
internal static class UiClips
{
    /// <summary>Short pitched blip with a fast decay.</summary>
    public static SoundClip Click()
    {
        double phase = 0;
        return ClipBuilder.OneShot(ClipIds.Click, 0.07, 0.42, t =>
        {
            phase += (900 + 700 * Wave.Decay(t, 0.01)) / SoundSynth.SampleRate;
            return (Wave.Sine(phase) + 0.25 * Wave.Sine(2 * phase) * Wave.Decay(t, 0.006)) * Wave.Pluck(t, 0.001, 0.012);
        });
    }

    /// <summary>Bubble pop: a quick upward chirp with a tiny click.</summary>
    public static SoundClip Pop()
    {
        var noise = new Noise(0x5EED_0001);
        double phase = 0;
        return ClipBuilder.OneShot(ClipIds.Pop, 0.1, 0.42, t =>
        {
            phase += (1150 - 800 * Wave.Decay(t, 0.015)) / SoundSynth.SampleRate;
            return Wave.Sine(phase) * Wave.Pluck(t, 0.002, 0.025) + 0.3 * noise.White() * Wave.Decay(t, 0.002);
        });
    }

    /// <summary>Quick swipe: white noise through a falling band.</summary>
    public static SoundClip Swipe()
    {
        var noise = new Noise(0x5EED_0002);
        var band = new Filter();
        return ClipBuilder.OneShot(ClipIds.Swipe, 0.3, 0.33, t =>
            band.BandPass(noise.White(), 600 + 3200 * Wave.Decay(t, 0.1), 1.6) * Wave.Pluck(t, 0.05, 0.07));
    }

    /// <summary>Longer, lower, airier swipe.</summary>
    public static SoundClip Whoosh()
    {
        var noise = new Noise(0x5EED_0003);
        var band = new Filter();
        return ClipBuilder.OneShot(ClipIds.Whoosh, 0.55, 0.33, t =>
        {
            double source = 0.6 * noise.Pink() + 0.4 * noise.White();
            return band.BandPass(source, 250 + 1900 * Wave.Decay(t, 0.16), 1.2) * Wave.Pluck(t, 0.12, 0.13);
        });
    }
}
