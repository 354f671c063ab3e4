namespace FixShine.Desktop.Host;

/// <summary>Checks a folder the game is asked to write into (the data folder, the screenshots folder) before it starts.</summary>
public static class UsableFolder
{
    /// <summary>Null when the folder exists (it is created if need be) and takes a new file; otherwise why it does not.</summary>
    public static string? Problem(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (File.Exists(full)) return "is a file, not a folder";
            Directory.CreateDirectory(full);
            // Permissions and read-only mounts only show when something is created.
            var probe = Path.Combine(full, $".fixshine-write-check-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot be written ({e.Message})";
        }
    }
}
