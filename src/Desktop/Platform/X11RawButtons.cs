using System.Runtime.InteropServices;

namespace FixShine.Desktop.Platform;

/// <summary>
/// Left-button presses and releases one by one, as X reports them, on a connection of our own.
/// raylib keeps only the button's state at each poll, so a click that begins and ends between two
/// polls (a touchpad tap, a quick click) leaves no trace there. X11 only; elsewhere there is none.
/// </summary>
public sealed partial class X11RawButtons : IDisposable
{
    const string LibX11 = "libX11.so.6", LibXi = "libXi.so.6";
    const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1, LeftButton = 1;
    /// <summary>Size of X's event union on every ABI it runs on.</summary>
    const int EventSize = 192;

    IntPtr _display;
    readonly int _opcode;
    readonly IntPtr _event = Marshal.AllocHGlobal(EventSize);

    X11RawButtons(IntPtr display, int opcode) => (_display, _opcode) = (display, opcode);

    /// <summary>The event source for this session's X display, or null where there is none (Windows, macOS, Wayland only, no XInput 2).</summary>
    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (Select(display) is { } opcode) return new X11RawButtons(display, opcode);
            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    static unsafe int? Select(IntPtr display)
    {
        if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0) return null;
        // 2.1 or later: a 2.0 client gets no raw events while another client holds a grab, and the window's
        // own press starts one: every release would reach the game only polls later, from the polled state.
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0) return null;
        var bits = stackalloc byte[4];
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = (IntPtr)bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1) != 0) return null;
        XFlush(display);
        return opcode;
    }

    /// <summary>Hands every left-button edge since the last call to the callback, in order (true = pressed).</summary>
    public void Drain(Action<bool> edge)
    {
        if (_display == IntPtr.Zero) return;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            var cookie = Marshal.PtrToStructure<EventCookie>(_event);
            if (cookie.Type != GenericEvent || cookie.Extension != _opcode || XGetEventData(_display, _event) == 0) continue;
            cookie = Marshal.PtrToStructure<EventCookie>(_event);
            var raw = Marshal.PtrToStructure<RawEvent>(cookie.Data);
            XFreeEventData(_display, _event);
            if (raw.Detail != LeftButton) continue;
            if (cookie.EvType == RawButtonPress) edge(true);
            else if (cookie.EvType == RawButtonRelease) edge(false);
        }
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero) XCloseDisplay(_display);
        _display = IntPtr.Zero;
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public IntPtr Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    [LibraryImport(LibX11)] private static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport(LibX11)] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport(LibX11)] private static partial nuint XDefaultRootWindow(IntPtr display);
    [LibraryImport(LibX11)] private static partial int XFlush(IntPtr display);
    [LibraryImport(LibX11)] private static partial int XPending(IntPtr display);
    [LibraryImport(LibX11)] private static partial int XNextEvent(IntPtr display, IntPtr ev);
    [LibraryImport(LibX11)] private static partial int XGetEventData(IntPtr display, IntPtr cookie);
    [LibraryImport(LibX11)] private static partial void XFreeEventData(IntPtr display, IntPtr cookie);
    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [LibraryImport(LibXi)] private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [LibraryImport(LibXi)] private static partial int XISelectEvents(IntPtr display, nuint window, ref EventMask mask, int count);
}
