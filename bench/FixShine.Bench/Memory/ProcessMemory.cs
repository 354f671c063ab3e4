/*
 * Takes a snapshot of this process's memory from three sources: Linux's /proc files, the .NET
 * collector and glibc's allocator. Now calls a reader for each and converts everything to MB. The
 * views overlap, since the GC heap and malloc's blocks also lie inside the kernel's mappings, so
 * their figures must not be added together.
 */
using System.Runtime.InteropServices;

namespace FixShine.Bench.Memory;

/// <summary>
/// Where the process's resident memory is, in MB: the kernel's view by mapping kind (smaps), the
/// .NET heap's own view, and glibc malloc's (mallinfo2: brk arena plus per-thread arenas and big mmaps).
/// </summary>
public readonly record struct ProcessMemory(
    double Rss, double Peak, double Anon, double Heap, double Files, double Jit, double Other,
    double GcHeap, double GcCommitted, double GcFragmented,
    double MallocArena, double MallocMmap, double MallocInUse, double MallocFree,
    IReadOnlyList<(string Name, double Mb)> TopFiles)
{
    const double Mb = 1024 * 1024;

    public static ProcessMemory Now()
    {
        // The sources are read one after another while the process runs, so the mapping kinds need
        // not add up exactly to Rss.
        var (anon, heap, files, jit, other, byFile) = Smaps();
        // Describes the heap as of the last collection, not this instant.
        var gc = GC.GetGCMemoryInfo();
        var m = Mallinfo();
        var (rss, peak) = Status();
        var top = byFile.OrderByDescending(kv => kv.Value).Take(4).Select(kv => (kv.Key, kv.Value)).ToList();
        return new ProcessMemory(rss, peak, anon, heap, files, jit, other,
            gc.HeapSizeBytes / Mb, gc.TotalCommittedBytes / Mb, gc.FragmentedBytes / Mb,
            m.arena / Mb, m.hblkhd / Mb, m.uordblks / Mb, m.fordblks / Mb, top);
    }

    /// <summary>Rss by mapping kind: anonymous, the brk heap, files, the JIT's double-mapped code, the rest.</summary>
    static (double Anon, double Heap, double Files, double Jit, double Other, Dictionary<string, double> ByFile) Smaps()
    {
        double anon = 0, heap = 0, files = 0, jit = 0, other = 0;
        var byFile = new Dictionary<string, double>(StringComparer.Ordinal);
        // Carries over from a mapping's header to the field lines below it, so that its Rss line
        // is booked under the right name.
        string name = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (IsMappingHeader(line)) { name = MappingName(line); continue; }
            if (!line.StartsWith("Rss:", StringComparison.Ordinal)) continue;
            // "Rss: 2048 kB" is cut to "2048" and becomes 2 MB.
            var mb = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim()) / 1024.0;
            // Order matters: the empty name must go first because name[0] is read below, and
            // doublemapper before the slash test, or a mapping whose path holds that word would
            // count as a file.
            if (name.Length == 0) anon += mb;
            else if (name == "[heap]") heap += mb;
            else if (name.Contains("doublemapper", StringComparison.Ordinal)) jit += mb;
            else if (name[0] == '/')
            {
                files += mb;
                var file = Path.GetFileName(name);
                // A library is usually mapped in several pieces; they add up under its file name,
                // and so do equal names from different folders.
                byFile[file] = byFile.GetValueOrDefault(file) + mb;
            }
            else other += mb;
        }
        return (anon, heap, files, jit, other, byFile);
    }

    // "7f12a000-7f12b000 rw-p 00000000 00:00 0    [name]"
    static bool IsMappingHeader(string line)
    {
        // Field lines such as "Rss:" have a colon just before their first space; a header starts
        // with an address range, which has a hyphen.
        var space = line.IndexOf(' ');
        return space > 0 && line[space - 1] != ':' && line.AsSpan(0, space).Contains('-');
    }

    static string MappingName(string line)
    {
        // The limit of 6 keeps a path with spaces whole; an anonymous mapping has only five fields
        // and gets an empty name.
        var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 6 ? parts[5].Trim() : "";
    }

    static (double Rss, double Peak) Status()
    {
        // A line that is missing leaves its figure at 0.
        double rss = 0, peak = 0;
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) rss = Kb(line) / 1024.0;
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = Kb(line) / 1024.0;
        }
        return (rss, peak);
    }

    static long Kb(string line) => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);

    /// <summary>
    /// Mirrors the C struct that glibc returns by value: field order, count and width must match,
    /// even for fields not read here.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern MallInfo2 mallinfo2();

    static MallInfo2 Mallinfo()
    {
        // A libc without this function yields all zeros, so the malloc figures then read 0 and the
        // rest still works.
        try { return mallinfo2(); }
        catch (EntryPointNotFoundException) { return default; }
    }
}
