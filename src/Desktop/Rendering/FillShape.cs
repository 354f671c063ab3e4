using System.Numerics;
using FixShine.Engine.Ui;

namespace FixShine.Desktop.Rendering;

/// <summary>
/// The part of an image to draw, in its local canvas rect: a quad (bottom-left, bottom-right,
/// top-right, top-left) or a fan around a centre. Uvs run 0..1 over the sprite, (0, 0) at its bottom-left.
/// </summary>
public sealed record FillShape(Vector2[] Points, Vector2[] Uvs, bool IsFan)
{
    /// <summary>Points a shape can have at most: a fan's centre, its start, four corners and its end.</summary>
    public const int MaxPoints = 7;
    static readonly float[] CornerAngles = { 45f, 135f, 225f, 315f };

    /// <summary>The drawn shape of an image in its rect, or null when nothing shows (fill amount 0).</summary>
    public static FillShape? For(Vector2 min, Vector2 size, float? spriteAspect, bool preserveAspect,
        bool filled, FillMethod method, int origin, float amount)
    {
        Span<Vector2> points = stackalloc Vector2[MaxPoints], uvs = stackalloc Vector2[MaxPoints];
        var n = Write(points, uvs, out var fan, min, size, spriteAspect, preserveAspect, filled, method, origin, amount);
        return n == 0 ? null : new FillShape(points[..n].ToArray(), uvs[..n].ToArray(), fan);
    }

    /// <summary>The same shape into spans of <see cref="MaxPoints"/>, without allocating; returns the point count (0: nothing shows).</summary>
    public static int Write(Span<Vector2> points, Span<Vector2> uvs, out bool isFan, Vector2 min, Vector2 size, float? spriteAspect,
        bool preserveAspect, bool filled, FillMethod method, int origin, float amount)
    {
        isFan = false;
        if (preserveAspect && spriteAspect is > 0 and var aspect && size.X > 0 && size.Y > 0)
            (min, size) = FitAspect(min, size, aspect);
        var f = filled ? Math.Clamp(amount, 0f, 1f) : 1f;
        if (f <= 0f) return 0;
        if (f >= 1f) return Quad(points, uvs, min, size, 0, 0, 1, 1);
        switch (method)
        {
            case FillMethod.Horizontal: return origin == 1 ? Quad(points, uvs, min, size, 1 - f, 0, 1, 1) : Quad(points, uvs, min, size, 0, 0, f, 1);
            case FillMethod.Vertical: return origin == 1 ? Quad(points, uvs, min, size, 0, 1 - f, 1, 1) : Quad(points, uvs, min, size, 0, 0, 1, f);
            default: isFan = true; return Radial(points, uvs, min, size, origin, f);
        }
    }

    static (Vector2, Vector2) FitAspect(Vector2 min, Vector2 size, float aspect)
    {
        var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        return (min + (size - fitted) / 2, fitted);
    }

    /// <summary>The sub-rect [x0, x1] x [y0, y1] (fractions of the rect) with matching uvs.</summary>
    static int Quad(Span<Vector2> points, Span<Vector2> uvs, Vector2 min, Vector2 size, float x0, float y0, float x1, float y1)
    {
        uvs[0] = new Vector2(x0, y0); uvs[1] = new Vector2(x1, y0); uvs[2] = new Vector2(x1, y1); uvs[3] = new Vector2(x0, y1);
        for (int i = 0; i < 4; i++) points[i] = min + uvs[i] * size;
        return 4;
    }

    /// <summary>Clockwise sweep from the origin side (0 top, 1 right, 2 bottom, 3 left).</summary>
    static int Radial(Span<Vector2> points, Span<Vector2> uvs, Vector2 min, Vector2 size, int origin, float f)
    {
        var start = 90f - 90f * (((origin % 4) + 4) % 4);
        var sweep = 360f * f;
        Span<float> passed = stackalloc float[CornerAngles.Length];
        int corners = 0;
        foreach (var c in CornerAngles)
        {
            var d = (start - c + 720f) % 360f;
            if (d > 0 && d < sweep) passed[corners++] = d;
        }
        passed[..corners].Sort();
        int n = 0;
        uvs[n++] = new Vector2(0.5f, 0.5f);
        uvs[n++] = EdgePoint(start);
        for (int i = 0; i < corners; i++) uvs[n++] = EdgePoint(start - passed[i]);
        uvs[n++] = EdgePoint(start - sweep);
        for (int i = 0; i < n; i++) points[i] = min + uvs[i] * size;
        return n;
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
