using System.Net.Sockets;

namespace FixShine.Desktop.Tests.Smoke;

/// <summary>Whether an X display can be reached, so the window tests can run (CI starts Xvfb).</summary>
public static class Display
{
    /// <summary>Null when a display answers; otherwise why the window tests are skipped.</summary>
    public static string? Unavailable()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no DISPLAY is set (run under Xvfb: .ci/run does)";
        // ":99" or ":99.0" is a local socket; a host name in front means TCP, which we trust as given.
        if (!display.StartsWith(':')) return null;
        var number = display[1..].Split('.')[0];
        var socketPath = $"/tmp/.X11-unix/X{number}";
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return null;
        }
        catch (SocketException e)
        {
            return $"DISPLAY={display} does not answer ({e.Message})";
        }
    }
}
