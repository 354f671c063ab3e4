using FixShine.Desktop.Cli;
using Raylib_cs;

namespace FixShine.Desktop.Window;

/// <summary>Opens the game window: resizable, portrait, vsync, Esc not bound to quitting.</summary>
public static class WindowSetup
{
    public const string Title = "Fix & Shine Garage";
    const int MinWidth = 180, MinHeight = 320;

    /// <summary>Opens the window; false when no display can be had (every later raylib call would crash).</summary>
    public static bool Open(Options options)
    {
        if (!DisplayProbe.Available()) return false;
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, Title);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        // raylib quits on Esc by default; here Esc closes panels.
        Raylib.SetExitKey(KeyboardKey.Null);
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        // Vsync is only a hint (Xvfb has none); the frame cap keeps an idle game from spinning a core.
        Raylib.SetTargetFPS(refresh is >= 30 and <= 240 ? refresh : 60);
        if (options.Fullscreen) ToggleFullscreen();
        return true;
    }

    /// <summary>F11: fullscreen at the monitor's size, and back to the window size it had.</summary>
    public static void ToggleFullscreen()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(_windowed.W, _windowed.H);
            return;
        }
        _windowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }

    static (int W, int H) _windowed = (Options.DefaultWidth, Options.DefaultHeight);

    /// <summary>Raster pixels per authored pixel for a view of this height: sharp sprites without wasting memory.</summary>
    public static float RasterScaleFor(float viewHeight)
    {
        // World sprites show ~1.9 window px per authored px at 1920 high; screen panels exactly 1.
        var wanted = viewHeight / 1920f * 1.5f;
        return Math.Clamp(MathF.Ceiling(wanted * 4f) / 4f, 1f, 2f);
    }
}
