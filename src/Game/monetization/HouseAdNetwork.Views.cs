namespace FixShine.Game.Monetization;

/// <summary>The view ads (banner, collapsible banner, rectangle): wanted, loaded, placed and shown.</summary>
public sealed partial class HouseAdNetwork
{
    /// <summary>Creates the view ad and starts its load, without showing it.</summary>
    public void Create(AdFormat format) => Slot(format)?.Request(Now);

    /// <summary>Shows a view ad once it has loaded; asked before the network starts, it is kept for the start.</summary>
    public void Show(AdFormat format)
    {
        _wanted.Add(format);
        Slot(format)?.Request(Now);
        Refresh();
    }

    public void Hide(AdFormat format) { _wanted.Remove(format); Refresh(); }

    public void Destroy(AdFormat format)
    {
        _wanted.Remove(format);
        Slot(format)?.Destroy();
        Refresh();
    }

    /// <summary>Moves a view ad (banner, collapsible or rectangle).</summary>
    public void Place(AdFormat format, AdPosition position, BannerWidth width) => View(format)?.Place(position, width);

    void OnViewLoaded(AdFormat format)
    {
        // Each newly loaded view ad promotes the next creative.
        if (View(format) is { } view) view.Present(NextCreative(paysReward: false));
    }

    HouseBannerView? View(AdFormat format) => format switch
    {
        AdFormat.Banner => banner,
        AdFormat.CollapsibleBanner => collapsible,
        AdFormat.Rectangle => rectangle,
        _ => null,
    };

    static readonly AdFormat[] ViewFormats = { AdFormat.Banner, AdFormat.CollapsibleBanner, AdFormat.Rectangle };

    void Refresh()
    {
        foreach (var f in ViewFormats)
            if (View(f) is { } view)
            {
                var up = _wanted.Contains(f) && Slot(f) is { IsCreated: true, IsLoaded: true };
                // A rectangle with nowhere free to stand stays away, as if it had not loaded.
                if (up && f == AdFormat.Rectangle) up = view.StandInFreeSpace();
                view.gameObject.SetActive(up);
            }
    }
}
