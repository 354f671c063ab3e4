using FixShine.Engine.Core;
using FixShine.Game.Platform;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>Asks the host for a screenshot a moment after its panel appears (it has popped in by then).</summary>
public sealed class ScreenshotOnShow : Behaviour
{
    const float Settle = 0.8f;
    public string shotName = "panel";

    protected override void OnEnable() => Invoke(Take, Settle, nameof(Take));

    void Take()
    {
        if (gameObject.activeInHierarchy)
            Screenshots.Request(World, shotName);
    }
}
