using System.Numerics;

namespace FixShine.Engine.Ui;

/// <summary>
/// Layouts of screen elements remembered over one look at the screen (a walk of the draw order):
/// each parent's rect and matrix is worked out once for all its children, with the same numbers as
/// asking each element alone. Clear it before each look; anything moved since makes it stale.
/// </summary>
public sealed class CanvasLayouts
{
    readonly Dictionary<RectTransform, (Vector2 Min, Vector2 Size, Matrix3x2 ToCanvas)> _known = new(ReferenceEqualityComparer.Instance);

    public void Clear() => _known.Clear();

    internal (Vector2 Min, Vector2 Size, Matrix3x2 ToCanvas) Of(RectTransform rt)
    {
        if (_known.TryGetValue(rt, out var layout)) return layout;
        layout = rt.Layout(this);
        _known[rt] = layout;
        return layout;
    }
}
