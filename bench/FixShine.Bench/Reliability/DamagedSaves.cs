/*
 * Fills a fresh data folder for each case with one kind of damage, starts the game on it headless,
 * and then checks both the exit and the files left behind. Run takes a snapshot after the case has
 * built its folder and before the game starts, because that is the record Destroyed compares with
 * later. A wrong exit and lost data are counted apart, so one case can show up in both figures.
 * The folder's permissions are restored before the files are examined and the folder deleted.
 */
using System.Diagnostics;
using System.Text;
using FixShine.Engine.Prefs;

namespace FixShine.Bench.Reliability;

/// <summary>
/// The game started on every kind of broken save folder: it must start (or, for a folder it cannot
/// write, refuse clearly), and every readable entry and every unread byte must still be there afterwards.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public static class DamagedSaves
{
    const string Main = "progress.json", Backup = "progress.json.bak";
    /// <summary>
    /// Holds 700 coins against 600 in the older save, so falling back to the backup when this one
    /// was readable shows up as a loss in Destroyed.
    /// </summary>
    const string Good = """{"version":1,"ints":{"coin":700,"Task":3,"Sound":1,"Vib":1},"strings":{}}""";
    const string OlderGood = """{"version":1,"ints":{"coin":600,"Task":2,"Sound":1,"Vib":1},"strings":{}}""";
    /// <summary>
    /// A run that passes this limit is killed and gives a null exit code, which equals no expected
    /// code and is reported as "hung".
    /// </summary>
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Exit is the code the game must end with: 0 for a start, 2 for refusing the read-only folder.
    /// Good[..30] ends in "coin":70, so the cut falls inside the number 700. The huge row pads one
    /// value to 6 &lt;&lt; 20 = 6,291,456 characters.
    /// </summary>
    static readonly (string Name, Action<string> Make, int Exit)[] Cases =
    {
        ("truncated", d => Write(d, Main, Good[..30], OlderGood), 0),
        ("truncated, no backup", d => Write(d, Main, Good[..30]), 0),
        ("garbage", d => Write(d, Main, "\u00ff\u00fe garbage \u0007", OlderGood), 0),
        ("empty", d => Write(d, Main, "", OlderGood), 0),
        ("[]", d => Write(d, Main, "[]"), 0),
        ("null", d => Write(d, Main, "null", OlderGood), 0),
        ("wrong types", d => Write(d, Main, """{"version":1,"ints":{"Task":"6","coin":"600"}}""", OlderGood), 0),
        ("huge", d => Write(d, Main, "{\"version\":1,\"ints\":{\"pad\":\"" + new string('x', 6 << 20) + "\"}}"), 0),
        ("deep nesting", d => Write(d, Main, new string('[', 100_000) + new string(']', 100_000)), 0),
        ("NUL bytes", d => Write(d, Main, new string('\0', 4096), OlderGood), 0),
        ("a folder in its place", d => { Directory.CreateDirectory(Path.Combine(d, Main)); File.WriteAllText(Path.Combine(d, Main, "keep"), "mine"); }, 0),
        ("a FIFO in its place", d => Process.Start("mkfifo", Path.Combine(d, Main)).WaitForExit(), 0),
        ("damaged backup too", d => Write(d, Main, "garbage", "also garbage"), 0),
        ("good save, damaged backup", d => Write(d, Main, Good, "garbage"), 0),
        ("newer version", d => Write(d, Main, """{"version":2,"ints":{"coin":900}}"""), 0),
        ("newer version, older backup", d => Write(d, Main, """{"version":2,"ints":{"coin":900}}""", OlderGood), 0),
        ("read-only folder", d => { Write(d, Main, Good); File.SetUnixFileMode(d, UnixFileMode.UserRead | UnixFileMode.UserExecute); }, 2),
    };

    public static void Run(GameBinary game)
    {
        var tally = new Tally();
        foreach (var (name, make, exit) in Cases)
        {
            // Permissions do not stop the superuser, so the read-only row would test nothing.
            if (name == "read-only folder" && Environment.IsPrivilegedProcess) { BenchReport.Note($"damaged saves: \"{name}\" skipped (running as root)"); continue; }
            var dir = GameBinary.DataFolder("damaged");
            make(dir);
            // Has to follow make and precede the game, which may rewrite or move any of these
            // files.
            var before = Snapshot(dir);
            var (code, stdout, stderr) = game.Run(StartLimit, "--headless", "--frames", "240", "--data-dir", dir);
            // Without write permission on the folder, its entries could not be removed and the
            // delete below would fail.
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            tally.Cases++;
            // Exit code 0 alone is not enough: the run must also have printed its state line. A
            // refusal is judged by its code alone.
            if (code != exit || (exit == 0 && !stdout.Contains("state:")))
                tally.Fail($"{name}: {(code == null ? "hung" : $"exit {code}")} {stderr.Split('\n')[0]}", exception: true);
            foreach (var lost in Destroyed(dir, before)) { tally.DataDestroyed++; tally.Fail($"{name}: {lost}"); }
            Directory.Delete(dir, true);
        }
        BenchReport.Figure("reliability.damaged.cases", tally.Cases, "cases");
        BenchReport.Figure("reliability.damaged.bad-starts", tally.Exceptions, "starts");
        BenchReport.Figure("reliability.damaged.data-destroyed", tally.DataDestroyed, "files");
        foreach (var line in tally.Notes) BenchReport.Note(line);
    }

    /// <summary>
    /// Latin-1 turns each character up to U+00FF into one byte, so the garbage row really starts
    /// with the bytes FF FE; UTF-8 would write two bytes for each. Without a backup argument no
    /// backup file is made.
    /// </summary>
    static void Write(string dir, string main, string text, string? backup = null)
    {
        File.WriteAllBytes(Path.Combine(dir, main), Encoding.Latin1.GetBytes(text));
        if (backup != null) File.WriteAllText(Path.Combine(dir, Backup), backup);
    }

    sealed record Before(string Name, byte[] Bytes, SaveFileCheck Check);

    /// <summary>
    /// The length filter must come before the read: a FIFO reports length 0, and opening one with
    /// no writer would block the bench. Empty files hold nothing to lose. The search is recursive,
    /// so the file inside the folder that takes the save's place is covered too.
    /// </summary>
    static List<Before> Snapshot(string dir) => Directory.GetFiles(dir, "*", SearchOption.AllDirectories)
        .Where(f => new FileInfo(f).Length > 0)
        .Select(f => new Before(Path.GetRelativePath(dir, f), File.ReadAllBytes(f), SaveFileCheck.Of(f))).ToList();

    /// <summary>What of the files before is gone: a clean save's entries must live on in the save, anything else byte for byte.</summary>
    static IEnumerable<string> Destroyed(string dir, List<Before> before)
    {
        var files = Directory.GetFiles(dir, "*", SearchOption.AllDirectories).Where(f => new FileInfo(f).Length > 0).ToList();
        // A save without readable entries becomes an empty set, so a formerly clean save then
        // passes only if its old bytes survive in some file.
        var save = SaveFileCheck.Of(Path.Combine(dir, Main)).Ints ?? new Dictionary<string, int>();
        foreach (var b in before)
        {
            // Keys must all still exist, but only coins are compared by value, since play may
            // change the rest: 700 before and 710 now passes, 600 now does not.
            if (b.Check.Clean && b.Name == Main && b.Check.Ints!.All(kv => save.ContainsKey(kv.Key) && (kv.Key != "coin" || save[kv.Key] >= kv.Value))) continue;
            // A clean backup may be replaced or removed without counting as a loss; a damaged one
            // goes on to the byte comparison.
            if (b.Check.Clean && b.Name == Backup) continue;
            // The name does not matter, so a damaged file the game moved aside under another name
            // still counts as kept.
            if (!files.Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(b.Bytes))) yield return $"{b.Name} ({b.Bytes.Length} bytes) is gone";
        }
    }
}
