using System.Diagnostics;
using FixShine.Desktop.Host;
using Raylib_cs;

namespace FixShine.Bench.Desktop;

/// <summary>The start-up baseline, run as its own process: an empty raylib window, its first frame, its memory.</summary>
public static class BareWindow
{
    const int Frames = 60;

    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "bare");
        double firstFrame = 0;
        for (int f = 0; f < Frames; f++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
            if (f == 0) firstFrame = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        }
        Console.WriteLine($"bare first-frame-ms {firstFrame:F0} peak-mb {PeakMemory.Megabytes():F0}");
        Raylib.CloseWindow();
    }
}
