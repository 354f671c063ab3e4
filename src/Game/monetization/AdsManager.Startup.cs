using FixShine.Engine.Logging;
using FixShine.Engine.Sequences;
using FixShine.Game.Platform;
using FixShine.Game.Shell;

namespace FixShine.Game.Monetization;

/// <summary>The one-time start of the ad, consent and analytics components, in their fixed order.</summary>
public sealed partial class AdsManager
{
    public const string PackageVersion = "3.0.0";
    public const string AlreadyInitialized = "Ads v" + PackageVersion + " already Initialized";
    public const string Initializing = "Initializing Ads v" + PackageVersion;
    public const string ApplyingConsent = "Applying Consent Settings.";
    /// <summary>At or below this much memory the mediation network starts only when the flags allow it.</summary>
    public const float SmallDeviceGigabytes = 2f;
    const string StartupSequence = "AdsStartup";
    const double StepSeconds = 1;

    /// <summary>On the very first launch, requests to auto-show app-open ads are ignored.</summary>
    public bool SkipFirstAppopen = true;
    /// <summary>Family audience: no app-open ads, and consent is asked for an under-age audience.</summary>
    public bool IsForFamily;
    /// <summary>The consent request runs in its debug mode.</summary>
    public bool TestAds;
    /// <summary>Set by the first <see cref="Initialize_AdNetworks"/>.</summary>
    public bool Initialized;
    public ConsentSettings ConsentSettings { get; } = new();
    /// <summary>The no-internet popup; started with the ads.</summary>
    public InternetPanel? InternetPanel;
    /// <summary>Device memory in gigabytes, -1 until measured.</summary>
    public float RamSize = -1;

    readonly MainThreadDispatcher _dispatcher = new();

    /// <summary>Device memory in gigabytes to one decimal, taken upward; measured once.</summary>
    public float Ram
    {
        get
        {
            if (RamSize < 0)
            {
                var megabytes = (World.Services.Get<IDeviceMemory>() ?? new SystemDeviceMemory()).Megabytes;
                RamSize = (float)(Math.Ceiling(megabytes / 102.4) / 10);
            }
            return RamSize;
        }
    }

    /// <summary>Starts the ad components once; a second call logs the error and does nothing else.</summary>
    public void Initialize_AdNetworks()
    {
        Record("Initialize_AdNetworks");
        if (Initialized) { Log.Error(AlreadyInitialized); return; }
        Initialized = true;
        InternetPanel?.Begin();
        StartSequence(StartUp(), StartupSequence);
        Log.Info(Initializing);
    }

    /// <summary>Runs work that other threads handed to the main thread.</summary>
    protected override void Update() => _dispatcher.RunPending();

    bool Online => World.Services.Get<IReachability>() is not { IsOnline: false };

    GameSettings Settings => World.Services.Get<GameSettings>() ?? new GameSettings();

    IEnumerator<Wait?> StartUp()
    {
        while (!Online) yield return Wait.RealSeconds(StepSeconds);

        RemoteConfig.Apply(Settings.DataFolder);
        var gathered = false;
        ConsentSettings.Gather(World.Prefs, Settings.InEconomicArea, TestAds, IsForFamily, error => _dispatcher.Post(() =>
        {
            if (error != null) Log.Error(error);
            else Log.Info($"Consent is gathered with status : {ConsentSettings.Status}");
            gathered = true;
        }));
        // Stored answers never need the consent form, but a request that does is waited for.
        yield return Wait.Until(() => gathered && ConsentSettings.CanInitializeAds);

        ApplyConsent();
        yield return Wait.RealSeconds(StepSeconds);

        if (Ram > SmallDeviceGigabytes || RemoteSettings.ShowMediationOn2GB) StartPrimary();
        yield return Wait.RealSeconds(StepSeconds);

        World.Services.Get<AnalyticsLog>()?.Start();
        yield return Wait.RealSeconds(StepSeconds);

        StartSecondary();
        yield return Wait.RealSeconds(StepSeconds);

        ReportStart();
    }

    void ApplyConsent()
    {
        var eea = ConsentSettings.IsEurArea ? "1" : "0";
        var personalized = ConsentSettings.IsPersonalized ? "1" : "0";
        AnalyticsBridge.Record(World, AnalyticsBridge.PartnerSharing,
            $"{{\"dma_partner\":{{\"eea\":\"{eea}\",\"ad_personalization\":\"{personalized}\",\"ad_user_data\":\"{personalized}\"}}}}");
        AnalyticsBridge.Record(World, AnalyticsBridge.ConsentUpdate,
            $"{{\"analytics_storage\":\"granted\",\"ad_personalization\":\"{personalized}\",\"ad_user_data\":\"{personalized}\"}}");
        if (PrimaryNetwork != null) PrimaryNetwork.HasUserConsent = ConsentSettings.IsPersonalized;
        Log.Info(ApplyingConsent);
    }

    void ReportStart()
    {
        var personalized = ConsentSettings.IsPersonalized ? "True" : "False";
        Log.Info($"isPersonalized = {personalized}, isEurArea = {(ConsentSettings.IsEurArea ? "True" : "False")}");
        ReportCustomEvent(AnalyticsBridge.Extras, "Monetization", "PersonalizedAds", personalized, ConsentSettings.Status.ToString());
        var version = Settings.ProductVersion;
        if (World.Prefs.GetString(Keys.AppVersion, "") == version) return;
        World.Prefs.SetString(Keys.AppVersion, version);
        World.Prefs.Flush();
        ReportCustomEvent(AnalyticsBridge.Extras, "Monetization", "Version", PackageVersion);
    }
}
