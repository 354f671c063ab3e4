using System.Runtime.InteropServices;

namespace FixShine.Desktop.Window;

/// <summary>
/// Whether a window can be opened. raylib crashes inside InitWindow when GLFW finds no display, so
/// on Linux the X display is tried first (Wayland sessions are taken on trust). The probe's connection
/// is held until the window has its own: an X server that resets when its last client leaves would
/// otherwise reset between the two, and the window's connection would land in the middle of it.
/// </summary>
public sealed partial class DisplayProbe : IDisposable
{
    const int Attempts = 3;
    static readonly TimeSpan Retry = TimeSpan.FromMilliseconds(150);
    IntPtr _display;

    DisplayProbe(IntPtr display) => _display = display;

    /// <summary>A held connection (empty where no X probe is needed), or null when no display answers.</summary>
    public static DisplayProbe? Connect()
    {
        if (!OperatingSystem.IsLinux()) return new DisplayProbe(IntPtr.Zero);
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return new DisplayProbe(IntPtr.Zero);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            // A server busy resetting for another program refuses for a moment; a missing one refuses every time.
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                var display = XOpenDisplay(IntPtr.Zero);
                if (display != IntPtr.Zero) return new DisplayProbe(display);
                if (attempt < Attempts) Thread.Sleep(Retry);
            }
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Lets the connection go; call once the window is open (or has failed to).</summary>
    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
