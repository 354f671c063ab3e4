namespace FixShine.Engine.Tweens;

/// <summary>
/// Which tween properties overlap. World and local position move the same thing, and a whole
/// position includes its axes, so a later move takes over an idle bob; separate axes stay independent.
/// </summary>
internal static class TweenProperty
{
    /// <summary>Whether a tween on <paramref name="later"/> takes the property of one on <paramref name="earlier"/>.</summary>
    public static bool Covers(string later, string earlier)
    {
        if (later == earlier) return true;
        var (laterFamily, laterAxis) = Split(later);
        var (earlierFamily, earlierAxis) = Split(earlier);
        return laterFamily == earlierFamily && (laterAxis.Length == 0 || laterAxis == earlierAxis);
    }

    static (string Family, string Axis) Split(string property)
    {
        var dot = property.IndexOf('.');
        var name = dot < 0 ? property : property[..dot];
        var axis = dot < 0 ? "" : property[(dot + 1)..];
        return (name is "position" or "localPosition" ? "place" : name, axis);
    }
}
