namespace FixShine.Assets;

/// <summary>Background loops: the engine and an insect.</summary>
internal static class AmbientLoops
{
    /// <summary>Low idle hum with a slow wobble in level and pitch.</summary>
    public static SoundClip Engine()
    {
        const double idleHz = 40, wobbleHz = 0.5, wobbleDepthHz = 0.8;
        var noise = new Noise(0x5EED_0601);
        var low = new Filter();
        return ClipBuilder.Loop(ClipIds.Engine, 0.28, t =>
        {
            double phase = idleHz * t + wobbleDepthHz * (1 - Math.Cos(2 * Math.PI * wobbleHz * t)) / (2 * Math.PI * wobbleHz);
            // Harmonics carry the hum on small speakers that cannot play 40 Hz.
            double hum = Wave.SoftSaw(phase, 12) + 0.4 * Wave.Sine(2 * phase);
            double swell = (0.8 + 0.2 * Wave.Sine(1.5 * t)) * (0.85 + 0.15 * Wave.Sine(20 * t));
            return (0.5 * hum * swell, 0.4 * low.LowPass(noise.Brown() * 6, 300));
        });
    }

    /// <summary>Thin buzz with vibrato and wing-beat flutter, drifting nearer and further.</summary>
    public static SoundClip Insect()
    {
        const double buzzHz = 480, vibratoHz = 6, vibratoDepthHz = 14;
        var tone = new Filter();
        return ClipBuilder.Loop(ClipIds.Insect, 0.2, t =>
        {
            double phase = buzzHz * t + vibratoDepthHz * (1 - Math.Cos(2 * Math.PI * vibratoHz * t)) / (2 * Math.PI * vibratoHz);
            double buzz = tone.BandPass(Wave.Saw(phase, buzzHz / SoundSynth.SampleRate), 1500, 0.8);
            double flutter = (0.75 + 0.25 * Wave.Sine(24 * t)) * (0.7 + 0.3 * Wave.Sine(0.5 * t));
            return (buzz * flutter, 0);
        });
    }
}
