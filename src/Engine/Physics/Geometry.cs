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
            if ((poly[i].Y > p.Y) != (poly[j].Y > p.Y) &&
                p.X < (poly[j].X - poly[i].X) * (p.Y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X)
                inside = !inside;
        }
        return inside;
    }

    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (a.Radius is { } ra && b.Radius is { } rb)
            return Vector2.DistanceSquared(a.Center, b.Center) <= (ra + rb) * (ra + rb);
        if (a.Radius != null) return CirclePolygon(a.Center, a.Radius.Value, Hull(b.Points));
        if (b.Radius != null) return CirclePolygon(b.Center, b.Radius.Value, Hull(a.Points));
        return PolygonPolygon(Hull(a.Points), Hull(b.Points));
    }

    static bool CirclePolygon(Vector2 c, float r, Vector2[] poly)
    {
        if (PointInPolygon(c, poly)) return true;
        for (int i = 0; i < poly.Length; i++)
        {
            var a = poly[i]; var b = poly[(i + 1) % poly.Length];
            var ab = b - a;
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
        foreach (var p in sorted) { while (k >= 2 && Cross(hull[k - 2], hull[k - 1], p) <= 0) k--; hull[k++] = p; }
        for (int i = sorted.Length - 2, t = k + 1; i >= 0; i--)
        { var p = sorted[i]; while (k >= t && Cross(hull[k - 2], hull[k - 1], p) <= 0) k--; hull[k++] = p; }
        return hull[..(k - 1)];
    }
}
