using FixShine.Game.Platform;
using FixShine.Game.Shell;

namespace FixShine.Game.Monetization;

/// <summary>App-open ads: shown at launch when asked for, and when the game comes back to the front.</summary>
public sealed partial class AdsManager
{
    public const string AppOpenPlacement = "AppOpen";

    /// <summary>Passes the flag to the mediation network, except on the very first launch with <see cref="SkipFirstAppopen"/>.</summary>
    public void SetAppOpenAutoShow(bool flag)
    {
        Record($"SetAppOpenAutoShow {flag}");
        if (IsFirstLaunch() && SkipFirstAppopen) return;
        if (PrimaryNetwork != null) PrimaryNetwork.AutoShowAppOpen = flag;
    }

    /// <summary>Yes only while "FirstLaunch" is missing; asking creates it, so every later answer is no.</summary>
    bool IsFirstLaunch()
    {
        if (World.Prefs.HasKey(Keys.FirstLaunch)) return false;
        World.Prefs.SetInt(Keys.FirstLaunch, 1);
        World.Prefs.Flush();
        return true;
    }

    /// <summary>From any thread: coming to the foreground queues an app-open ad for the main thread.</summary>
    public void OnAppStateChanged(AppState state)
    {
        if (state == AppState.Foreground) _dispatcher.Post(ShowAppOpen);
    }

    /// <summary>The mediation network's app-open ad, unless for a family audience or too soon after another ad.</summary>
    public void ShowAppOpen()
    {
        Record("ShowAppOpen");
        // Never over another full-screen ad: its close would be hidden under this one.
        if (IsForFamily || Now <= AppOpenTimer || IsShowingFullScreen) return;
        ExtendAppOpen();
        PrimaryNetwork?.ShowFullScreen(AdFormat.AppOpen, AppOpenPlacement);
    }

    void ListenToAppState()
    {
        if (World.Services.Get<AppStateEvents>() is { } events) events.Changed += OnAppStateChanged;
    }

    void StopListeningToAppState()
    {
        if (World.Services.Get<AppStateEvents>() is { } events) events.Changed -= OnAppStateChanged;
    }
}
