using FixShine.Engine.Core;
using FixShine.Engine.Ui;

namespace FixShine.Game.Monetization;

/// <summary>Keeps a rewarded offer's button pressable only while an ad for it is ready, faded otherwise.</summary>
public sealed class RewardedButtonState : Behaviour
{
    const float FadedAlpha = 0.5f;

    public Button button = null!;
    public Image face = null!;

    protected override void Update()
    {
        var ready = AdsManager.Instance is { HasAnyRewarded: true };
        button.interactable = ready;
        face.color = face.color.WithAlpha(ready ? 1f : FadedAlpha);
    }
}
