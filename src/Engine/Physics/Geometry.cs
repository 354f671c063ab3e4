/*
 * Decides whether points and world shapes overlap. A pair test takes two ContactShapes, rejects on
 * their bounds, then picks the circle or polygon test by which side has a radius. Polygons go
 * through Hull first, because the separating axis test holds only for convex outlines, while
 * PointInPolygon also accepts concave ones. In the pair tests, shapes that just touch count as
 * overlapping.
 */
using System.Numerics;

namespace FixShine.Engine.Physics;

/// <summary>Overlap tests between world shapes.</summary>
internal static class Geometry
{
    public static bool PointInPolygon(Vector2 p, Vector2[] poly)
    {
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            // Counts the edges crossed by a ray going right from p; an odd count means inside.
            // Comparing Y this way counts a vertex the outline passes through once and skips
            // horizontal edges, so the division never meets zero.
            if ((poly[i].Y > p.Y) != (poly[j].Y > p.Y) &&
                p.X < (poly[j].X - poly[i].X) * (p.Y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X)
                inside = !inside;
        }
        return inside;
    }

    public static bool Overlap(in WorldShape a, in WorldShape b) => Overlap(ContactShape.Of(a), ContactShape.Of(b));

    /// <summary>Pair test on prepared shapes: a bounds check first, since most pairs are far apart.</summary>
    public static bool Overlap(in ContactShape a, in ContactShape b)
    {
        if (a.Max.X < b.Min.X || b.Max.X < a.Min.X || a.Max.Y < b.Min.Y || b.Max.Y < a.Min.Y) return false;
        var sa = a.Shape; var sb = b.Shape;
        if (sa.Radius is { } ra && sb.Radius is { } rb)
            return Vector2.DistanceSquared(sa.Center, sb.Center) <= (ra + rb) * (ra + rb);
        if (sa.Radius != null) return CirclePolygon(sa.Center, sa.Radius.Value, b.HullPoints());
        if (sb.Radius != null) return CirclePolygon(sb.Center, sb.Radius.Value, a.HullPoints());
        return PolygonPolygon(a.HullPoints(), b.HullPoints());
    }

    static bool CirclePolygon(Vector2 c, float r, Vector2[] poly)
    {
        // A circle lying wholly inside the polygon may reach no edge, so its centre is tested
        // first.
        if (PointInPolygon(c, poly)) return true;
        for (int i = 0; i < poly.Length; i++)
        {
            var a = poly[i]; var b = poly[(i + 1) % poly.Length];
            var ab = b - a;
            // Clamping keeps the nearest point on the edge: from (0,0) to (4,0) with c at (5,1), t
            // is 20/16, cut to 1. The floor avoids dividing by zero when two points coincide.
            var t = Math.Clamp(Vector2.Dot(c - a, ab) / Math.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
            if (Vector2.DistanceSquared(c, a + ab * t) <= r * r) return true;
        }
        return false;
    }

    /// <summary>Separating axis test for two convex polygons.</summary>
    static bool PolygonPolygon(Vector2[] a, Vector2[] b)
    {
        foreach (var poly in new[] { a, b })
        {
            for (int i = 0; i < poly.Length; i++)
            {
                var edge = poly[(i + 1) % poly.Length] - poly[i];
                // The axis needs no normalizing, since both projections scale alike; a gap on one
                // axis proves the polygons apart.
                var axis = new Vector2(-edge.Y, edge.X);
                var (minA, maxA) = Project(a, axis);
                var (minB, maxB) = Project(b, axis);
                if (maxA < minB || maxB < minA) return false;
            }
        }
        return true;
    }

    static (float, float) Project(Vector2[] pts, Vector2 axis)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (var p in pts) { var d = Vector2.Dot(p, axis); min = MathF.Min(min, d); max = MathF.Max(max, d); }
        return (min, max);
    }

    /// <summary>Convex hull (monotone chain); polygons may be authored concave.</summary>
    public static Vector2[] Hull(Vector2[] pts)
    {
        if (pts.Length < 3) return pts;
        var sorted = pts.OrderBy(p => p.X).ThenBy(p => p.Y).ToArray();
        var hull = new Vector2[sorted.Length * 2];
        int k = 0;
        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        // Builds the lower chain left to right, dropping points that make a clockwise turn or lie
        // in line.
        foreach (var p in sorted) { while (k >= 2 && Cross(hull[k - 2], hull[k - 1], p) <= 0) k--; hull[k++] = p; }
        // The upper chain runs back; t stops it popping the lower one. It ends by adding the first
        // point again, hence k - 1 below.
        for (int i = sorted.Length - 2, t = k + 1; i >= 0; i--)
        { var p = sorted[i]; while (k >= t && Cross(hull[k - 2], hull[k - 1], p) <= 0) k--; hull[k++] = p; }
        return hull[..(k - 1)];
    }
}

/// <summary>
/// A world shape ready for many pair tests in one step: its bounds worked out once. The hull is
/// worked out only for the few pairs whose bounds meet (most pairs are far apart every step).
/// </summary>
internal readonly record struct ContactShape(WorldShape Shape, Vector2 Min, Vector2 Max)
{
    public static ContactShape Of(in WorldShape s)
    {
        if (s.Radius is { } r) return new(s, s.Center - new Vector2(r), s.Center + new Vector2(r));
        // With no points these stay inverted, so the bounds check rejects the shape.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var p in s.Points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        return new(s, min, max);
    }

    public Vector2[] HullPoints() => Geometry.Hull(Shape.Points);
}
