namespace FixShine.Assets;

/// <summary>Oscillator shapes and envelopes as pure functions of phase (in cycles) or time (in seconds).</summary>
internal static class Wave
{
    private const double Tau = 2 * Math.PI;

    /// <summary>Sine of a phase in cycles.</summary>
    public static double Sine(double phase) => Math.Sin(Tau * phase);

    /// <summary>Triangle in [-1, 1] of a phase in cycles.</summary>
    public static double Triangle(double phase)
    {
        double p = phase - Math.Floor(phase);
        return p < 0.5 ? 4 * p - 1 : 3 - 4 * p;
    }

    /// <summary>Band-limited sawtooth (PolyBLEP) of a phase in cycles advancing by step per sample.</summary>
    public static double Saw(double phase, double step)
    {
        double p = phase - Math.Floor(phase);
        return 2 * p - 1 - PolyBlep(p, step);
    }

    /// <summary>Additive saw from a few harmonics: soft, alias-free buzz for hums.</summary>
    public static double SoftSaw(double phase, int harmonics)
    {
        // sin(n x) by the Chebyshev recurrence: one SinCos per sample instead of one Sin per harmonic.
        var (sin1, cos1) = Math.SinCos(Tau * phase);
        double twoCos = 2 * cos1, previous = 0, current = sin1, sum = 0;
        for (int n = 1; n <= harmonics; n++)
        {
            sum += current / n;
            (previous, current) = (current, twoCos * current - previous);
        }
        return sum * 0.6;
    }

    /// <summary>Exponential decay with time constant tau.</summary>
    public static double Decay(double t, double tau) => t < 0 ? 0 : Math.Exp(-t / tau);

    /// <summary>Linear attack then exponential decay: the envelope of a pluck or hit.</summary>
    public static double Pluck(double t, double attack, double tau) =>
        t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / tau);

    /// <summary>MIDI note number to frequency in Hz (A4 = 69 = 440 Hz).</summary>
    public static double NoteHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    // Smooths the saw's reset so it does not alias into a harsh fizz.
    private static double PolyBlep(double p, double step)
    {
        if (p < step)
        {
            double x = p / step;
            return x + x - x * x - 1;
        }
        if (p > 1 - step)
        {
            double x = (p - 1) / step;
            return x * x + x + x + 1;
        }
        return 0;
    }
}
