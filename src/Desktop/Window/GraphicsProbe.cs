/*
 * Finds glGetString in the system's own OpenGL library at run time and calls it through a function
 * pointer, with substitute texts for whatever can't be had.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace FixShine.Desktop.Window;

/// <summary>The graphics device's name and vendor as OpenGL reports them once the window's context is current.</summary>
public static class GraphicsProbe
{
    const uint GlVendor = 0x1F00, GlRenderer = 0x1F01;

    public static (string Name, string Vendor) Describe()
    {
        var fallback = ($"OpenGL {Rlgl.GetVersion()}", "unknown");
        var library = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS()
            ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        // Without the library or its export there is nothing to call, so both substitutes go back
        // together.
        if (!NativeLibrary.TryLoad(library, out var gl) || !NativeLibrary.TryGetExport(gl, "glGetString", out var entry)) return fallback;
        unsafe
        {
            var getString = (delegate* unmanaged<uint, IntPtr>)entry;
            // A null pointer from glGetString becomes a null string, so name and vendor each fall
            // back separately.
            var name = Marshal.PtrToStringUTF8(getString(GlRenderer));
            var vendor = Marshal.PtrToStringUTF8(getString(GlVendor));
            return (name ?? fallback.Item1, vendor ?? fallback.Item2);
        }
    }
}
