using FixShine.Engine.Logging;

namespace FixShine.Engine.Prefs;

/// <summary>What start-up found on disk.</summary>
/// <param name="Entries">The values to start with.</param>
/// <param name="MainIsGood">The main file parsed; it's safe to rotate into the backup on the next save.</param>
/// <param name="NeedsRewrite">Recovered from the backup, so the next flush should repair the main file.</param>
internal readonly record struct LoadedPreferences(PreferenceEntries Entries, bool MainIsGood, bool NeedsRewrite);

/// <summary>
/// Reads the main file, falling back to the backup and then to nothing. Never throws; anything
/// unusual becomes a single warning line so a damaged start is visible but not noisy.
/// </summary>
internal static class PreferenceFileLoader
{
    const string Missing = "is missing";

    /// <summary>Loads <paramref name="path"/>; <paramref name="notes"/> holds earlier trouble to report in the same line.</summary>
    public static LoadedPreferences Load(string path, List<string> notes)
    {
        var name = Path.GetFileName(path);
        var backup = path + AtomicFileWriter.BackupSuffix;
        // A temp file is only complete once it has been renamed, so a leftover one is never trusted.
        if (AtomicFileWriter.TryDelete(path + AtomicFileWriter.TempSuffix)) notes.Add("discarded an interrupted save");

        var main = TryRead(path);
        if (main.Entries is { } fromMain)
        {
            if (main.Skipped > 0) notes.Add($"skipped {main.Skipped} entries of the wrong type");
            WarnIf(path, notes, $"using {name}");
            return new(fromMain, MainIsGood: true, NeedsRewrite: false);
        }

        var bak = TryRead(backup);
        if (main.Problem == Missing && bak.Problem == Missing)
        {
            WarnIf(path, notes, "starting empty");
            return new(new PreferenceEntries(), MainIsGood: false, NeedsRewrite: false);
        }

        notes.Add($"{name} {main.Problem}");
        if (bak.Entries is { } fromBackup)
        {
            if (bak.Skipped > 0) notes.Add($"skipped {bak.Skipped} entries of the wrong type");
            WarnIf(path, notes, $"using {name}{AtomicFileWriter.BackupSuffix}");
            return new(fromBackup, MainIsGood: false, NeedsRewrite: true);
        }
        notes.Add($"{name}{AtomicFileWriter.BackupSuffix} {bak.Problem}");
        WarnIf(path, notes, "starting empty");
        return new(new PreferenceEntries(), MainIsGood: false, NeedsRewrite: false);
    }

    readonly record struct Attempt(PreferenceEntries? Entries, int Skipped, string Problem);

    static Attempt TryRead(string file)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(file)) return new(null, 0, Missing);
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new(null, 0, $"is unreadable ({e.Message})");
        }
        try { return new(PreferenceJson.Read(bytes, out var skipped), skipped, ""); }
        catch (InvalidDataException e) { return new(null, 0, $"is damaged: {e.Message}"); }
    }

    static void WarnIf(string path, List<string> notes, string outcome)
    {
        if (notes.Count > 0) Log.Warn($"Preferences at {path}: {string.Join("; ", notes)}; {outcome}.");
    }
}
