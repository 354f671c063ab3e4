using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Input;
using FixShine.Engine.Ui;

namespace FixShine.Game.Monetization;

/// <summary>
/// Finds where a panel over the game (the rectangle ad, a toast) may stand without covering what the
/// player needs: the screen is read
/// in draw order below the ads' canvas, a full-screen press wall (a panel's dim, a loading backdrop)
/// hides everything drawn before it, and every smaller graphic after the last wall is taken. The panel
/// goes in the middle of the tallest free band across its width, above the banner's band.
/// </summary>
public static class AdFreeSpace
{
    /// <summary>Kept clear for the banner and the collapsible banner at the bottom, and a little at the top.</summary>
    public const float BottomBand = 400, TopBand = 40;
    /// <summary>Free air kept between the ad and anything it sits beside.</summary>
    public const float Gap = 24;

    // Asked every step while a rectangle is wanted: the walk reuses its lists (one world per thread at a time).
    [ThreadStatic] static List<GameObject>? _order;
    [ThreadStatic] static List<(float Min, float Max)>? _taken;
    [ThreadStatic] static CanvasLayouts? _layouts;

    /// <summary>The canvas centre for a panel of this size on a canvas of this order, horizontally centred; null when no band is tall enough.</summary>
    public static Vector2? Find(World world, int adsCanvasOrder, Vector2 size)
    {
        var left = (Pointer.ReferenceWidth - size.X) / 2;
        var right = left + size.X;
        var taken = _taken ??= new();
        var order = _order ??= new();
        taken.Clear();
        order.Clear();
        world.Ui.CollectDrawOrder(order);
        var layouts = _layouts ??= new();
        layouts.Clear();
        // Read from the top down to the last wall: what a wall hides costs nothing (the loading backdrop
        // hides the whole scene while a rectangle is wanted). Canvases come in ascending order, so once
        // below the ads' canvas, everything further down is too.
        var below = false;
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var o = order[i];
            if (!below)
            {
                below = CanvasOrder(o) < adsCanvasOrder;
                if (!below) continue;
            }
            if (o.GetComponent<Graphic>() is not { enabled: true } g) continue;
            var (min, max) = Bounds(g.rectTransform, layouts);
            if (CoversScreen(min, max))
            {
                if (g.raycastTarget) break;
                continue;
            }
            if (max.X <= left || min.X >= right) continue;
            taken.Add((min.Y - Gap, max.Y + Gap));
        }
        return Tallest(taken, size);
    }

    static Vector2? Tallest(List<(float Min, float Max)> taken, Vector2 size)
    {
        taken.Sort((a, b) => a.Min.CompareTo(b.Min));
        float best = 0, bestMid = 0, from = BottomBand;
        for (int i = 0; i <= taken.Count; i++)
        {
            var (min, max) = i < taken.Count ? taken[i] : (Pointer.ReferenceHeight - TopBand, float.MaxValue);
            var to = MathF.Min(min, Pointer.ReferenceHeight - TopBand);
            if (to - from > best) { best = to - from; bestMid = (from + to) / 2; }
            from = MathF.Max(from, max);
        }
        return best >= size.Y ? new Vector2(Pointer.ReferenceWidth / 2, bestMid) : null;
    }

    static int CanvasOrder(GameObject o)
    {
        while (o.Parent != null) o = o.Parent;
        return o.GetComponent<Canvas>()?.sortOrder ?? 0;
    }

    static (Vector2 Min, Vector2 Max) Bounds(RectTransform rt, CanvasLayouts layouts)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rt.CanvasCorners(corners, layouts);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return (min, max);
    }

    static bool CoversScreen(Vector2 min, Vector2 max) =>
        min.X <= 0 && min.Y <= 0 && max.X >= Pointer.ReferenceWidth && max.Y >= Pointer.ReferenceHeight;
}
