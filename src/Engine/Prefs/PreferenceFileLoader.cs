using FixShine.Engine.Logging;

namespace FixShine.Engine.Prefs;

/// <summary>What start-up found on disk.</summary>
/// <param name="Entries">The values to start with.</param>
/// <param name="MainIsGood">The main file parsed; it's safe to rotate into the backup on the next save.</param>
/// <param name="NeedsRewrite">Recovered from elsewhere, so the next flush should repair the main file.</param>
/// <param name="ReadOnly">Nothing may be written this run (a newer game's save, or a damaged file that could not be kept).</param>
/// <param name="Trouble">What the player should be told, if anything.</param>
internal readonly record struct LoadedPreferences(
    PreferenceEntries Entries, bool MainIsGood, bool NeedsRewrite, bool ReadOnly = false, SaveTrouble? Trouble = null);

/// <summary>
/// Reads the main file, falling back to the backup and then to nothing. Never throws, and never lets a
/// later save destroy something it could not read: such a file is first kept under a dated name.
/// Anything unusual becomes a single warning line so a damaged start is visible but not noisy.
/// </summary>
internal static class PreferenceFileLoader
{
    /// <summary>Loads <paramref name="path"/>; <paramref name="notes"/> holds earlier trouble to report in the same line.</summary>
    public static LoadedPreferences Load(string path, List<string> notes)
    {
        var name = Path.GetFileName(path);
        var backupName = name + AtomicFileWriter.BackupSuffix;
        var backup = path + AtomicFileWriter.BackupSuffix;
        // A temp file is only complete once it has been renamed, so a leftover one is never trusted.
        if (AtomicFileWriter.TryDelete(path + AtomicFileWriter.TempSuffix)) notes.Add("discarded an interrupted save");

        var main = SaveFileRead.From(path);
        var bak = SaveFileRead.From(backup);
        if (!main.IsMissing && !main.IsClean) notes.Add($"{name} {main.Problem}");
        if (!bak.IsMissing && !bak.IsClean) notes.Add($"{backupName} {bak.Problem}");

        // A later game's save is left exactly as it is; this run plays on without saving.
        if (main.IsNewer || (bak.IsNewer && !main.IsClean))
        {
            var older = bak.IsClean ? bak.Entries! : new PreferenceEntries();
            WarnIf(path, notes, (bak.IsClean ? $"using {backupName}" : "starting empty") + "; not saving this run");
            return new(older, MainIsGood: false, NeedsRewrite: false, ReadOnly: true, new SaveTrouble(SaveTroubleKind.NewerVersion));
        }

        if (main.IsClean)
        {
            // The next save rotates the main file over the backup: keep an unreadable backup first.
            if (bak.HasContent && !bak.IsClean) SetAside(backup, notes);
            WarnIf(path, notes, $"using {name}");
            return new(main.Entries!, MainIsGood: true, NeedsRewrite: false);
        }

        if (main.IsMissing && !bak.IsMissing) notes.Add($"{name} {main.Problem}");
        var keptMain = main.HasContent ? SetAside(path, notes) : null;
        var readOnly = main.HasContent && keptMain == null;
        if (bak.IsClean)
        {
            WarnIf(path, notes, $"using {backupName}");
            var restored = main.IsMissing ? null : new SaveTrouble(SaveTroubleKind.RestoredBackup, keptMain);
            return new(bak.Entries!, MainIsGood: false, NeedsRewrite: true, readOnly, restored);
        }

        var keptBackup = bak.HasContent ? SetAside(backup, notes) : null;
        readOnly |= bak.HasContent && keptBackup == null;
        // Better the readable part of a damaged save than nothing; the whole file is kept beside it.
        var partial = main.Entries ?? bak.Entries;
        WarnIf(path, notes, partial != null ? $"using what was readable of {(main.Entries != null ? name : backupName)}" : "starting empty");
        var trouble = main.IsMissing && bak.IsMissing ? null : new SaveTrouble(SaveTroubleKind.Unreadable, keptMain ?? keptBackup);
        return new(partial ?? new PreferenceEntries(), MainIsGood: false, NeedsRewrite: partial != null, readOnly, trouble);
    }

    /// <summary>Renames the file beside itself with the date; the new path, or null when it could not be moved.</summary>
    static string? SetAside(string file, List<string> notes)
    {
        var stamp = $"{file}.unreadable-{DateTime.Now:yyyyMMdd-HHmmss}";
        var target = stamp;
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++) target = $"{stamp}-{n}";
        try
        {
            if (Directory.Exists(file)) Directory.Move(file, target);
            else File.Move(file, target);
            notes.Add($"kept it as {Path.GetFileName(target)}");
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            notes.Add($"could not keep {Path.GetFileName(file)} aside ({e.Message}), so nothing is saved this run");
            return null;
        }
    }

    static void WarnIf(string path, List<string> notes, string outcome)
    {
        if (notes.Count > 0) Log.Warn($"Preferences at {path}: {string.Join("; ", notes)}; {outcome}.");
    }
}
