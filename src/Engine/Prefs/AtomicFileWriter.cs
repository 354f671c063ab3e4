namespace FixShine.Engine.Prefs;

/// <summary>
/// Replaces a file so that a crash at any instant leaves either the old or the new contents in place,
/// never a torn mix, and keeps the outgoing version as a backup.
/// </summary>
public static class AtomicFileWriter
{
    public const string TempSuffix = ".tmp", BackupSuffix = ".bak";

    /// <summary>
    /// Writes <paramref name="bytes"/> to <c>path.tmp</c>, forces it to the disk, then swaps it in.
    /// With <paramref name="keepBackup"/> the current file becomes <c>path.bak</c>; without, the
    /// current file is discarded and any existing backup is left untouched.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool keepBackup)
    {
        var temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                // Without this the rename can reach the disk before the data does.
                stream.Flush(flushToDisk: true);
            }
            // File.Replace moves the old file to the backup and the temp over it in one step on Windows;
            // on Unix it links the backup and renames, so the main name never goes missing.
            if (keepBackup && File.Exists(path)) File.Replace(temp, path, path + BackupSuffix, ignoreMetadataErrors: true);
            else File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Deletes the file if it exists; reports whether one was there.</summary>
    public static bool TryDelete(string path)
    {
        try
        {
            if (!File.Exists(path)) return false;
            File.Delete(path);
            return true;
        }
        catch (IOException) { return true; }
        catch (UnauthorizedAccessException) { return true; }
    }
}
