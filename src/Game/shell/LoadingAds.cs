using FixShine.Game.Monetization;

namespace FixShine.Game.Shell;

/// <summary>The ad rhythm of a loading panel: while it fills, the banner gives way to a collapsible banner and a rectangle.</summary>
public static class LoadingAds
{
    public const string ShownLine = "Loading Screen Start Call for Banner";

    /// <summary>The panel was shown.</summary>
    public static void PanelShown()
    {
        var ads = AdsManager.Instance;
        ads?.DestroyBanner();
        ads?.ShowCollapsibleBanner();
        ads?.ShowMREC();
    }

    /// <summary>The bar is full: the normal banner comes back.</summary>
    public static void PanelFull()
    {
        var ads = AdsManager.Instance;
        ads?.DestroyCollapsibleBanner();
        ads?.ShowBanner();
        ads?.DestroyMREC();
    }
}
