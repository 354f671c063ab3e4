using System.Diagnostics;
using FixShine.Game.Testing;

namespace FixShine.Desktop.Window;

/// <summary>
/// Per-frame timings the bench asks the window for (a long play session keeps none): the CPU time before
/// EndDrawing and the whole frame, each frame's phases, and what of it the auto player took.
/// </summary>
public sealed class WindowTimings
{
    double _autoPlayerMs;

    /// <summary>CPU time before EndDrawing and whole-frame time, in ms.</summary>
    public List<(double Cpu, double Frame)> Frames { get; } = new();
    /// <summary>Each frame's phases, one per entry of <see cref="Frames"/>.</summary>
    public List<FramePhases> Phases { get; } = new();
    /// <summary>Milliseconds of each frame's CPU part spent in the auto player (not the game's own cost).</summary>
    public List<double> AutoPlayerMs { get; } = new();

    /// <summary>The auto player's next input, timed.</summary>
    public void FeedTimed(AutoPlayer player)
    {
        var start = Stopwatch.GetTimestamp();
        player.FeedNext();
        _autoPlayerMs += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Ends a frame's record: the frame clock's readings (ms), the marks taken before it, and the CPU readings at EndDrawing.</summary>
    public void Record(double start, double stepped, double pumped, double cpu, double end, (TimeSpan Gc, TimeSpan Jit, double CpuMs) marks,
        double threadCpu, double presentCpu)
    {
        Frames.Add((cpu, end - start));
        AutoPlayerMs.Add(_autoPlayerMs);
        _autoPlayerMs = 0;
        var (gc, jit, _) = FramePhases.Mark();
        Phases.Add(new FramePhases(stepped - start, pumped - stepped, start + cpu - pumped, end - start - cpu,
            (gc - marks.Gc).TotalMilliseconds, (jit - marks.Jit).TotalMilliseconds, threadCpu - marks.CpuMs, presentCpu));
    }
}
