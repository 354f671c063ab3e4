namespace FixShine.Assets;

/// <summary>
/// Removes what older builds left in the cache folder: files of an older format (their keys can never
/// match again) and temporary files a crashed writer left behind. Only files named and headed as one
/// of our formats, only in the folder itself (no subfolders, no links followed), and never a file
/// another reader or writer holds open.
/// </summary>
public static class CachePruner
{
    /// <summary>A temp file this old is no longer being written by anyone.</summary>
    public static readonly TimeSpan AbandonedTempAge = TimeSpan.FromHours(1);

    /// <summary>Prunes <paramref name="folder"/>; returns how many files went. Never throws.</summary>
    public static int Prune(string folder, IReadOnlyList<CacheFileFormat> formats, DateTime utcNow)
    {
        int removed = 0;
        try
        {
            var dir = new DirectoryInfo(folder);
            if (!dir.Exists) return 0;
            foreach (var file in dir.EnumerateFiles())
                if (file.LinkTarget == null && (file.Attributes & FileAttributes.ReparsePoint) == 0 && TryRemove(file, formats, utcNow))
                    removed++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException) { }
        return removed;
    }

    /// <summary>Prunes on a worker, out of the way of the game's start.</summary>
    public static Task<int> Start(string folder, IReadOnlyList<CacheFileFormat> formats) =>
        Task.Run(() => Prune(folder, formats, DateTime.UtcNow));

    static bool TryRemove(FileInfo file, IReadOnlyList<CacheFileFormat> formats, DateTime utcNow)
    {
        var finished = formats.FirstOrDefault(f => f.NamesFile(file.Name));
        var abandonedTemp = finished == null && formats.Any(f => f.NamesTemp(file.Name)) && utcNow - file.LastWriteTimeUtc > AbandonedTempAge;
        if (finished == null && !abandonedTemp) return false;
        try
        {
            // Opened exclusively: a file another process reads or writes (it holds a share lock) is skipped.
            using (var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.None))
            {
                if (finished != null && !finished.IsOlder(Header(stream))) return false;
                // Unix removes a name under an open handle; Windows only once it is closed (below).
                if (!OperatingSystem.IsWindows()) { File.Delete(file.FullName); return true; }
            }
            File.Delete(file.FullName);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    static byte[] Header(FileStream stream)
    {
        var header = new byte[CacheFileFormat.HeaderLength];
        return stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length ? header : [];
    }
}
