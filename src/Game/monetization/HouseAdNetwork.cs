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

    const int AppOpenStream = 0x5A17;
    readonly Dictionary<AdFormat, AdSlot> _slots = new();
    readonly HashSet<AdFormat> _wanted = new();
    AdsManager? _facade;
    int _creative;

    /// <summary>Set once the façade has started the network.</summary>
    public bool IsInitialized { get; private set; }
    public bool IsShowingFullScreen => card.IsShowing;
    /// <summary>Show the app-open ad as soon as it first loads (the launch); later ones wait to be asked.</summary>
    public bool AutoShowAppOpen { get; set; }
    /// <summary>Whether the player consents to personalised ads (house ads never use it).</summary>
    public bool HasUserConsent { get; set; }

    /// <summary>The banner finished loading, or a load of it failed (the façade swaps networks on these).</summary>
    public event Action? BannerLoaded, BannerLoadFailed;

    double Now => World.Time.time;

    /// <summary>Starts the network for the façade; disabled networks never load anything.</summary>
    public void Attach(AdsManager facade, bool enabled, int seed, double interstitialLoadSeconds = 0)
    {
        _facade = facade;
        _creative = firstCreative;
        var random = new Random(seed);
        foreach (var f in formats)
        {
            // The app-open ad draws from a stream of its own, so adding it left the other ads' timing as it was.
            var slot = new AdSlot(f, f == AdFormat.AppOpen ? new Random(seed ^ AppOpenStream) : random) { Enabled = enabled };
            if (f == AdFormat.Interstitial) slot.ReloadSeconds = interstitialLoadSeconds;
            if (f == AdFormat.Banner) { slot.Loaded += () => BannerLoaded?.Invoke(); slot.LoadFailed += () => BannerLoadFailed?.Invoke(); }
            slot.Loaded += () => OnViewLoaded(f);
            _slots[f] = slot;
            if (f is AdFormat.Interstitial or AdFormat.Rewarded or AdFormat.AppOpen || _wanted.Contains(f)) slot.Request(Now);
        }
        if (_slots.TryGetValue(AdFormat.AppOpen, out var appOpen)) appOpen.Loaded += OnAppOpenLoaded;
        IsInitialized = true;
        Refresh();
    }

    public AdSlot? Slot(AdFormat format) => _slots.GetValueOrDefault(format);
    public bool Exists(AdFormat format) => Slot(format) is { IsCreated: true };
    public bool IsLoaded(AdFormat format) => Slot(format) is { IsLoaded: true };
    /// <summary>Loaded and, for full-screen ads, nothing full-screen already up.</summary>
    public bool IsReady(AdFormat format) => IsLoaded(format) && !IsShowingFullScreen;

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

    protected override void Update()
    {
        if (!IsInitialized) return;
        foreach (var slot in _slots.Values) slot.Tick(Now);
        Refresh();
    }

    void OnViewLoaded(AdFormat format)
    {
        // Each newly loaded view ad promotes the next creative.
        if (View(format) is { } view) view.Present(NextCreative(paysReward: false));
    }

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
