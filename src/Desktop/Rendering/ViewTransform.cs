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

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit => Camera is { } c ? View.Height / c.ViewHeight : View.Scale;
}
