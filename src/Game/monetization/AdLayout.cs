using System.Numerics;
using FixShine.Engine.Ui;

namespace FixShine.Game.Monetization;

/// <summary>Places an ad view at one of the ad positions of the reference screen.</summary>
public static class AdLayout
{
    /// <summary>Puts the view's matching corner or edge on the screen's, pushed in by the margin.</summary>
    public static void Place(RectTransform rt, AdPosition position, Vector2 size, Vector2 margin)
    {
        var anchor = position switch
        {
            AdPosition.Top => new Vector2(0.5f, 1f),
            AdPosition.Bottom => new Vector2(0.5f, 0f),
            AdPosition.TopLeft => new Vector2(0f, 1f),
            AdPosition.TopRight => new Vector2(1f, 1f),
            AdPosition.BottomLeft => new Vector2(0f, 0f),
            AdPosition.BottomRight => new Vector2(1f, 0f),
            _ => new Vector2(0.5f, 0.5f),
        };
        rt.Anchor(anchor);
        rt.pivot = anchor;
        rt.sizeDelta = size;
        // Edges push inwards: from the left edge rightwards, from the top edge downwards.
        var dx = anchor.X == 0.5f ? 0f : anchor.X == 0f ? margin.X : -margin.X;
        var dy = anchor.Y == 0.5f ? 0f : anchor.Y == 0f ? margin.Y : -margin.Y;
        rt.anchoredPosition = new Vector2(dx, dy);
    }
}
