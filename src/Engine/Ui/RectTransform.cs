using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Input;

namespace FixShine.Engine.Ui;

/// <summary>
/// Layout of a screen element in canvas reference pixels (1080 x 1920, origin bottom-left, y up):
/// anchors as fractions of the parent rect, a pivot, an anchored position and a size delta. The
/// object's transform scale and rotation apply around the pivot (pop-in tweens use them).
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchoredPosition { get; set; }
    public Vector2 sizeDelta { get; set; } = new(100, 100);

    /// <summary>Anchors both ends at one point of the parent.</summary>
    public RectTransform Anchor(Vector2 anchor) { anchorMin = anchor; anchorMax = anchor; return this; }

    /// <summary>Stretches over the whole parent.</summary>
    public RectTransform Stretch() { anchorMin = Vector2.Zero; anchorMax = Vector2.One; sizeDelta = Vector2.Zero; anchoredPosition = Vector2.Zero; return this; }

    RectTransform? ParentRect => gameObject.Parent?.GetComponent<RectTransform>();

    /// <summary>The rect before scale and rotation, in the parent's unscaled canvas space.</summary>
    public (Vector2 Min, Vector2 Size) LocalRect()
    {
        var (pMin, pSize) = ParentRect is { } p ? p.LocalRect() : (Vector2.Zero, new Vector2(Pointer.ReferenceWidth, Pointer.ReferenceHeight));
        return Within(pMin, pSize);
    }

    (Vector2 Min, Vector2 Size) Within(Vector2 pMin, Vector2 pSize)
    {
        var aMin = pMin + anchorMin * pSize;
        var aMax = pMin + anchorMax * pSize;
        var size = aMax - aMin + sizeDelta;
        var pivotPos = aMin + (aMax - aMin) * pivot + anchoredPosition;
        return (pivotPos - size * pivot, size);
    }

    public Vector2 PivotPoint() { var (min, size) = LocalRect(); return min + size * pivot; }

    /// <summary>Local-to-canvas matrix: scale and rotate around the pivot, then the parents'.</summary>
    public Matrix3x2 ToCanvas() => Layout().ToCanvas;

    /// <summary>
    /// The local rect and the local-to-canvas matrix in one walk up the parents (each level's rect
    /// and matrix is worked out once, not again for every level below it).
    /// </summary>
    internal (Vector2 Min, Vector2 Size, Matrix3x2 ToCanvas) Layout(CanvasLayouts? known = null)
    {
        var parent = ParentRect;
        var (pMin, pSize, pToCanvas) = parent is { } p
            ? known?.Of(p) ?? p.Layout()
            : (Vector2.Zero, new Vector2(Pointer.ReferenceWidth, Pointer.ReferenceHeight), Matrix3x2.Identity);
        var (min, size) = Within(pMin, pSize);
        // Most elements are neither scaled nor turned: their matrix is the parent's, no trigonometry.
        if (transform.localScale == Vector2.One && transform.localRotation == 0f)
            return (min, size, parent != null ? pToCanvas : Matrix3x2.Identity);
        var pv = min + size * pivot;
        var m = Matrix3x2.CreateTranslation(-pv) * Matrix3x2.CreateScale(transform.localScale)
                * Matrix3x2.CreateRotation(transform.localRotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(pv);
        return (min, size, parent != null ? m * pToCanvas : m);
    }

    /// <summary>The four corners on the canvas (bottom-left, bottom-right, top-right, top-left).</summary>
    public Vector2[] CanvasCorners()
    {
        var corners = new Vector2[4];
        CanvasCorners(corners);
        return corners;
    }

    /// <summary>The four corners into a span of four, without allocating (renderers call it every frame).</summary>
    public void CanvasCorners(Span<Vector2> into, CanvasLayouts? known = null)
    {
        var (min, size, m) = known?.Of(this) ?? Layout();
        into[0] = Vector2.Transform(min, m);
        into[1] = Vector2.Transform(min + new Vector2(size.X, 0), m);
        into[2] = Vector2.Transform(min + size, m);
        into[3] = Vector2.Transform(min + new Vector2(0, size.Y), m);
    }

    public bool Contains(Vector2 canvasPoint, CanvasLayouts? known = null)
    {
        var (min, size, toCanvas) = known?.Of(this) ?? Layout();
        if (!Matrix3x2.Invert(toCanvas, out var inv)) return false;
        var local = Vector2.Transform(canvasPoint, inv);
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + size.X && local.Y <= min.Y + size.Y;
    }

    /// <summary>The centre on the canvas, after scale and rotation.</summary>
    public Vector2 CanvasCenter(CanvasLayouts? known = null)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        CanvasCorners(c, known);
        return (c[0] + c[2]) / 2;
    }
}
