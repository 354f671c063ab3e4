using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Monetization;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Shell;

/// <summary>The buttons on screen a player can press, and whether a panel covers one.</summary>
public static class ScreenButtons
{
    /// <summary>Buttons a player can press now: not hidden behind a full-screen wall drawn after them.</summary>
    public static IEnumerable<GameObject> Open(GameHost host)
    {
        var open = new List<GameObject>();
        foreach (var o in host.World.Ui.DrawOrder())
        {
            if (o.GetComponent<Image>() is { raycastTarget: true } wall && wall.rectTransform.sizeDelta == Vector2.Zero
                && wall.rectTransform.anchorMin == Vector2.Zero && wall.rectTransform.anchorMax == Vector2.One) open.Clear();
            if (o.GetComponent<Button>() is { interactable: true } && !IsAd(o)) open.Add(o);
        }
        return open;
    }

    static bool IsAd(GameObject o)
    {
        for (; o != null; o = o.Parent!) if (o.GetComponent<HouseAdNetwork>() != null) return true;
        return false;
    }

    public static bool Overlap(RectTransform a, RectTransform b)
    {
        var (aMin, aMax) = Box(a);
        var (bMin, bMax) = Box(b);
        return aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;
    }

    static (Vector2, Vector2) Box(RectTransform rt)
    {
        var c = rt.CanvasCorners();
        return (Vector2.Min(c[0], c[2]), Vector2.Max(c[0], c[2]));
    }
}
