using FixShine.Engine.Core;
using FixShine.Engine.Sequences;
using FixShine.Game.Monetization;

namespace FixShine.Game.Shell;

/// <summary>
/// A developer tour of the shell's panels: a loading panel with its interstitial, the coin offer
/// with a rewarded ad, then the rate panel, then home. It moves on by itself, and a player (or the
/// auto player) closing things early only makes it quicker.
/// </summary>
public sealed class ShellShowcase : Behaviour
{
    const float Settle = 1f;
    const float OfferLook = 2.5f;
    const float CoinsLook = 2.5f;
    const float RateLook = 3f;
    const float AdCloseLook = 1.5f;
    const int TourRating = 4;

    public Loading loading = null!;
    public CoinManager wallet = null!;
    public RewardedAdAdapter offer = null!;
    public RateUsP rate = null!;

    protected override void Start()
    {
        AdsManager.Instance?.ShowBanner();
        PrimeFullScreenAds();
        StartSequence(Tour());
    }

    IEnumerator<Wait?> Tour()
    {
        yield return Wait.Seconds(Settle);
        loading.gameObject.SetActive(true);
        yield return Wait.Until(() => !loading.gameObject.activeSelf);
        foreach (var w in AdGone()) yield return w;

        yield return Wait.Seconds(Settle);
        wallet.OpenPanel();
        yield return Wait.Seconds(OfferLook);
        if (wallet.coinPanel.activeSelf) offer.CallRewardedAd();
        yield return Wait.Frame;
        foreach (var w in AdGone()) yield return w;
        if (wallet.coinPanel.activeSelf) wallet.ClosePanel();
        yield return Wait.Seconds(CoinsLook);

        rate.ShowPanel();
        yield return Wait.Seconds(RateLook);
        if (rate.rateUs.activeSelf) rate.SubmitRating(TourRating);
        yield return Wait.Until(() => !rate.rateUs.activeSelf);
        yield return Wait.Seconds(CoinsLook);
        World.Scenes.LoadAsync(Scenes.MainMenu);
    }

    /// <summary>Waits while a full-screen ad is up, closing it a moment after closing is allowed.</summary>
    IEnumerable<Wait?> AdGone()
    {
        while (AdsManager.Instance is { IsShowingFullScreen: true } ads)
        {
            var card = ads.PrimaryNetwork is { IsShowingFullScreen: true } p ? p.card : ads.SecondaryNetwork!.card;
            yield return Wait.Until(() => !card.IsShowing || card.close.gameObject.activeSelf);
            yield return Wait.Seconds(AdCloseLook);
            card.Close();
        }
    }

    // The tour is for looking at the ads, so it does not wait for the networks' first loads.
    void PrimeFullScreenAds()
    {
        if (AdsManager.Instance is not { } ads) return;
        foreach (var network in new[] { ads.PrimaryNetwork, ads.SecondaryNetwork })
        foreach (var format in new[] { AdFormat.Interstitial, AdFormat.Rewarded })
            network?.Slot(format)?.FinishLoadingNow(World.Time.time);
    }
}
