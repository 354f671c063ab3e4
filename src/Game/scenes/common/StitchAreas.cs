using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>An area of a seat where the player sews a stitch line with the finger.</summary>
public static class StitchAreas
{
    public const string StitchSprite = "fx/stitch";
    public const float LineWidth = 0.16f;
    public const int SortingOrder = 25;
    static readonly Rgba Thread = Rgba.Hex("FFD84D");

    /// <summary>A box area (centred at the position, local to the parent if any) with its dashed thread line and drawing behaviour.</summary>
    public static Stiching Add(Scene scene, string name, Vector2 position, Vector2 size, int maxPoints = 10, GameObject? parent = null)
    {
        var area = scene.CreateObject(name, parent);
        area.transform.localPosition = position;
        var box = area.AddComponent<BoxCollider2D>();
        box.size = size;
        var line = area.AddComponent<LineRenderer>();
        line.useWorldSpace = true;
        line.width = LineWidth;
        line.color = Thread;
        line.dashSprite = StitchSprite;
        line.sortingOrder = SortingOrder;
        var stitch = area.AddComponent<Stiching>();
        stitch.lineRenderer = line;
        stitch.drawableArea = box;
        stitch.maxPoints = maxPoints;
        return stitch;
    }
}
