namespace FixShine.Desktop.Window;

/// <summary>
/// Where one frame's time went, in milliseconds (the bench reads it around scene changes): the fixed
/// steps (a swap runs inside one), the texture uploads and heap work put off after a swap, the draw up
/// to EndDrawing, EndDrawing itself, the garbage collector's pauses and the main thread's JIT compile
/// time that fell into the frame, and the main thread's CPU time up to EndDrawing (what a busy machine
/// does not inflate), and the whole process's CPU over EndDrawing (the software renderer's work: a
/// slow present that did no more of it waited for the machine).
/// </summary>
public readonly record struct FramePhases(double StepMs, double PumpMs, double DrawMs, double PresentMs, double GcPauseMs, double JitMs, double CpuMs,
    double PresentCpuMs = 0)
{
    /// <summary>Starts a frame's tally: GC pauses, this thread's JIT and CPU times so far.</summary>
    public static (TimeSpan Gc, TimeSpan Jit, double CpuMs) Mark() =>
        (GC.GetTotalPauseDuration(), System.Runtime.JitInfo.GetCompilationTime(currentThread: true), ThreadCpu.Ms());
}
