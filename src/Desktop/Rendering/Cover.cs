using System.Numerics;
using Raylib_cs;

namespace FixShine.Desktop.Rendering;

/// <summary>Whether a convex quad (window pixels, either winding) holds a whole rectangle.</summary>
public static class Cover
{
    public static bool Holds(ReadOnlySpan<Vector2> quad, in Rectangle rect)
    {
        // A quad squashed flat has every corner "on" its edges; one that holds the rect is at least as big.
        if (MathF.Abs(Area(quad)) < rect.Width * rect.Height) return false;
        Span<Vector2> corners = stackalloc Vector2[]
        {
            new(rect.X, rect.Y), new(rect.X + rect.Width, rect.Y),
            new(rect.X + rect.Width, rect.Y + rect.Height), new(rect.X, rect.Y + rect.Height),
        };
        foreach (var c in corners)
        {
            int sides = 0;
            for (int i = 0; i < quad.Length; i++)
            {
                var a = quad[i];
                var edge = quad[(i + 1) % quad.Length] - a;
                var cross = edge.X * (c.Y - a.Y) - edge.Y * (c.X - a.X);
                // A corner on an edge is held; one strictly outside any edge is not.
                sides |= cross > 0 ? 1 : cross < 0 ? 2 : 0;
            }
            if (sides == 3) return false;
        }
        return true;
    }

    static float Area(ReadOnlySpan<Vector2> quad)
    {
        float twice = 0;
        for (int i = 0; i < quad.Length; i++)
        {
            var (a, b) = (quad[i], quad[(i + 1) % quad.Length]);
            twice += a.X * b.Y - b.X * a.Y;
        }
        return twice / 2;
    }
}
