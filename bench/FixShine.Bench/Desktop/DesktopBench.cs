namespace FixShine.Bench.Desktop;

/// <summary>
/// The desktop host's figures: the home scene's frame time at 540x960 and its CPU time before
/// EndDrawing at 1080x1920, each against the 16.7 ms budget and a bare raylib loop drawing the same
/// sprites; start-up to the first presented frame and peak memory against a bare raylib window.
/// Needs a display (run under Xvfb).
/// </summary>
public static class DesktopBench
{
    public const string BareWindowFlag = "--bare-window";

    public static void Run()
    {
        if (Environment.GetCommandLineArgs().Contains(BareWindowFlag)) { BareWindow.Run(); return; }
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("desktop bench needs a display: run it under Xvfb (DISPLAY=:99)");
            return;
        }
        HomeFrameBench.Run();
        ResizeBench.Run();
        StartupBench.Run();
    }
}
