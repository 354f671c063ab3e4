using System.Runtime.InteropServices;

namespace FixShine.Assets;

/// <summary>
/// Pages for rasters straight from the system, handed back the moment a raster is freed. Through
/// malloc, the rasters under its big-block size (most sprites at 540x960) stayed in its arenas as
/// free room after their upload: as resident as the dead arrays they replaced.
/// </summary>
internal static unsafe class RasterMemory
{
    const int ProtRead = 1, ProtWrite = 2, MapPrivate = 2, MapAnonymous = 0x20;
    static readonly nint Failed = -1;
    static readonly bool Mapped = OperatingSystem.IsLinux();

    /// <summary>Zeroed or not, the caller writes every byte.</summary>
    public static nint Alloc(int bytes)
    {
        if (!Mapped) return (nint)NativeMemory.Alloc((nuint)bytes);
        var p = mmap(0, (nuint)bytes, ProtRead | ProtWrite, MapPrivate | MapAnonymous, -1, 0);
        return p != Failed ? p : throw new OutOfMemoryException($"No {bytes} bytes for a raster.");
    }

    public static void Free(nint pixels, int bytes)
    {
        if (Mapped) munmap(pixels, (nuint)bytes);
        else NativeMemory.Free((void*)pixels);
    }

    [DllImport("libc", EntryPoint = "mmap", SetLastError = true)]
    static extern nint mmap(nint addr, nuint length, int prot, int flags, int fd, nint offset);

    [DllImport("libc", EntryPoint = "munmap")]
    static extern int munmap(nint addr, nuint length);
}
