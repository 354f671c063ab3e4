using FixShine.Desktop.Cli;
using FixShine.Game.Platform;

namespace FixShine.Desktop.Host;

/// <summary>Run-wide choices shared by the windowed and the headless host.</summary>
public static class GameRun
{
    /// <summary>The game's settings for this run.</summary>
    public static GameSettings Settings(Options options)
    {
        // TODO: GameSettings has no switch for the ad networks yet; pass options.NoAds once it does.
        return new GameSettings();
    }

    /// <summary>Notes printed once for flags whose feature is not in the game yet.</summary>
    public static IEnumerable<string> MissingFeatureNotes(Options options)
    {
        if (options.NoAds) yield return "--no-ads: this build has no ad networks attached yet, so there is nothing to turn off";
    }
}
