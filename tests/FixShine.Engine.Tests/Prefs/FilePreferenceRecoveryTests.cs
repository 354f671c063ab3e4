/*
 * Writes main, backup and temp files by hand, opens a store on them and checks which values it
 * starts with and what it warns about. The choice runs from main to backup to an empty start, and
 * a start that had to fall back logs exactly one warning. WarningCapture has to be attached before
 * the store is constructed, because the warnings come from opening the files. Healthy files and a
 * first run must log nothing.
 */
using System.Text;
using FixShine.Engine.Prefs;

namespace FixShine.Engine.Tests.Prefs;

/// <summary>Starting from files left behind by crashes, bad disks and hand edits.</summary>
public sealed class FilePreferenceRecoveryTests : IDisposable
{
    const string GoodMain = """{"version":1,"ints":{"coins":10},"strings":{"car":"main"}}""";
    const string GoodBackup = """{"version":1,"ints":{"coins":7},"strings":{"car":"backup"}}""";

    readonly PrefsTestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The slice [..25] ends inside the key, at {"version":1,"ints":{"coi, and [..^1] drops only
    /// the closing brace. A missing version, version 2 and the string "1" are all refused, as is a
    /// section of the wrong JSON type or a trailing comma. One bad section rejects the whole file,
    /// not just that section.
    /// </summary>
    public static TheoryData<string, string?, string> DamagedStarts => new()
    {
        // main file contents, backup contents (null = absent), which copy the store should end up with
        { GoodMain[..25], GoodBackup, "backup" },
        { GoodMain[..25], null, "empty" },
        { GoodMain[..^1], GoodBackup, "backup" },
        { "\u0000\u00ff\u0013garbage\u0007", GoodBackup, "backup" },
        { "\u0000\u00ff\u0013garbage\u0007", "also garbage", "empty" },
        { "", GoodBackup, "backup" },
        { "", "", "empty" },
        { "[1,2,3]", GoodBackup, "backup" },
        { "[]", null, "empty" },
        { "null", GoodBackup, "backup" },
        { """{"ints":{"coins":10}}""", GoodBackup, "backup" },
        { """{"version":2,"ints":{"coins":10}}""", GoodBackup, "backup" },
        { """{"version":"1","ints":{"coins":10}}""", GoodBackup, "backup" },
        { """{"version":1,"ints":[1,2]}""", GoodBackup, "backup" },
        { """{"version":1,"strings":"car"}""", null, "empty" },
        { """{"version":1,"ints":{},}""", GoodBackup, "backup" },
    };

    [Theory, MemberData(nameof(DamagedStarts))]
    public void DamagedMainFallsBackWithOneWarning(string main, string? backup, string expected)
    {
        // Latin-1 so "\u00ff" lands as a raw 0xFF byte, which is never valid UTF-8.
        File.WriteAllBytes(_folder.Main, Encoding.Latin1.GetBytes(main));
        if (backup != null) File.WriteAllBytes(_folder.Backup, Encoding.Latin1.GetBytes(backup));

        using var warnings = new WarningCapture();
        var store = new FilePreferenceStore(_folder.Main);

        var line = Assert.Single(warnings.Lines);
        // Assert.Single above also rules out a second warning, for instance one for main and
        // another for the backup when both are damaged.
        Assert.Contains(expected == "backup" ? "using progress.json.bak" : "starting empty", line);
        // Each source has its own values, so a mix-up shows: main would give 10 and "main", the
        // backup gives 7 and "backup", an empty start gives 0 and "".
        Assert.Equal(expected == "backup" ? 7 : 0, store.GetInt("coins"));
        Assert.Equal(expected == "backup" ? "backup" : "", store.GetString("car"));
    }

    [Fact]
    public void MissingMainWithBackupUsesBackupWithOneWarning()
    {
        File.WriteAllText(_folder.Backup, GoodBackup);

        using var warnings = new WarningCapture();
        var store = new FilePreferenceStore(_folder.Main);

        Assert.Contains("using progress.json.bak", Assert.Single(warnings.Lines));
        Assert.Equal(7, store.GetInt("coins"));
    }

    [Fact]
    public void LeftoverTempIsIgnoredAndRemoved()
    {
        File.WriteAllText(_folder.Main, GoodMain);
        // The temp file lacks its last brace, like a save cut short. Its 999 appears nowhere else,
        // so reading 10 proves it was not used.
        File.WriteAllText(_folder.Temp, """{"version":1,"ints":{"coins":999}""");

        using var warnings = new WarningCapture();
        var store = new FilePreferenceStore(_folder.Main);

        Assert.Contains("interrupted save", Assert.Single(warnings.Lines));
        Assert.Equal(10, store.GetInt("coins"));
        Assert.False(File.Exists(_folder.Temp));
    }

    [Fact]
    public void FirstRunAndHealthyStartAreSilent()
    {
        using var warnings = new WarningCapture();
        // The first store starts with no files at all and the second reopens what the first wrote
        // on dispose; neither may warn.
        using (var first = new FilePreferenceStore(_folder.Main)) first.SetInt("coins", 3);
        using (var second = new FilePreferenceStore(_folder.Main)) second.SetInt("coins", 4);
        var third = new FilePreferenceStore(_folder.Main);

        Assert.Empty(warnings.Lines);
        Assert.Equal(4, third.GetInt("coins"));
    }

    [Fact]
    public void MistypedEntriesAreSkippedAndTheRestKept()
    {
        // Seven ints are refused: str, float, big, small, exp, null and obj. Four strings follow:
        // num, arr, bool and lone, which is an unpaired surrogate. That makes the 11 in the
        // warning; the unknown "future" section is not counted. 2147483648 and -2147483649 lie one
        // step outside the int range, while min sits exactly on it, and 1e3 is refused although it
        // equals 1000.
        File.WriteAllText(_folder.Main, """
            {"version":1,
             "ints":{"str":"5","float":1.5,"big":2147483648,"small":-2147483649,"exp":1e3,"null":null,
                     "obj":{},"ok":7,"min":-2147483648},
             "strings":{"num":5,"arr":["x"],"bool":true,"fine":"yes","lone":"\uD800"},
             "future":{"ignored":true}}
            """);

        using var warnings = new WarningCapture();
        var store = new FilePreferenceStore(_folder.Main);

        Assert.Contains("skipped 11 entries", Assert.Single(warnings.Lines));
        Assert.Equal(new Dictionary<string, int> { ["ok"] = 7, ["min"] = int.MinValue }, store.IntegerEntries());
        Assert.Equal("yes", store.GetString("fine"));
        // A skipped entry is absent altogether, not present with a default value.
        Assert.False(store.HasKey("str"));
        Assert.False(store.HasKey("num"));
    }

    [Fact]
    public void ByteOrderMarkIsAccepted()
    {
        // The UTF-8 preamble is the three bytes EF BB BF, which a strict JSON reader would reject
        // if they were not skipped first.
        File.WriteAllBytes(_folder.Main, [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(GoodMain)]);

        using var warnings = new WarningCapture();
        var store = new FilePreferenceStore(_folder.Main);

        Assert.Empty(warnings.Lines);
        Assert.Equal(10, store.GetInt("coins"));
    }
}
