using FixShine.Game.Platform;

namespace FixShine.Game.Monetization;

public sealed partial class AdsManager
{
    public const string NoInternet = "Sorry, No Internet Connection!";

    /// <summary>Whether an interstitial is ready on either network and pacing allows it.</summary>
    public bool HasInterstitial => PacingAllows && (Ready(PrimaryNetwork, AdFormat.Interstitial) || Ready(SecondaryNetwork, AdFormat.Interstitial));
    /// <summary>Whether a rewarded ad is ready on either network.</summary>
    public bool HasRewarded => Ready(PrimaryNetwork, AdFormat.Rewarded) || Ready(SecondaryNetwork, AdFormat.Rewarded);
    /// <summary>Whether a rewarded ad or a primary-network interstitial is ready.</summary>
    public bool HasAnyRewarded => HasRewarded || Ready(PrimaryNetwork, AdFormat.Interstitial);
    /// <summary>A full-screen ad is on screen now; further requests wait for it to go.</summary>
    public bool IsShowingFullScreen => PrimaryNetwork is { IsShowingFullScreen: true } || SecondaryNetwork is { IsShowingFullScreen: true };

    bool PacingAllows => Now > InterstitialTimer;

    /// <summary>A paced interstitial; any waiting reward is dropped.</summary>
    public void ShowInterstitial(string placement)
    {
        Record($"ShowInterstitial {placement}");
        // One full-screen ad at a time; a request meanwhile must not drop the reward of the ad on screen.
        if (IsShowingFullScreen) return;
        HandPlacement(placement);
        OnRewardComplete = null;
        PacedInterstitial(placement);
    }

    /// <summary>An interstitial that carries a reward, paid when it closes; pacing does not apply.</summary>
    public void ShowInterstitial(Action reward, string placement)
    {
        Record($"ShowInterstitial {placement}");
        if (IsShowingFullScreen) return;
        HandPlacement(placement);
        OnRewardComplete = reward;
        InterstitialTimer = 0;
        PacedInterstitial(placement);
    }

    /// <summary>A rewarded ad, or failing that a primary interstitial, or the secondary's rewarded ad.</summary>
    public void ShowRewarded(Action reward, string placement)
    {
        Record($"ShowRewarded {placement}");
        if (IsShowingFullScreen) return;
        if (World.Services.Get<IReachability>() is { IsOnline: false })
        {
            World.Services.Get<IToastService>()?.Show(NoInternet, ToastLength.Long);
            return;
        }
        OnRewardComplete = reward;
        HandPlacement(placement);
        if (Ready(PrimaryNetwork, AdFormat.Rewarded)) Present(PrimaryNetwork!, AdFormat.Rewarded, placement);
        else if (Ready(PrimaryNetwork, AdFormat.Interstitial))
        {
            Note($"Rewarded interstitial {placement}");
            Present(PrimaryNetwork!, AdFormat.Interstitial, placement);
        }
        else if (Ready(SecondaryNetwork, AdFormat.Rewarded)) Present(SecondaryNetwork!, AdFormat.Rewarded, placement);
    }

    /// <summary>Runs the waiting reward once; the networks call it when a reward is earned.</summary>
    public void InvokeReward()
    {
        var reward = OnRewardComplete;
        OnRewardComplete = null;
        reward?.Invoke();
    }

    public void ExtendInterstitialTime() { Record("ExtendInterstitialTime"); ExtendInterstitial(); }
    public void ResetInterstitialTime() { Record("ResetInterstitialTime"); InterstitialTimer = 0; }
    public void ExtendAppOpenTime() { Record("ExtendAppOpenTime"); ExtendAppOpen(); }

    void ExtendInterstitial() => InterstitialTimer = Now + RemoteSettings.NextInterstitialDelay;
    void ExtendAppOpen() => AppOpenTimer = Now + NextAppOpenDelay;

    void PacedInterstitial(string placement)
    {
        if (!PacingAllows) return;
        if (Ready(PrimaryNetwork, AdFormat.Interstitial)) Present(PrimaryNetwork!, AdFormat.Interstitial, placement);
        else if (Ready(SecondaryNetwork, AdFormat.Interstitial)) Present(SecondaryNetwork!, AdFormat.Interstitial, placement);
    }

    /// <summary>Keeps the placement word and hands it to analytics, which tags the ad's impression with it.</summary>
    void HandPlacement(string placement)
    {
        CurrentPlacement = placement;
        AnalyticsBridge.SetPlacement(World, placement);
    }

    void Present(HouseAdNetwork network, AdFormat format, string placement)
    {
        ExtendAppOpen();
        ExtendInterstitial();
        network.ShowFullScreen(format, placement);
        if (network.IsShowingFullScreen) AnalyticsBridge.ReportImpression(World, format == AdFormat.Rewarded ? "rewarded" : "interstitial");
    }

    static bool Ready(HouseAdNetwork? network, AdFormat format) => network != null && network.IsReady(format);
}
