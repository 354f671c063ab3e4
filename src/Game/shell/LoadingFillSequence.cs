using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Monetization;

namespace FixShine.Game.Shell;

/// <summary>The fill both loading panels run: to 85 % over 6 s, the interstitial, 0.7 s to full, then the caller's step.</summary>
public static class LoadingFillSequence
{
    public const float FirstPart = 0.85f, FirstSeconds = 6f, LastSeconds = 0.7f;

    /// <summary>
    /// Fills the bar, showing the interstitial of <paramref name="placement"/> at 85 %; <paramref name="full"/> runs when it is full.
    /// The scene the full bar leads to, when known, is prepared from the start, so the fill hides its loading.
    /// </summary>
    public static void Run(Image fillBar, LoadingAds ads, string placement, string? leadsTo, Action full)
    {
        if (leadsTo != null) fillBar.World.Scenes.Prefetch(leadsTo);
        fillBar.TweenFill(FirstPart, FirstSeconds).OnComplete(() =>
        {
            AdsManager.Instance?.ShowInterstitial(placement);
            fillBar.TweenFill(1f, LastSeconds).OnComplete(() =>
            {
                ads.PanelFull();
                full();
            });
        });
    }
}
