using System.Diagnostics;
using System.Globalization;

namespace FixShine.Bench;

/// <summary>Timing with warm-up and a median of repetitions, and the one-line figures other runs compare.</summary>
public static class BenchReport
{
    /// <summary>One display frame at 60 Hz, the budget every per-step figure is held against.</summary>
    public const double FrameBudgetMs = 1000.0 / 60.0;
    public const string FrameBudget = "frame-budget-16.7ms";
    const int Warmups = 2;
    const int Repetitions = 7;
    /// <summary>Warm up for at least this long, so tiered JIT has settled before anything is timed.</summary>
    const double MinWarmupMs = 300;

    public static void Header(string mode)
    {
        Console.WriteLine($"# FixShine bench: {mode} ({RuntimeInfo()})");
    }

    /// <summary>Median wall milliseconds of one run of the body, after warm-up runs.</summary>
    public static double MedianMs(Action body, int repetitions = Repetitions, int warmups = Warmups) =>
        MedianMs(() => body, repetitions, warmups);

    /// <summary>Median wall milliseconds of the body that each call of prepare returns; preparing is not timed.</summary>
    public static double MedianMs(Func<Action> prepare, int repetitions = Repetitions, int warmups = Warmups)
    {
        var warm = Stopwatch.StartNew();
        for (int i = 0; i < warmups || warm.Elapsed.TotalMilliseconds < MinWarmupMs; i++) prepare()();
        var times = new double[repetitions];
        for (int i = 0; i < repetitions; i++)
        {
            var body = prepare();
            var watch = Stopwatch.StartNew();
            body();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[repetitions / 2];
    }

    /// <summary>Prints "bench: NAME VALUE UNIT" (and "ratio R vs WHAT" when given).</summary>
    public static void Figure(string name, double value, string unit, double? ratio = null, string? versus = null)
    {
        var line = $"bench: {name} {Format(value)} {unit}";
        if (ratio is { } r) line += $" ratio {Format(r)} vs {versus}";
        Console.WriteLine(line);
    }

    /// <summary>A human line above the figures.</summary>
    public static void Note(string text) => Console.WriteLine($"  {text}");

    public static string Format(double v) =>
        (Math.Abs(v) >= 100 ? v.ToString("0", CultureInfo.InvariantCulture)
        : v != 0 && Math.Abs(v) < 0.001 ? v.ToString("0.00E+0", CultureInfo.InvariantCulture)
        : Math.Abs(v) >= 1 ? v.ToString("0.00", CultureInfo.InvariantCulture)
        : v.ToString("0.0000", CultureInfo.InvariantCulture));

    static string RuntimeInfo() =>
        $"{System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription}, {Environment.ProcessorCount} cores" +
        (Debugger.IsAttached ? ", debugger attached" : "") +
#if DEBUG
        ", DEBUG build: figures are not representative";
#else
        ", Release";
#endif
}
