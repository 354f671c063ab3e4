using System.Numerics;
using FixShine.Engine.Core;

namespace FixShine.Engine.Rendering;

/// <summary>A drawn polyline of points, in world space or local to its object.</summary>
public sealed class LineRenderer : Component
{
    public List<Vector2> points { get; } = new();
    public bool useWorldSpace { get; set; } = true;
    public float width { get; set; } = 0.1f;
    public Rgba color { get; set; } = Rgba.White;
    public int sortingOrder { get; set; }
    public bool enabled { get; set; } = true;
    /// <summary>Optional sprite repeated along the line (stitches); null draws a solid stroke.</summary>
    public string? dashSprite { get; set; }

    public int positionCount => points.Count;

    public IEnumerable<Vector2> WorldPoints() =>
        useWorldSpace ? points : points.Select(transform.TransformPoint);

    /// <summary>Point <paramref name="index"/> in world space: the per-frame form, which allocates nothing.</summary>
    public Vector2 WorldPoint(int index) => useWorldSpace ? points[index] : transform.TransformPoint(points[index]);
}
