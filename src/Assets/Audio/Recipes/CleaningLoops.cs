/*
 * Builds each tool sound by handing ClipBuilder.Loop a function from time to a pair: steady hum
 * goes in the first slot, everything driven by noise in the second. The noise streams, filters and
 * bubble values are captured and change on each call, so a sample depends on the calls before it
 * and not on t alone. Each method creates its own set, so the clips share no state.
 */
namespace FixShine.Assets;

/// <summary>Cleaning tools: looping noise of different colour and level.</summary>
internal static class CleaningLoops
{
    /// <summary>Bright hiss with a light flutter.</summary>
    public static SoundClip Spray()
    {
        var noise = new Noise(0x5EED_0101);
        var high = new Filter();
        var band = new Filter();
        return ClipBuilder.Loop(ClipIds.Spray, 0.22, t =>
        {
            double white = noise.White();
            double hiss = 0.6 * high.HighPass(white, 4500) + 0.4 * band.BandPass(white, 7000, 1.5);
            return (0, hiss * (0.92 + 0.08 * Wave.Sine(7 * t)));
        });
    }

    /// <summary>Mid-band rush whose colour gurgles slowly.</summary>
    public static SoundClip Water()
    {
        var noise = new Noise(0x5EED_0102);
        var band = new Filter();
        var rumble = new Filter();
        return ClipBuilder.Loop(ClipIds.Water, 0.25, t =>
        {
            // The two sines keep the centre within 450 to 1750 Hz; because it moves, the filter
            // has to recompute its tan as it goes.
            double centre = 1100 + 450 * Wave.Sine(1.5 * t) + 200 * Wave.Sine(3.5 * t + 0.3);
            double rush = band.BandPass(noise.White(), centre, 0.9);
            return (0, rush + 0.8 * rumble.LowPass(noise.Brown(), 400));
        });
    }

    /// <summary>Soft low hiss with sparse bubble crackle.</summary>
    public static SoundClip Foam()
    {
        var noise = new Noise(0x5EED_0103);
        var soft = new Filter();
        double bubbleLevel = 0, bubblePhase = 0, bubbleHz = 0;
        return ClipBuilder.Loop(ClipIds.Foam, 0.2, t =>
        {
            // Unit is uniform in [0, 1), so this passes about 40 times a second on average, at
            // irregular moments.
            if (noise.Unit() < 40.0 / SoundSynth.SampleRate)
            {
                // A new bubble takes over from one still fading: level 0.3 to 0.8, pitch 1500 to
                // 4000 Hz, while the phase simply runs on.
                bubbleLevel = 0.3 + 0.5 * noise.Unit();
                bubbleHz = 1500 + 2500 * noise.Unit();
            }
            bubblePhase += bubbleHz / SoundSynth.SampleRate;
            // Applied per sample: about 400 samples bring the level down to 37%.
            bubbleLevel *= 0.9975;
            double bubble = bubbleLevel * Wave.Sine(bubblePhase);
            return (0, 0.7 * soft.LowPass(noise.Pink(), 2500) + 0.35 * bubble);
        });
    }

    /// <summary>Broad wind roar with a slow swell.</summary>
    public static SoundClip Blower()
    {
        var noise = new Noise(0x5EED_0104);
        var low = new Filter();
        return ClipBuilder.Loop(ClipIds.Blower, 0.28, t =>
        {
            double wind = low.LowPass(0.7 * noise.Brown() * 6 + 0.3 * noise.Pink(), 900);
            return (0, wind * (0.85 + 0.15 * Wave.Sine(0.5 * t)));
        });
    }

    /// <summary>Airy suction over a motor hum and a faint whine.</summary>
    public static SoundClip Vacuum()
    {
        var noise = new Noise(0x5EED_0105);
        var band = new Filter();
        return ClipBuilder.Loop(ClipIds.Vacuum, 0.28, t =>
        {
            // Six harmonics span 120 to 720 Hz, and the 240 Hz sine strengthens the second of
            // them.
            double hum = 0.35 * Wave.SoftSaw(120 * t, 6) + 0.1 * Wave.Sine(240 * t) + 0.03 * Wave.Sine(1850 * t);
            return (hum, 0.8 * band.BandPass(noise.Pink(), 1800, 0.7));
        });
    }
}
