using System.Runtime.InteropServices;

namespace FixShine.Desktop.Memory;

/// <summary>
/// glibc malloc tuned for a game whose big blocks (the software GL driver's textures, sprite
/// rasters) come and go with scenes: those get pages of their own that go back to the system when
/// freed, instead of staying in the heap as holes. Does nothing where glibc is not the allocator.
/// </summary>
public static class NativeHeap
{
    const int M_TRIM_THRESHOLD = -1, M_MMAP_THRESHOLD = -3, M_ARENA_MAX = -8;
    // A fixed threshold also stops glibc raising it after each big free (its default), which is
    // what let freed textures stay resident. The GL driver takes and frees a vertex buffer of a few
    // hundred KB for each big draw, every frame: below these it is reused from the heap, rather than
    // mapped afresh (or the heap's top cut and regrown) and faulted in page by page each frame.
    const int MmapAtBytes = 1 << 20;
    const int TrimAboveBytes = 4 << 20;
    // Rasteriser workers each get an arena by default; a few shared ones keep the idle room small.
    const int Arenas = 4;

    static bool _available = OperatingSystem.IsLinux();

    /// <summary>Call first thing, before the window or any worker thread allocates.</summary>
    public static void Configure()
    {
        if (!_available) return;
        try
        {
            mallopt(M_MMAP_THRESHOLD, MmapAtBytes);
            mallopt(M_TRIM_THRESHOLD, TrimAboveBytes);
            mallopt(M_ARENA_MAX, Arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _available = false; }
    }

    /// <summary>Hands the free room in every arena back to the system (after a scene's textures were released).</summary>
    public static void Trim()
    {
        if (!_available) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _available = false; }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int mallopt(int param, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int malloc_trim(nuint pad);
}
