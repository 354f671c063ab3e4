namespace FixShine.Assets;

/// <summary>Turns float sample buffers into clips: seam, fades and level.</summary>
internal static class ClipBuilder
{
    /// <summary>Fade at a one-shot's start and end so it never starts or stops with a click.</summary>
    private const double EdgeFadeSeconds = 0.003;

    /// <summary>Loop length; tones and wobbles in loops use multiples of 1 / LoopSeconds Hz so they wrap whole.</summary>
    public const double LoopSeconds = 2.0;

    /// <summary>Overlap crossfaded over a loop's start; long enough that the seam is inaudible in noise.</summary>
    private const double LoopFadeSeconds = 0.25;

    /// <summary>Samples in a duration at the synth rate.</summary>
    public static int Samples(double seconds) => (int)Math.Round(seconds * SoundSynth.SampleRate);

    /// <summary>Time in seconds of a sample index.</summary>
    public static double Time(int index) => (double)index / SoundSynth.SampleRate;

    /// <summary>A one-shot clip: edge fades, then scaled to a peak (fraction of full scale).</summary>
    public static SoundClip OneShot(string id, double[] samples, double peak)
    {
        int fade = Math.Min(Samples(EdgeFadeSeconds), samples.Length / 2);
        for (int i = 0; i < fade; i++)
        {
            double gain = (double)i / fade;
            samples[i] *= gain;
            samples[^(i + 1)] *= gain;
        }
        return new SoundClip(id, SoundSynth.SampleRate, ToPcm(samples, peak), Loop: false);
    }

    /// <summary>A one-shot clip from a sample function of time, called in order.</summary>
    public static SoundClip OneShot(string id, double seconds, double peak, Func<double, double> sampleAt)
    {
        var samples = new double[Samples(seconds)];
        for (int i = 0; i < samples.Length; i++) samples[i] = sampleAt(Time(i));
        return OneShot(id, samples, peak);
    }

    /// <summary>A seamless loop from a function of time (called in order) giving its periodic and its noisy part.</summary>
    public static SoundClip Loop(string id, double peak, Func<double, (double Tonal, double Noise)> sampleAt)
    {
        int length = Samples(LoopSeconds), fade = Samples(LoopFadeSeconds);
        var tonal = new double[length + fade];
        var noise = new double[length + fade];
        for (int i = 0; i < tonal.Length; i++) (tonal[i], noise[i]) = sampleAt(Time(i));
        return Loop(id, Seamless(tonal, noise, length, fade), peak);
    }

    /// <summary>A loop clip from samples that already wrap seamlessly.</summary>
    public static SoundClip Loop(string id, double[] samples, double peak) =>
        new(id, SoundSynth.SampleRate, ToPcm(samples, peak), Loop: true);

    /// <summary>
    /// Folds length + fade samples into a seamless loop of length: the overhang is crossfaded over the start.
    /// Tonal parts (periodic over the loop) fade linearly so they add up exactly; noise fades at constant power.
    /// </summary>
    public static double[] Seamless(double[]? tonal, double[]? noise, int length, int fade)
    {
        var result = new double[length];
        for (int i = 0; i < length; i++) result[i] = (tonal?[i] ?? 0) + (noise?[i] ?? 0);
        for (int i = 0; i < fade; i++)
        {
            double fadeIn = (double)i / fade;
            var (rise, fall) = Math.SinCos(fadeIn * Math.PI / 2);
            double tone = tonal is null ? 0 : tonal[i] * fadeIn + tonal[length + i] * (1 - fadeIn);
            double hiss = noise is null ? 0 : noise[i] * rise + noise[length + i] * fall;
            result[i] = tone + hiss;
        }
        return result;
    }

    private static short[] ToPcm(double[] samples, double peak)
    {
        double max = 0;
        foreach (double s in samples) max = Math.Max(max, Math.Abs(s));
        double gain = max > 0 ? peak * short.MaxValue / max : 0;
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Clamp(Math.Round(samples[i] * gain), -short.MaxValue, short.MaxValue);
        return pcm;
    }
}
