using FixShine.Engine.Core;
using FixShine.Engine.Logging;

namespace FixShine.Game.Monetization;

/// <summary>
/// The one ad façade of the run. Every call is recorded; the ad networks behind it decide what shows.
/// Until networks are attached nothing is ever ready, so no flow waits for an ad.
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    /// <summary>The live façade.</summary>
    public static AdsManager? Instance;

    public bool BannerStatus, MrecStatus;
    public Action? OnRewardComplete;

    protected override void Awake()
    {
        if (Instance != null && !Instance.gameObject.IsDestroyed)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        Instance = this;
        gameObject.DontDestroyOnLoad();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    void Record(string call) => World.Services.Get<AdRequestLog>()?.Add(call);

    public void ShowBanner() { Record("ShowBanner"); BannerStatus = true; }
    public void HideBanner() { Record("HideBanner"); BannerStatus = false; }
    public void DestroyBanner() { Record("DestroyBanner"); BannerStatus = false; }
    public void ShowCollapsibleBanner() { Record("ShowCollapsibleBanner"); BannerStatus = true; }
    public void HideCollapsibleBanner() { Record("HideCollapsibleBanner"); BannerStatus = false; }
    public void DestroyCollapsibleBanner() { Record("DestroyCollapsibleBanner"); BannerStatus = false; }
    public void ShowMREC() { Record("ShowMREC"); MrecStatus = true; }
    public void HideMREC() { Record("HideMREC"); MrecStatus = false; }
    public void DestroyMREC() { Record("DestroyMREC"); MrecStatus = false; }

    public void ShowInterstitial(string placement)
    {
        Record($"ShowInterstitial {placement}");
        OnRewardComplete = null;
    }

    public void ShowRewarded(Action reward, string placement)
    {
        Record($"ShowRewarded {placement}");
        OnRewardComplete = reward;
    }

    /// <summary>Runs the waiting reward once.</summary>
    public void InvokeReward()
    {
        var reward = OnRewardComplete;
        OnRewardComplete = null;
        reward?.Invoke();
    }

    /// <summary>Sends a game-data event to analytics.</summary>
    public void ReportCustomEvent(string type, params string[] words)
    {
        if (words.Length == 0) return;
        Log.Info($"{type}: {string.Join(", ", words)}");
    }
}
