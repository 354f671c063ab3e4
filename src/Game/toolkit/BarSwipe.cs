using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;

namespace FixShine.Game.Toolkit;

/// <summary>
/// A task scene's rounds of bar panels: when a round is done its panel slides out to the left and
/// the next, waiting as far to the right, slides into its place.
/// </summary>
public static class BarSwipe
{
    /// <summary>How far aside a panel waits and leaves: a 700 px panel this far off centre is wholly off the 1080 px screen.</summary>
    public const float Distance = 900f;
    public const float Seconds = 0.5f;

    /// <summary>Swaps round <paramref name="from"/> for the next; false (nothing moves) when it is the last.</summary>
    public static bool Next(IReadOnlyList<RectTransform> bars, int from)
    {
        if (from + 1 >= bars.Count) return false;
        bars[from].TweenAnchoredX(-Distance, Seconds);
        bars[from + 1].TweenAnchoredX(0f, Seconds);
        return true;
    }
}
