/*
 * Puts damaged, newer or foreign things where the save belongs, lets a store open and save over
 * them, then looks through the folder for the old contents. The store may move unread data to
 * another name, so the checks compare contents rather than file names. A save from a newer version
 * is stricter: the folder must stay exactly as it was. Troubles are collected through
 * ReportTroubleTo, which also hands over those found while the store was being opened.
 */
using System.Diagnostics;
using System.Text;
using FixShine.Engine.Prefs;

namespace FixShine.Engine.Tests.Prefs;

/// <summary>Nothing the store could not read is ever destroyed by its saves, and the player hears of it once.</summary>
public sealed class FilePreferenceKeepingTests : IDisposable
{
    const string GoodBackup = """{"version":1,"ints":{"coins":7}}""";
    const string Truncated = """{"version":1,"ints":{"coi""";
    /// <summary>
    /// Sound JSON, but both ints are strings, so no entry is usable. The rows below expect this to
    /// count as unreadable, not as an empty save.
    /// </summary>
    const string WrongTypes = """{"version":1,"ints":{"Task":"6","coins":"600"}}""";
    const string Newer = """{"version":2,"ints":{"coins":10},"wallet":{"gems":3}}""";

    readonly PrefsTestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The coins tell which copy was used: 7 comes from GoodBackup, 4 from the healthy main, 0
    /// means neither could be read. A garbage backup beside a healthy main is not reported, hence
    /// the null.
    /// </summary>
    public static TheoryData<string, string?, int, SaveTroubleKind?> Starts => new()
    {
        // main contents, backup contents (null = absent), coins to start with, what the player is told
        { WrongTypes, GoodBackup, 7, SaveTroubleKind.RestoredBackup },
        { Truncated, GoodBackup, 7, SaveTroubleKind.RestoredBackup },
        { Truncated, null, 0, SaveTroubleKind.Unreadable },
        { WrongTypes, null, 0, SaveTroubleKind.Unreadable },
        { "\0\0\0\0", "garbage", 0, SaveTroubleKind.Unreadable },
        { "[]", null, 0, SaveTroubleKind.Unreadable },
        { "null", null, 0, SaveTroubleKind.Unreadable },
        { new string('[', 5000) + new string(']', 5000), null, 0, SaveTroubleKind.Unreadable },
        { """{"version":1,"ints":{"coins":4}}""", "garbage", 4, null },
        { Newer, null, 0, SaveTroubleKind.NewerVersion },
        { Newer, GoodBackup, 7, SaveTroubleKind.NewerVersion },
    };

    /// <summary>
    /// Compares the folder before and after three saves. Three are needed because the first only
    /// writes a new main, while later ones also rotate the previous main into the backup.
    /// </summary>
    [Theory, MemberData(nameof(Starts))]
    public void Every_unread_byte_survives_the_saves_that_follow(string main, string? backup, int coins, SaveTroubleKind? told)
    {
        File.WriteAllText(_folder.Main, main);
        if (backup != null) File.WriteAllText(_folder.Backup, backup);
        var before = FolderBytes();

        var troubles = new List<SaveTrouble>();
        using (var store = new FilePreferenceStore(_folder.Main))
        {
            store.ReportTroubleTo(troubles.Add);
            Assert.Equal(coins, store.GetInt("coins"));
            // A few saves, so a backup rotation would have happened too.
            for (var i = 1; i <= 3; i++) { store.SetInt("coins", coins + i); store.Flush(); }
        }

        // SingleOrDefault throws on a second trouble, so this checks both the kind and that the
        // player is told at most once.
        Assert.Equal(told, troubles.SingleOrDefault()?.Kind);
        var after = FolderBytes();
        foreach (var (name, bytes) in before)
        {
            // Files the store could read may be rotated away by later saves, so they are exempt.
            // Everything else must survive under some name.
            if (bytes == GoodBackup || bytes.StartsWith("""{"version":1,"ints":{"coins":4}""")) continue;
            Assert.True(after.Any(a => a.Value == bytes), $"{name} ({bytes}) was destroyed");
        }
        // With a newer save nothing may be written, so names and bytes must match. Otherwise the
        // last of the three saves counts: starting from 7, the reopened store reads 10.
        if (told == SaveTroubleKind.NewerVersion)
            Assert.Equal(before, after);
        else
            Assert.Equal(coins + 3, new FilePreferenceStore(_folder.Main).GetInt("coins"));
    }

    /// <summary>
    /// Only flags are set, so coins stay at the 7 recovered from the backup. Breaking main a second
    /// time forces a read of the backup, which would fail if the damaged bytes had been rotated
    /// into it.
    /// </summary>
    [Fact]
    public void A_damaged_main_never_takes_the_good_backup_down_with_it()
    {
        File.WriteAllText(_folder.Main, WrongTypes);
        File.WriteAllText(_folder.Backup, GoodBackup);

        using (var store = new FilePreferenceStore(_folder.Main))
            for (var i = 0; i < 3; i++) { store.SetInt("flag" + i, 1); store.Flush(); }

        Assert.Equal(7, new FilePreferenceStore(_folder.Main).GetInt("coins"));
        File.WriteAllText(_folder.Main, "broken again");
        Assert.Equal(7, new FilePreferenceStore(_folder.Main).GetInt("coins"));
    }

    [Fact]
    public void The_kept_copy_is_named_in_the_trouble_and_holds_the_original_bytes()
    {
        File.WriteAllText(_folder.Main, Truncated);
        var troubles = new List<SaveTrouble>();
        // No value is set and nothing is flushed: opening and subscribing are enough for the
        // damaged file to be kept and reported.
        new FilePreferenceStore(_folder.Main).ReportTroubleTo(troubles.Add);

        var kept = Assert.Single(troubles).KeptAs!;
        Assert.Equal(_folder.Root, Path.GetDirectoryName(kept));
        Assert.StartsWith("progress.json.unreadable-", Path.GetFileName(kept));
        Assert.Equal(Truncated, File.ReadAllText(kept));
    }

    public static TheoryData<string> ThingsInPlaceOfTheSave => new() { "folder", "huge file", "fifo" };

    [Theory, MemberData(nameof(ThingsInPlaceOfTheSave))]
    public async Task Something_other_than_a_save_file_is_kept_and_saving_works(string thing)
    {
        // The FIFO row needs mkfifo and is only exercised on Linux; elsewhere it ends here.
        if (thing == "fifo" && !OperatingSystem.IsLinux()) return;
        switch (thing)
        {
            case "folder": Directory.CreateDirectory(Path.Combine(_folder.Main, "inside")); break;
            // 5 << 20 is 5,242,880 zero bytes; the same figure identifies the kept file at the
            // end.
            case "huge file": File.WriteAllBytes(_folder.Main, new byte[5 << 20]); break;
            case "fifo": Process.Start("mkfifo", _folder.Main).WaitForExit(); break;
        }

        // A FIFO would block a plain read for ever.
        var open = Task.Run(() =>
        {
            using var store = new FilePreferenceStore(_folder.Main);
            store.SetInt("coins", 5);
            store.Flush();
        });
        // If the delay finishes first, WhenAny returns that task instead, so a blocked open fails
        // the test after ten seconds rather than hanging the run.
        Assert.Same(open, await Task.WhenAny(open, Task.Delay(TimeSpan.FromSeconds(10))));

        Assert.Equal(5, new FilePreferenceStore(_folder.Main).GetInt("coins"));
        // The kept folder's new name is not known here, so it is recognised by the child folder
        // created inside it.
        if (thing == "folder") Assert.Contains(Directory.GetDirectories(_folder.Root), d => Directory.Exists(Path.Combine(d, "inside")));
        if (thing == "huge file") Assert.Contains(Directory.GetFiles(_folder.Root), f => new FileInfo(f).Length == 5 << 20);
    }

    [Fact]
    public void Troubles_found_before_anyone_listens_are_delivered_once_on_subscribing()
    {
        File.WriteAllText(_folder.Main, Newer);
        var store = new FilePreferenceStore(_folder.Main);
        store.SetInt("coins", 1);
        store.Flush();

        var first = new List<SaveTrouble>();
        store.ReportTroubleTo(first.Add);
        var second = new List<SaveTrouble>();
        // The first listener has already received the waiting trouble, so a later one gets
        // nothing.
        store.ReportTroubleTo(second.Add);

        Assert.Equal(SaveTroubleKind.NewerVersion, Assert.Single(first).Kind);
        Assert.Empty(second);
        Assert.False(store.Saves);
    }

    /// <summary>
    /// Latin-1 maps each byte to exactly one character, so equal strings mean equal bytes even
    /// where the content is not valid UTF-8.
    /// </summary>
    Dictionary<string, string> FolderBytes() =>
        Directory.GetFiles(_folder.Root).ToDictionary(f => Path.GetFileName(f), f => Encoding.Latin1.GetString(File.ReadAllBytes(f)));
}
