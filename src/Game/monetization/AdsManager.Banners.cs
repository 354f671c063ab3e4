/*
 * Controls the banner and rectangle ads through the primary and secondary networks. Public calls
 * are written to the request log and then act through private helpers, which the hide-all and
 * resume pair calls directly so that no extra entries are logged. BannerStatus and MrecStatus hold
 * what is wanted, not what is on screen, and the primary network's load handlers read BannerStatus
 * later to choose which network's banner shows. Rectangles and collapsible banners are shown only
 * through the secondary network.
 */
namespace FixShine.Game.Monetization;

public sealed partial class AdsManager
{
    /// <summary>Shows the primary banner if it has loaded; else creates it and shows the secondary's meanwhile.</summary>
    public void ShowBanner() { Record("ShowBanner"); ShowBannerNow(); }

    public void HideBanner() { Record("HideBanner"); HideBannerNow(); }

    public void DestroyBanner()
    {
        Record("DestroyBanner");
        BannerStatus = false;
        PrimaryNetwork?.Destroy(AdFormat.Banner);
        SecondaryNetwork?.Destroy(AdFormat.Banner);
    }

    /// <summary>Moves the banners; they are rebuilt in the new place on the next show.</summary>
    public void RepositionBanner(AdPosition position, BannerWidth width)
    {
        Record($"RepositionBanner {position} {width}");
        // An unchanged place and width returns here, so the existing banners are not destroyed for
        // nothing.
        if (position == BannerPos && width == BannerSize) return;
        BannerPos = position;
        BannerSize = width;
        PrimaryNetwork?.Destroy(AdFormat.Banner);
        SecondaryNetwork?.Destroy(AdFormat.Banner);
        SecondaryNetwork?.Destroy(AdFormat.CollapsibleBanner);
        foreach (var f in new[] { AdFormat.Banner, AdFormat.CollapsibleBanner })
        {
            PrimaryNetwork?.Place(f, position, width);
            SecondaryNetwork?.Place(f, position, width);
        }
    }

    /// <summary>
    /// Shares BannerStatus with the normal banner, so hiding or destroying either kind clears the
    /// flag for both.
    /// </summary>
    public void ShowCollapsibleBanner() { Record("ShowCollapsibleBanner"); BannerStatus = true; SecondaryNetwork?.Show(AdFormat.CollapsibleBanner); }
    public void HideCollapsibleBanner() { Record("HideCollapsibleBanner"); BannerStatus = false; SecondaryNetwork?.Hide(AdFormat.CollapsibleBanner); }
    public void DestroyCollapsibleBanner() { Record("DestroyCollapsibleBanner"); BannerStatus = false; SecondaryNetwork?.Destroy(AdFormat.CollapsibleBanner); }

    public void ShowMREC() { Record("ShowMREC"); ShowMrecNow(); }
    public void HideMREC() { Record("HideMREC"); HideMrecNow(); }
    public void DestroyMREC() { Record("DestroyMREC"); MrecStatus = false; SecondaryNetwork?.Destroy(AdFormat.Rectangle); }

    public void RepositionMREC(AdPosition position)
    {
        Record($"RepositionMREC {position}");
        if (position == MrecPos) return;
        MrecPos = position;
        MrecStatus = false;
        SecondaryNetwork?.Destroy(AdFormat.Rectangle);
        SecondaryNetwork?.Place(AdFormat.Rectangle, position, BannerSize);
    }

    /// <summary>Hides banner and rectangle for the ad package's own screens, remembering what was up.</summary>
    public void HideAllBanners()
    {
        Record("HideAllBanners");
        // Both flags must be copied before the hide helpers run, because those set them to false.
        BannerWasActive = BannerStatus;
        MrecWasActive = MrecStatus;
        HideBannerNow();
        SecondaryNetwork?.Hide(AdFormat.CollapsibleBanner);
        HideMrecNow();
    }

    /// <summary>Shows again what <see cref="HideAllBanners"/> found active.</summary>
    public void ResumeAllBanners()
    {
        Record("ResumeAllBanners");
        if (BannerWasActive) ShowBannerNow();
        if (MrecWasActive) ShowMrecNow();
    }

    void ShowBannerNow()
    {
        // Set before any Create, so that whenever the load handler runs it finds the banner wanted
        // and shows it.
        BannerStatus = true;
        if (PrimaryNetwork is { } primary)
        {
            // A primary banner that exists but is still loading fails this test and the next one,
            // so it is not created twice and the secondary banner shows.
            if (primary.Exists(AdFormat.Banner) && primary.IsLoaded(AdFormat.Banner)) { primary.Show(AdFormat.Banner); return; }
            // Its loaded handler swaps it in later; the secondary banner fills the gap meanwhile.
            if (!primary.Exists(AdFormat.Banner) && primary.IsInitialized) primary.Create(AdFormat.Banner);
        }
        SecondaryNetwork?.Show(AdFormat.Banner);
    }

    void HideBannerNow()
    {
        // With the flag cleared, a primary banner that finishes loading later is hidden by its
        // handler instead of appearing.
        BannerStatus = false;
        PrimaryNetwork?.Hide(AdFormat.Banner);
        SecondaryNetwork?.Hide(AdFormat.Banner);
    }

    void ShowMrecNow() { MrecStatus = true; SecondaryNetwork?.Show(AdFormat.Rectangle); }
    void HideMrecNow() { MrecStatus = false; SecondaryNetwork?.Hide(AdFormat.Rectangle); }
}
