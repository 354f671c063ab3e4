using System.Diagnostics;

namespace FixShine.Desktop.Textures;

/// <summary>
/// How much of each frame the sprite uploads may take: a share of the frame time seen lately (a
/// frame that waits for the display's refresh has room to spare, one drawn as fast as it can has
/// little), less while only a look-ahead is filling. Also what starting an upload has been costing
/// per byte (a new texture's pages are faulted in and cleared by the driver, so it follows the size),
/// so the pump can leave a big one to the next frame instead of running past its budget.
/// </summary>
internal sealed class UploadPacing
{
    const double FrameShare = 0.25, LookAheadShare = 0.5;
    const double MinBudgetMs = 1, MaxBudgetMs = 6;
    // Before anything is measured: a frame at 60 Hz, and about what a new texture costs here.
    const double FirstFrameMs = 1000.0 / 60, FirstGuessMsPerMb = 0.7;
    const double Smoothing = 0.25, FrameSmoothing = 0.1;
    // A pause longer than this (a swap, a window drag) says nothing of the frames to come.
    const double LongestFrameMs = 100;

    double _msPerByte = FirstGuessMsPerMb / (1 << 20);
    double _frameMs = FirstFrameMs;
    long _lastPump;

    /// <summary>Once a frame, at its pump: learns the frame time and gives this frame's budget.</summary>
    public double FrameBudgetMs(bool lookAhead)
    {
        var now = Stopwatch.GetTimestamp();
        if (_lastPump != 0)
        {
            var ms = Stopwatch.GetElapsedTime(_lastPump, now).TotalMilliseconds;
            if (ms < LongestFrameMs) _frameMs += FrameSmoothing * (ms - _frameMs);
        }
        _lastPump = now;
        var budget = Math.Clamp(FrameShare * _frameMs, MinBudgetMs, MaxBudgetMs);
        return lookAhead ? Math.Max(MinBudgetMs, budget * LookAheadShare) : budget;
    }

    public double EstimateMs(long bytes) => bytes * _msPerByte;

    public void Record(long bytes, double ms)
    {
        if (bytes <= 0) return;
        _msPerByte += Smoothing * (ms / bytes - _msPerByte);
    }
}
