using FixShine.Engine.Core;

namespace FixShine.Game.Monetization;

/// <summary>
/// One of the two ad networks behind the façade: house ads that promote the game's own garages and
/// coin offer, drawn on the façade's canvas. Each format it serves has a loaded state that comes and
/// goes; a view ad shows while it is wanted and loaded.
/// </summary>
public sealed class HouseAdNetwork : Behaviour
{
    /// <summary>"Primary" or "Secondary", for the log.</summary>
    public string networkName = "";
    public AdFormat[] formats = Array.Empty<AdFormat>();
    public HouseBannerView? banner, collapsible, rectangle;
    public FullScreenAdCard card = null!;
    /// <summary>Which creative comes first, so the two networks do not show the same ad.</summary>
    public int firstCreative;

    readonly Dictionary<AdFormat, AdSlot> _slots = new();
    readonly HashSet<AdFormat> _wanted = new();
    AdsManager? _facade;
    int _creative;

    /// <summary>Set once the façade has started the network.</summary>
    public bool IsInitialized { get; private set; }
    public bool IsShowingFullScreen => card.IsShowing;

    /// <summary>The banner finished loading, or a load of it failed (the façade swaps networks on these).</summary>
    public event Action? BannerLoaded, BannerLoadFailed;

    double Now => World.Time.time;

    /// <summary>Starts the network for the façade; disabled networks never load anything.</summary>
    public void Attach(AdsManager facade, bool enabled, int seed)
    {
        _facade = facade;
        _creative = firstCreative;
        var random = new Random(seed);
        foreach (var f in formats)
        {
            var slot = new AdSlot(f, random) { Enabled = enabled };
            if (f == AdFormat.Banner) { slot.Loaded += () => BannerLoaded?.Invoke(); slot.LoadFailed += () => BannerLoadFailed?.Invoke(); }
            slot.Loaded += () => OnViewLoaded(f);
            _slots[f] = slot;
            if (f is AdFormat.Interstitial or AdFormat.Rewarded) slot.Request(Now);
        }
        IsInitialized = true;
    }

    public AdSlot? Slot(AdFormat format) => _slots.GetValueOrDefault(format);
    public bool Exists(AdFormat format) => Slot(format) is { IsCreated: true };
    public bool IsLoaded(AdFormat format) => Slot(format) is { IsLoaded: true };
    /// <summary>Loaded and, for full-screen ads, nothing full-screen already up.</summary>
    public bool IsReady(AdFormat format) => IsLoaded(format) && !IsShowingFullScreen;

    /// <summary>Creates the view ad and starts its load, without showing it.</summary>
    public void Create(AdFormat format) => Slot(format)?.Request(Now);

    public void Show(AdFormat format)
    {
        if (Slot(format) is not { } slot) return;
        slot.Request(Now);
        _wanted.Add(format);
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

    /// <summary>Shows the loaded full-screen ad; the rewarded card pays through the façade when watched.</summary>
    public void ShowFullScreen(AdFormat format, string placement)
    {
        if (!IsReady(format) || _facade == null) return;
        Slot(format)!.Consume(Now);
        var kind = format == AdFormat.Rewarded ? FullScreenKind.Rewarded : FullScreenKind.Interstitial;
        World.Services.Get<AdDisplayLog>()?.Add($"{(kind == FullScreenKind.Rewarded ? "rewarded" : "interstitial")} {placement}");
        var facade = _facade;
        // An interstitial pays a kept reward when it closes; a rewarded card only when watched to the end.
        card.Present(kind, NextCreative(), kind == FullScreenKind.Rewarded ? facade.InvokeReward : null,
            kind == FullScreenKind.Interstitial ? facade.InvokeReward : () => { });
    }

    protected override void Update()
    {
        if (!IsInitialized) return;
        foreach (var slot in _slots.Values) slot.Tick(Now);
        Refresh();
    }

    void OnViewLoaded(AdFormat format)
    {
        // Each newly loaded view ad promotes the next creative.
        if (View(format) is { } view) view.Present(NextCreative());
    }

    HouseAdCreative NextCreative() => HouseAdCreatives.All[_creative++ % HouseAdCreatives.All.Count];

    HouseBannerView? View(AdFormat format) => format switch
    {
        AdFormat.Banner => banner,
        AdFormat.CollapsibleBanner => collapsible,
        AdFormat.Rectangle => rectangle,
        _ => null,
    };

    void Refresh()
    {
        foreach (var f in new[] { AdFormat.Banner, AdFormat.CollapsibleBanner, AdFormat.Rectangle })
            if (View(f) is { } view)
                view.gameObject.SetActive(_wanted.Contains(f) && Slot(f) is { IsCreated: true, IsLoaded: true });
    }
}
