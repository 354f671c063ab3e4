using FixShine.Desktop.Cli;
using FixShine.Game.Platform;

namespace FixShine.Desktop.Host;

/// <summary>Run-wide choices shared by the windowed and the headless host.</summary>
public static class GameRun
{
    /// <summary>The game's settings for this run; with a data folder the game writes analytics.jsonl there.</summary>
    public static GameSettings Settings(Options options, string? dataDir = null) =>
        new() { AdsEnabled = !options.NoAds, DataFolder = dataDir };

    /// <summary>Notes printed once for flags whose feature is not in the game yet.</summary>
    public static IEnumerable<string> MissingFeatureNotes(Options options)
    {
        yield break;
    }
}
