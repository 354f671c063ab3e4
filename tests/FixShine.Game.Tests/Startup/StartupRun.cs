using FixShine.Game.Monetization;
using FixShine.Game.Platform;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Startup;

/// <summary>A run that begins on the start-up screen, the way every real run does.</summary>
public static class StartupRun
{
    /// <summary>Long enough for every step of the ad start-up (five one-second waits) and the loading bar.</summary>
    public const float Seconds = 7f;
    const float PanelSettles = 0.5f;

    public static GameHost Begin(bool accepted = true, Action<GameHost>? before = null, GameSettings? settings = null, string? dataDir = null)
    {
        var host = GameHost.Headless(dataDir, settings: settings);
        if (accepted) host.Prefs.SetInt(Keys.PrivacyPolicy, 1);
        before?.Invoke(host);
        host.LoadScene(Scenes.Startup);
        host.Step();
        // The privacy panel pops in; a press lands where a player sees its buttons once it has.
        if (!accepted) host.Run(PanelSettles);
        return host;
    }

    public static AdsManager Ads(GameHost host) => host.Find<AdsManager>()!;

    /// <summary>The log from the first line that starts with the text on, in order.</summary>
    public static List<string> LinesFrom(GameHost host, string first) => host.Log.SkipWhile(l => !l.StartsWith(first)).ToList();

    public static bool BothNetworksStarted(GameHost host) =>
        Ads(host).PrimaryNetwork!.IsInitialized && Ads(host).SecondaryNetwork!.IsInitialized;
}
