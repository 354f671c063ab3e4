/*
 * Checks the save cycle through its traces on disk: the main file, the .bak beside it and the .tmp
 * name used while saving. A store writes on Flush or Dispose if something changed or if its values
 * were recovered from a backup. Each save turns the previous main into the backup, unless that
 * main was damaged. Several tests then break main on purpose, because reading through the fallback
 * reveals what the backup holds.
 */
using FixShine.Engine.Prefs;

namespace FixShine.Engine.Tests.Prefs;

/// <summary>How and when the store writes: only when dirty, atomically, keeping a good backup.</summary>
public sealed class FilePreferenceSaveTests : IDisposable
{
    /// <summary>
    /// A date no real save could produce, so a rewrite shows up even when the new bytes are
    /// identical.
    /// </summary>
    static readonly DateTime LongAgo = new(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc);

    readonly PrefsTestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void NothingIsWrittenBeforeFlush()
    {
        var store = new FilePreferenceStore(_folder.Main);
        store.SetInt("coins", 1);

        Assert.False(File.Exists(_folder.Main));
        store.Flush();
        Assert.True(File.Exists(_folder.Main));
        Assert.False(File.Exists(_folder.Temp));
    }

    /// <summary>
    /// Edits that leave the contents as they were; "none" matches no case in the switch and so just
    /// flushes again.
    /// </summary>
    public static TheoryData<string> NoOpEdits => new() { "none", "same int", "same string", "delete absent" };

    [Theory, MemberData(nameof(NoOpEdits))]
    public void CleanFlushLeavesTheFileAlone(string edit)
    {
        var store = new FilePreferenceStore(_folder.Main);
        store.SetInt("coins", 5);
        store.SetString("car", "van");
        store.Flush();
        File.SetLastWriteTimeUtc(_folder.Main, LongAgo);
        var before = File.ReadAllBytes(_folder.Main);

        switch (edit)
        {
            case "same int": store.SetInt("coins", 5); break;
            case "same string": store.SetString("car", "van"); break;
            case "delete absent": store.DeleteKey("nothing"); break;
        }
        store.Flush();

        Assert.Equal(LongAgo, File.GetLastWriteTimeUtc(_folder.Main));
        Assert.Equal(before, File.ReadAllBytes(_folder.Main));
        // The one real save had no earlier file to keep, so a backup here would mean that a second
        // save took place.
        Assert.False(File.Exists(_folder.Backup));
    }

    /// <summary>
    /// After saves of 1, 2 and 3, main holds 3 and the backup holds 2. Once main is cut short,
    /// reading 2 shows that the backup is the latest previous save and not the first one.
    /// </summary>
    [Fact]
    public void EachSaveKeepsThePreviousFileAsBackup()
    {
        var store = new FilePreferenceStore(_folder.Main);
        store.SetInt("coins", 1);
        store.Flush();
        store.SetInt("coins", 2);
        store.Flush();
        store.SetInt("coins", 3);
        store.Flush();

        Assert.Equal(3, new FilePreferenceStore(_folder.Main).GetInt("coins"));
        File.WriteAllText(_folder.Main, "{\"version\":1,\"ints\":{\"co");
        Assert.Equal(2, new FilePreferenceStore(_folder.Main).GetInt("coins"));
    }

    [Fact]
    public void RecoveryRepairsMainWithoutRotatingTheDamageIntoTheBackup()
    {
        File.WriteAllText(_folder.Backup, """{"version":1,"ints":{"coins":7}}""");
        File.WriteAllText(_folder.Main, "{\"vers");

        // Nothing edited: the recovered values alone are enough to rewrite the main file.
        new FilePreferenceStore(_folder.Main).Flush();
        using (var healthy = new WarningCapture())
        {
            Assert.Equal(7, new FilePreferenceStore(_folder.Main).GetInt("coins"));
            // No warning on reopening means main itself was repaired; a start from the backup
            // would give 7 as well, but with a warning.
            Assert.Empty(healthy.Lines);
        }

        // The damaged bytes must not have become the backup: break main again and the 7 is still there.
        File.WriteAllText(_folder.Main, "garbage");
        using var warnings = new WarningCapture();
        Assert.Equal(7, new FilePreferenceStore(_folder.Main).GetInt("coins"));
        Assert.Contains("using progress.json.bak", Assert.Single(warnings.Lines));
    }

    [Fact]
    public void FailedSaveWarnsOnceStaysDirtyAndRetries()
    {
        var store = new FilePreferenceStore(_folder.Main);
        var troubles = new List<SaveTrouble>();
        store.ReportTroubleTo(troubles.Add);
        store.SetInt("coins", 9);
        // A folder squatting on the temp name makes every save attempt fail.
        Directory.CreateDirectory(_folder.Temp);

        using (var warnings = new WarningCapture())
        {
            // The value stays pending after each failure, so all three calls try again, yet only
            // the first may warn.
            store.Flush();
            store.Flush();
            store.Flush();
            Assert.Contains("save failed", Assert.Single(warnings.Lines));
        }
        Assert.False(File.Exists(_folder.Main));
        Assert.Equal(SaveTroubleKind.SaveFailing, Assert.Single(troubles).Kind);

        Directory.Delete(_folder.Temp);
        // Nothing was set since the failures, so this save works only because the store remained
        // dirty. Success adds no further trouble.
        store.Flush();
        Assert.Equal(9, new FilePreferenceStore(_folder.Main).GetInt("coins"));
        Assert.Single(troubles);
    }

    [Fact]
    public void DisposeFlushesPendingWrites()
    {
        using (var store = new FilePreferenceStore(_folder.Main)) store.SetString("car", "truck");

        Assert.Equal("truck", new FilePreferenceStore(_folder.Main).GetString("car"));
    }
}
