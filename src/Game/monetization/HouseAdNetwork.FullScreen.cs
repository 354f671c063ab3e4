namespace FixShine.Game.Monetization;

/// <summary>The full-screen ads (interstitial, rewarded, app-open) and the creatives they take in turn.</summary>
public sealed partial class HouseAdNetwork
{
    /// <summary>Shows the loaded full-screen ad; the rewarded card pays through the façade when watched.</summary>
    public void ShowFullScreen(AdFormat format, string placement)
    {
        if (!IsReady(format) || _facade == null) return;
        Slot(format)!.Consume(Now);
        var kind = format switch
        {
            AdFormat.Rewarded => FullScreenKind.Rewarded,
            AdFormat.AppOpen => FullScreenKind.AppOpen,
            _ => FullScreenKind.Interstitial,
        };
        World.Services.Get<AdDisplayLog>()?.Add(kind switch
        {
            FullScreenKind.Rewarded => $"rewarded {placement}",
            FullScreenKind.AppOpen => "appopen",
            _ => $"interstitial {placement}",
        });
        var facade = _facade;
        // An interstitial pays a kept reward when it closes; a rewarded card only when watched to the end.
        card.Present(kind, NextCreative(kind == FullScreenKind.Rewarded), kind == FullScreenKind.Rewarded ? facade.InvokeReward : null,
            kind == FullScreenKind.Interstitial ? facade.InvokeReward : () => { });
    }

    void OnAppOpenLoaded()
    {
        if (!AutoShowAppOpen || _appOpenAutoShown) return;
        _appOpenAutoShown = true;
        _facade?.ShowAppOpen();
    }

    bool _appOpenAutoShown;

    /// <summary>The next creative in turn; an ad that pays nothing skips those that speak of a reward.</summary>
    HouseAdCreative NextCreative(bool paysReward)
    {
        var all = HouseAdCreatives.All;
        for (var tries = 0; tries < all.Count; tries++)
        {
            var creative = all[_creative++ % all.Count];
            if (paysReward || !creative.PromisesReward) return creative;
        }
        return HouseAdCreatives.CarGarage;
    }
}
