using System.Globalization;

namespace FixShine.Bench.Reliability;

/// <summary>
/// The standing fault suite, run against the published game: random kills during headless playthroughs,
/// kills aimed at the end of a car, the damaged-save table, and monkey input on every scene. Options: --kills N (1000), --lanes N (8, one
/// data folder each), --monkey-rounds N (10 per scene), --game PATH (the published executable).
/// </summary>
public static class ReliabilityBench
{
    public static void Run()
    {
        var args = Environment.GetCommandLineArgs();
        var kills = Option(args, "--kills", 1000);
        var lanes = Option(args, "--lanes", 8);
        var rounds = Option(args, "--monkey-rounds", 10);
        // SIGKILL, FIFOs and file modes are what the suite is made of.
        if (!OperatingSystem.IsLinux()) { Console.Error.WriteLine("reliability: runs on Linux"); return; }
        var game = GameBinary.Find(args);
        if (game == null) return;

        BenchReport.Note($"game: {game.Path}");
        KillLoop.Run(game, kills, lanes);
        WipeWindow.Run(game);
        DamagedSaves.Run(game);
        MonkeyRounds.Run(rounds);
    }

    static int Option(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n : fallback;
    }
}
