using FixShine.Engine.Core;

namespace FixShine.Game.Monetization;

/// <summary>
/// One of the two ad networks behind the façade: house ads that promote the game's own garages and
/// coin offer, drawn on the façade's canvas. Each format it serves has a loaded state that comes and
/// goes; a view ad shows while it is wanted and loaded.
/// </summary>
public sealed partial class HouseAdNetwork : Behaviour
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

    protected override void Update()
    {
        if (!IsInitialized) return;
        foreach (var slot in _slots.Values) slot.Tick(Now);
        Refresh();
    }
}
