using FixShine.Engine.Core;
using FixShine.Engine.Events;
using FixShine.Engine.Logging;

namespace FixShine.Game.Monetization;

/// <summary>Offers a rewarded ad from a button; the scene binds what the reward does.</summary>
public sealed class RewardedAdAdapter : Behaviour
{
    public string PlacementName = "";
    public SceneEvent OnRewardComplete { get; } = new();

    /// <summary>Bound to the offer button.</summary>
    public void CallRewardedAd() => AdsManager.Instance?.ShowRewarded(Reward, PlacementName);

    void Reward()
    {
        // The ad may end after the scene that asked for it has gone; its listeners went with it.
        if (gameObject.IsDestroyed) { Log.Warn($"Reward {PlacementName} arrived after its scene ended; dropped"); return; }
        OnRewardComplete.Invoke();
    }
}
