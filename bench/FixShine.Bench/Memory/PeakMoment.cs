namespace FixShine.Bench.Memory;

/// <summary>
/// When the peak was set and what was alive then: read each frame (the kernel's high-water mark is
/// cheap to read), so the moment inside a scene change shows, not only the settled figure after it.
/// </summary>
public sealed class PeakMoment
{
    const double Mb = 1024 * 1024;
    // Smaller rises are page-fault noise; the note lists each rise of at least this much.
    const double RiseMb = 4;
    double _peak, _noted;

    public string Where { get; private set; } = "";

    /// <summary>Once a frame; <paramref name="context"/> is only asked for when the peak moved.</summary>
    public void Frame(Func<string> context)
    {
        var peak = ReadPeakMb();
        if (peak <= _peak) return;
        _peak = peak;
        var gc = GC.GetGCMemoryInfo(GCKind.Any);
        Where = $"{peak:F0} MB at {context()} | gc committed {gc.TotalCommittedBytes / Mb:F0} heap {GC.GetTotalMemory(false) / Mb:F0} last-gc heap {gc.HeapSizeBytes / Mb:F0}";
        if (peak - _noted < RiseMb) return;
        _noted = peak;
        BenchReport.Note($"peak rose: {Where}");
    }

    static double ReadPeakMb()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim()) / 1024.0;
        return 0;
    }
}
