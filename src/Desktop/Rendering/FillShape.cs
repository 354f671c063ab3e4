using System.Numerics;
using FixShine.Engine.Ui;

namespace FixShine.Desktop.Rendering;

/// <summary>
/// The part of an image to draw, in its local canvas rect: a quad (bottom-left, bottom-right,
/// top-right, top-left) or a fan around a centre. Uvs run 0..1 over the sprite, (0, 0) at its bottom-left.
/// </summary>
public sealed record FillShape(Vector2[] Points, Vector2[] Uvs, bool IsFan)
{
    static readonly float[] CornerAngles = { 45f, 135f, 225f, 315f };

    /// <summary>The drawn shape of an image in its rect, or null when nothing shows (fill amount 0).</summary>
    public static FillShape? For(Vector2 min, Vector2 size, float? spriteAspect, bool preserveAspect,
        bool filled, FillMethod method, int origin, float amount)
    {
        if (preserveAspect && spriteAspect is > 0 and var aspect && size.X > 0 && size.Y > 0)
            (min, size) = FitAspect(min, size, aspect);
        var f = filled ? Math.Clamp(amount, 0f, 1f) : 1f;
        if (f <= 0f) return null;
        if (f >= 1f) return Quad(min, size, 0, 0, 1, 1);
        return method switch
        {
            FillMethod.Horizontal => origin == 1 ? Quad(min, size, 1 - f, 0, 1, 1) : Quad(min, size, 0, 0, f, 1),
            FillMethod.Vertical => origin == 1 ? Quad(min, size, 0, 1 - f, 1, 1) : Quad(min, size, 0, 0, 1, f),
            _ => Radial(min, size, origin, f),
        };
    }

    static (Vector2, Vector2) FitAspect(Vector2 min, Vector2 size, float aspect)
    {
        var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        return (min + (size - fitted) / 2, fitted);
    }

    /// <summary>The sub-rect [x0, x1] x [y0, y1] (fractions of the rect) with matching uvs.</summary>
    static FillShape Quad(Vector2 min, Vector2 size, float x0, float y0, float x1, float y1)
    {
        var uvs = new[] { new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1) };
        return new FillShape(uvs.Select(uv => min + uv * size).ToArray(), uvs, false);
    }

    /// <summary>Clockwise sweep from the origin side (0 top, 1 right, 2 bottom, 3 left).</summary>
    static FillShape Radial(Vector2 min, Vector2 size, int origin, float f)
    {
        var start = 90f - 90f * (((origin % 4) + 4) % 4);
        var sweep = 360f * f;
        var angles = new List<float> { start };
        angles.AddRange(CornerAngles.Select(c => (start - c + 720f) % 360f).Where(d => d > 0 && d < sweep)
            .Order().Select(d => start - d));
        angles.Add(start - sweep);
        var uvs = new List<Vector2> { new(0.5f, 0.5f) };
        uvs.AddRange(angles.Select(EdgePoint));
        return new FillShape(uvs.Select(uv => min + uv * size).ToArray(), uvs.ToArray(), true);
    }

    /// <summary>Where a ray from the centre at the angle (degrees, counter-clockwise from +x) leaves the unit square.</summary>
    static Vector2 EdgePoint(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        var t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * t;
    }
}
