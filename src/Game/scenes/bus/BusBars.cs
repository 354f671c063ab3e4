using FixShine.Engine.Core;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.Bus;

/// <summary>A bus close-up's two bar panels, each with the instruction line's caption: the first on screen, the second waiting off to the right until the bar swipe.</summary>
public static class BusBars
{
    public const float WaitingX = 900f;

    public static (BarPanel First, BarPanel Second) Add(GameObject canvas, (string Name, string Icon)[] first, (string Name, string Icon)[] second) =>
        (BarPanels.Captioned(canvas, "Bar0", 0f, first), BarPanels.Captioned(canvas, "Bar1", WaitingX, second));
}
