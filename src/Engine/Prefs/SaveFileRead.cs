namespace FixShine.Engine.Prefs;

/// <summary>One attempt to read a save file, and what came of it.</summary>
/// <param name="Entries">What parsed, possibly with entries skipped; null when nothing did.</param>
/// <param name="Problem">Empty when the file read cleanly; otherwise why it did not, as a log phrase.</param>
/// <param name="HasContent">Something is there that a save would destroy (bytes or a folder).</param>
internal readonly record struct SaveFileRead(PreferenceEntries? Entries, string Problem, bool HasContent, bool IsNewer = false)
{
    /// <summary>Far above any real save; a bigger file is not ours and is not read into memory.</summary>
    public const long MaxBytes = 4L << 20;
    const string Missing = "is missing";

    public bool IsMissing => Problem == Missing;
    /// <summary>Parsed with nothing lost.</summary>
    public bool IsClean => Entries != null && Problem.Length == 0;

    public static SaveFileRead From(string file)
    {
        byte[] bytes;
        try
        {
            if (Directory.Exists(file)) return new(null, "is a folder, not a file", HasContent: true);
            var info = new FileInfo(file);
            if (!info.Exists) return new(null, Missing, HasContent: false);
            // FIFOs and devices report no length, and opening one can wait for ever: only regular files have one.
            if (info.Length == 0) return new(null, "is empty or not a regular file", HasContent: false);
            if (info.Length > MaxBytes) return new(null, $"is too large ({info.Length} bytes)", HasContent: true);
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new(null, $"is unreadable ({e.Message})", HasContent: true);
        }
        try
        {
            var entries = PreferenceJson.Read(bytes, out var skipped);
            // Entries lost to type errors mean the file is damaged; what did parse is still worth having.
            return new(entries, skipped > 0 ? $"skipped {skipped} entries of the wrong type" : "", HasContent: true);
        }
        catch (NewerSaveException e) { return new(null, e.Message, HasContent: true, IsNewer: true); }
        catch (InvalidDataException e) { return new(null, $"is damaged: {e.Message}", HasContent: true); }
    }
}
