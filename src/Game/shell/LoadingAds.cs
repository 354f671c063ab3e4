using FixShine.Game.Monetization;

namespace FixShine.Game.Shell;

/// <summary>
/// The ad rhythm of one loading panel: while it fills, the banner gives way to a collapsible banner and
/// a rectangle; when it is full, or when it goes before that (its scene ended early), the normal banner
/// comes back, so no panel's ads outlive it.
/// </summary>
public sealed class LoadingAds
{
    public const string ShownLine = "Loading Screen Start Call for Banner";

    bool _up;

    /// <summary>The panel was shown.</summary>
    public void PanelShown()
    {
        var ads = AdsManager.Instance;
        ads?.DestroyBanner();
        ads?.ShowCollapsibleBanner();
        ads?.ShowMREC();
        _up = true;
    }

    /// <summary>The bar is full: the normal banner comes back.</summary>
    public void PanelFull()
    {
        _up = false;
        var ads = AdsManager.Instance;
        ads?.DestroyCollapsibleBanner();
        ads?.ShowBanner();
        ads?.DestroyMREC();
    }

    /// <summary>The panel was hidden or its scene unloaded: its ads go with it if the bar never filled.</summary>
    public void PanelGone()
    {
        if (_up) PanelFull();
    }
}
