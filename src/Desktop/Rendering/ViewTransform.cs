using System.Numerics;
using FixShine.Desktop.Window;
using FixShine.Engine.Rendering;

namespace FixShine.Desktop.Rendering;

/// <summary>Maps reference and world points to window pixels for one frame (letterbox, camera, screen nudge).</summary>
public readonly record struct ViewTransform(ViewLetterbox View, Vector2 Nudge, Camera? Camera)
{
    public Vector2 FromReference(Vector2 reference) => View.ReferenceToWindow(reference) + Nudge;

    public Vector2 FromWorld(Vector2 world) =>
        FromReference(Camera?.WorldToScreen(world) ?? world);

    /// <summary>Whether window bounds reach into the view; nothing outside it shows (bars are scissored off).</summary>
    public bool Shows(Vector2 min, Vector2 max) =>
        max.X > View.X && max.Y > View.Y && min.X < View.X + View.Width && min.Y < View.Y + View.Height;

    /// <summary>The smallest window rect around the points.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(ReadOnlySpan<Vector2> points)
    {
        Vector2 min = points[0], max = points[0];
        foreach (var p in points) (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
        return (min, max);
    }

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit => Camera is { } c ? View.Height / c.ViewHeight : View.Scale;
}
