using System.Numerics;
using FixShine.Desktop.Textures;
using Raylib_cs;

namespace FixShine.Desktop.Rendering;

/// <summary>
/// A fill shape cut to the part of its sprite that is drawn: outside it the sprite is clear, and its
/// texture may not hold it. Each triangle (or the quad) is clipped in sprite uv space; a point along an
/// edge moves with its uv, so the cut shape covers exactly the pixels the whole one drew there.
/// Triangles go into the batch as quads with a repeated corner: a change of draw mode would start a
/// draw without the texture.
/// </summary>
internal static class ShapeClip
{
    const int MaxVertices = 16;

    /// <summary>Whether every uv lies inside the drawn part (uv origin bottom-left).</summary>
    public static bool Inside(ClearMargins m, ReadOnlySpan<Vector2> uvs)
    {
        foreach (var uv in uvs)
            if (uv.X < m.Left || uv.X > 1 - m.Right || uv.Y < m.Bottom || uv.Y > 1 - m.Top) return false;
        return true;
    }

    public static void Draw(in TextureRegion region, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, bool fan, Color color)
    {
        if (region.Margins.IsEverything) return;
        var (u0, v0, u1, v1) = region.Uv;
        var m = region.Margins;
        Span<Vector2> p = stackalloc Vector2[MaxVertices], s = stackalloc Vector2[MaxVertices];
        Rlgl.SetTexture(region.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var polygons = fan ? points.Length - 2 : 1;
        for (int k = 0; k < polygons; k++)
        {
            int n;
            if (fan) { (p[0], p[1], p[2]) = (points[0], points[k + 1], points[k + 2]); (s[0], s[1], s[2]) = (uvs[0], uvs[k + 1], uvs[k + 2]); n = 3; }
            else { points[..4].CopyTo(p); uvs[..4].CopyTo(s); n = 4; }
            n = Cut(p, s, n, 0, m.Left, keepAbove: true);
            n = Cut(p, s, n, 0, 1 - m.Right, keepAbove: false);
            n = Cut(p, s, n, 1, m.Bottom, keepAbove: true);
            n = Cut(p, s, n, 1, 1 - m.Top, keepAbove: false);
            for (int i = 1; i + 1 < n; i++)
                foreach (var j in (ReadOnlySpan<int>)[0, i, i + 1, i + 1])
                {
                    Rlgl.TexCoord2f(u0 + s[j].X * (u1 - u0), v1 - s[j].Y * (v1 - v0));
                    Rlgl.Vertex2f(p[j].X, p[j].Y);
                }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // One Sutherland-Hodgman pass: keeps the side of uv[axis] = at that keepAbove names, in place.
    static int Cut(Span<Vector2> p, Span<Vector2> s, int n, int axis, float at, bool keepAbove)
    {
        Span<Vector2> op = stackalloc Vector2[MaxVertices], os = stackalloc Vector2[MaxVertices];
        int count = 0;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            float a = axis == 0 ? s[i].X : s[i].Y, b = axis == 0 ? s[j].X : s[j].Y;
            bool inA = keepAbove ? a >= at : a <= at, inB = keepAbove ? b >= at : b <= at;
            if (inA) { op[count] = p[i]; os[count++] = s[i]; }
            if (inA != inB && count < MaxVertices)
            {
                var t = (at - a) / (b - a);
                op[count] = Vector2.Lerp(p[i], p[j], t);
                os[count++] = Vector2.Lerp(s[i], s[j], t);
            }
        }
        op[..count].CopyTo(p);
        os[..count].CopyTo(s);
        return count;
    }
}
