using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Input;

namespace FixShine.Engine.Rendering;

/// <summary>Orthographic camera; the view is a fixed 9:16 window onto the world.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the view height in world units.</summary>
    public float orthographicSize { get; set; } = 5f;
    public Rgba backgroundColor { get; set; } = Rgba.Hex("7EC8F2");

    public float ViewHeight => orthographicSize * 2f;
    public float ViewWidth => ViewHeight * Pointer.ReferenceWidth / Pointer.ReferenceHeight;
    float UnitsPerPixel => ViewHeight / Pointer.ReferenceHeight;

    public Vector2 ScreenToWorld(Vector2 screen) =>
        transform.position + (screen - new Vector2(Pointer.ReferenceWidth / 2, Pointer.ReferenceHeight / 2)) * UnitsPerPixel;

    public Vector2 WorldToScreen(Vector2 world) =>
        (world - transform.position) / UnitsPerPixel + new Vector2(Pointer.ReferenceWidth / 2, Pointer.ReferenceHeight / 2);

    /// <summary>True when the world point is inside the view.</summary>
    public bool Sees(Vector2 world)
    {
        var d = world - transform.position;
        return MathF.Abs(d.X) <= ViewWidth / 2 && MathF.Abs(d.Y) <= ViewHeight / 2;
    }
}
