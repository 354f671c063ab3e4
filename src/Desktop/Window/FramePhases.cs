namespace FixShine.Desktop.Window;

/// <summary>
/// Where one frame's time went, in milliseconds (the bench reads it around scene changes): the fixed
/// steps (a swap runs inside one), the texture uploads, the draw up to EndDrawing, EndDrawing itself,
/// and the garbage collector's pauses and the JIT's compile time that fell into the frame.
/// </summary>
public readonly record struct FramePhases(double StepMs, double PumpMs, double DrawMs, double PresentMs, double GcPauseMs, double JitMs)
{
    /// <summary>Starts a frame's tally: the process-wide GC pause and JIT times so far.</summary>
    public static (TimeSpan Gc, TimeSpan Jit) Mark() => (GC.GetTotalPauseDuration(), System.Runtime.JitInfo.GetCompilationTime(currentThread: true));
}
