namespace FixShine.Assets;

/// <summary>State-variable filter (topology-preserving form), stable while its cutoff sweeps.</summary>
internal struct Filter
{
    private double _ic1, _ic2, _cutoffHz, _g;

    /// <summary>Runs one sample and returns the low, band and high outputs.</summary>
    public (double Low, double Band, double High) Process(double input, double cutoffHz, double q)
    {
        if (cutoffHz != _cutoffHz)
        {
            // Most filters hold one cutoff: tan only when it moves.
            _cutoffHz = cutoffHz;
            _g = Math.Tan(Math.PI * Math.Min(cutoffHz, SoundSynth.SampleRate * 0.45) / SoundSynth.SampleRate);
        }
        double g = _g;
        double k = 1.0 / q;
        double a1 = 1.0 / (1.0 + g * (g + k));
        double v3 = input - _ic2;
        double v1 = a1 * _ic1 + g * a1 * v3;
        double v2 = _ic2 + g * v1;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return (v2, v1, input - k * v1 - v2);
    }

    /// <summary>Low-pass output for one sample.</summary>
    public double LowPass(double input, double cutoffHz, double q = 0.707) => Process(input, cutoffHz, q).Low;

    /// <summary>Band-pass output for one sample, normalised to unit gain at the centre.</summary>
    public double BandPass(double input, double cutoffHz, double q = 1.0) => Process(input, cutoffHz, q).Band / q;

    /// <summary>High-pass output for one sample.</summary>
    public double HighPass(double input, double cutoffHz, double q = 0.707) => Process(input, cutoffHz, q).High;
}
