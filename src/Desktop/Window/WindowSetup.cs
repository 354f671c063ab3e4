using FixShine.Desktop.Cli;
using FixShine.Desktop.Host;
using FixShine.Desktop.Textures;
using FixShine.Engine.Logging;
using Raylib_cs;

namespace FixShine.Desktop.Window;

/// <summary>Opens the game window: resizable, portrait, vsync, Esc not bound to quitting.</summary>
public static class WindowSetup
{
    public const string Title = "Fix & Shine Garage";
    const int MinWidth = 180, MinHeight = 320;

    /// <summary>
    /// Opens the window where it was last left (unless the command line says otherwise); false when no
    /// display can be had. The remembered place is asked for once the window exists, so reading it can
    /// overlap the opening.
    /// </summary>
    public static bool Open(Options options, Func<DesktopSettings?>? remembered = null)
    {
        // Held until InitWindow has connected, so the display cannot reset in between.
        using var probe = DisplayProbe.Connect();
        if (probe == null) return false;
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
        var place = remembered?.Invoke();
        Restore(options, place);
        if (options.Fullscreen || (place?.Fullscreen == true && !options.WindowSizeGiven)) ToggleFullscreen();
        return true;
    }

    static void Restore(Options options, DesktopSettings? remembered)
    {
        if (options.WindowSizeGiven || remembered?.Window is not { } saved) return;
        var usable = WindowPlacementRules.Usable(saved, Monitors());
        if (usable == null)
        {
            Log.Warn($"The remembered window place {saved} is on no monitor now; using the default");
            return;
        }
        Raylib.SetWindowSize(usable.Width, usable.Height);
        Raylib.SetWindowPosition(usable.X, usable.Y);
        _windowed = (usable.Width, usable.Height);
    }

    static IEnumerable<(int X, int Y, int W, int H)> Monitors()
    {
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            yield return ((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
    }

    /// <summary>The window's place on the desktop now, or null while fullscreen.</summary>
    public static WindowPlacement? CurrentPlacement()
    {
        if (Raylib.IsWindowFullscreen()) return null;
        var p = Raylib.GetWindowPosition();
        return new WindowPlacement((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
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

    /// <summary>World sprites' raster pixels per authored pixel for a view of this height (screen art: <see cref="SpriteScale"/>).</summary>
    public static float RasterScaleFor(float viewHeight)
    {
        // World sprites show ~1.9 window px per authored px at 1920 high when a camera zooms in; screen panels exactly 1.
        var wanted = viewHeight / 1920f * SpriteScale.WorldOverScreen;
        // Below 1 too: a 960-high window needs 0.75, and every quarter less is a third less texture memory.
        return Math.Clamp(MathF.Ceiling(wanted * 4f) / 4f, 0.5f, 2f);
    }
}
