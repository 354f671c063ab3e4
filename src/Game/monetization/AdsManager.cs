using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Game.Platform;
using FixShine.Game.Shell;

namespace FixShine.Game.Monetization;

/// <summary>
/// The one ad façade of the run: it hides the two ad networks behind one set of operations, paces
/// interstitials in game time, carries rewards and keeps the remote flags record. Every game-facing
/// call is recorded as text ("ShowBanner", "ShowInterstitial LoadingPanel") in the request log.
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    static readonly PerWorld<AdsManager> Live = new();

    /// <summary>The live world's façade.</summary>
    public static AdsManager? Instance { get => Live.Value; set => Live.Value = value; }

    /// <summary>The privacy-policy link (a setting).</summary>
    public string PrivacyPolicy = "";
    /// <summary>Whether a banner (normal or collapsible) and a rectangle ad are wanted now.</summary>
    public bool BannerStatus, MrecStatus;
    /// <summary>The two flags as <see cref="HideAllBanners"/> found them.</summary>
    public bool BannerWasActive, MrecWasActive;
    /// <summary>The reward waiting for the ad on screen.</summary>
    public Action? OnRewardComplete;
    /// <summary>Game seconds before which no interstitial shows; 0 at start.</summary>
    public float InterstitialTimer;
    /// <summary>Game seconds before which no app-open ad shows.</summary>
    public float AppOpenTimer;
    /// <summary>Pause after any full-screen ad or link visit before an app-open ad may show.</summary>
    public int NextAppOpenDelay = 5;
    public AdPosition BannerPos = AdPosition.Bottom;
    public BannerWidth BannerSize = BannerWidth.Full;
    public AdPosition MrecPos = AdPosition.BottomLeft;

    /// <summary>The mediation network (banners, interstitials, rewarded) and the direct one (every format).</summary>
    public HouseAdNetwork? PrimaryNetwork, SecondaryNetwork;

    /// <summary>The placement word of the last full-screen request, as analytics is told.</summary>
    public string CurrentPlacement { get; private set; } = "";

    float Now => (float)World.Time.time;

    protected override void Awake()
    {
        if (Instance != null && !Instance.gameObject.IsDestroyed)
        {
            // A copy that came with a later scene: the registered façade serves the whole run.
            GameObject.Destroy(gameObject);
            return;
        }
        Instance = this;
        gameObject.DontDestroyOnLoad();
        PrivacyPolicy = Settings.PrivacyPolicy;
        _ = RemoteSettings; // read (and on a fresh install, stored) as the run starts, not at the first ad
        // Each network draws from its own seeded stream, so ad timing never shifts the game's randomness.
        _primarySeed = World.Random.Next();
        _secondarySeed = World.Random.Next();
        ListenToAppState();
        // A run that skipped the start-up screen (--scene, tests) has its networks at once.
        if (World.Scenes.ActiveName != Scenes.Startup) StartWithoutStartupScreen();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        StopListeningToAppState();
    }

    bool AdsEnabled => Settings.AdsEnabled;

    /// <summary>The mediation network, with the banner handlers that swap the two networks' banners.</summary>
    void StartPrimary()
    {
        if (PrimaryNetwork is not { IsInitialized: false } primary) return;
        primary.BannerLoaded += OnPrimaryBannerLoaded;
        primary.BannerLoadFailed += OnPrimaryBannerFailed;
        primary.Place(AdFormat.Banner, BannerPos, BannerSize);
        primary.Attach(this, AdsEnabled, _primarySeed, Settings.InterstitialLoadSeconds);
    }

    void StartSecondary()
    {
        if (SecondaryNetwork is not { IsInitialized: false } secondary) return;
        secondary.Place(AdFormat.Banner, BannerPos, BannerSize);
        secondary.Place(AdFormat.CollapsibleBanner, BannerPos, BannerSize);
        secondary.Place(AdFormat.Rectangle, MrecPos, BannerSize);
        secondary.Attach(this, AdsEnabled, _secondarySeed, Settings.InterstitialLoadSeconds);
    }

    void StartWithoutStartupScreen()
    {
        Initialized = true;
        StartPrimary();
        StartSecondary();
    }

    int _primarySeed, _secondarySeed;

    void OnPrimaryBannerLoaded()
    {
        SecondaryNetwork?.Hide(AdFormat.Banner);
        if (BannerStatus) PrimaryNetwork!.Show(AdFormat.Banner); else PrimaryNetwork!.Hide(AdFormat.Banner);
    }

    void OnPrimaryBannerFailed()
    {
        PrimaryNetwork!.Hide(AdFormat.Banner);
        if (BannerStatus) SecondaryNetwork?.Show(AdFormat.Banner); else SecondaryNetwork?.Hide(AdFormat.Banner);
    }

    void Record(string call) => World.Services.Get<AdRequestLog>()?.Add(call);

    /// <summary>Sends a game-data (or façade) event to analytics; an empty word list sends nothing.</summary>
    public void ReportCustomEvent(string type, params string[] words) => AnalyticsBridge.Report(World, type, words);

    /// <summary>Logs a line for the façade's diagnostics.</summary>
    static void Note(string line) => Log.Info(line);
}
