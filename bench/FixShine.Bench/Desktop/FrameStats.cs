namespace FixShine.Bench.Desktop;

/// <summary>Median and 99th percentile of a series of frame times.</summary>
public readonly record struct FrameStats(double P50, double P99, int Count)
{
    public static FrameStats Of(IEnumerable<double> ms)
    {
        var sorted = ms.Order().ToArray();
        if (sorted.Length == 0) return new FrameStats(0, 0, 0);
        double At(double q) => sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
        return new FrameStats(At(0.5), At(0.99), sorted.Length);
    }
}
