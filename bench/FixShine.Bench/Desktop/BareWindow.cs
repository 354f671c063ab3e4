using System.Diagnostics;
using FixShine.Desktop.Host;
using FixShine.Desktop.Window;
using Raylib_cs;

namespace FixShine.Bench.Desktop;

/// <summary>The start-up baseline, run as its own process: an empty raylib window of the size after the flag, its first frame (and the main thread's CPU till then), its memory.</summary>
public static class BareWindow
{
    const int Frames = 60;

    public static void Run()
    {
        var args = Environment.GetCommandLineArgs();
        var at = Array.IndexOf(args, DesktopBench.BareWindowFlag);
        var size = at >= 0 && at + 1 < args.Length ? args[at + 1].Split('x') : new[] { "540", "960" };
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(int.Parse(size[0]), int.Parse(size[1]), "bare");
        double firstFrame = 0, firstFrameCpu = 0;
        for (int f = 0; f < Frames; f++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
            if (f == 0) (firstFrame, firstFrameCpu) = ((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds, ThreadCpu.Ms());
        }
        Console.WriteLine($"bare first-frame-ms {firstFrame:F0} peak-mb {PeakMemory.Megabytes():F0} cpu-ms {firstFrameCpu:F0}");
        Raylib.CloseWindow();
    }
}
