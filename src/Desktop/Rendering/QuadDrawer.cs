using System.Numerics;
using FixShine.Desktop.Textures;
using Raylib_cs;

namespace FixShine.Desktop.Rendering;

/// <summary>Pushes textured quads and fans in window pixels into raylib's batch.</summary>
public static class QuadDrawer
{
    // Raylib's own quad order: top-left, bottom-left, bottom-right, top-right.
    static readonly int[] QuadOrder = { 3, 0, 1, 2 };

    /// <summary>Draws a region over four window corners: bottom-left, bottom-right, top-right, top-left of the sprite.</summary>
    public static void Quad(in TextureRegion region, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color color,
        bool flipX = false, bool flipY = false)
    {
        if (region.Tiles is { } tiles)
        {
            foreach (var tile in tiles) Quad(tile, bl, br, tr, tl, color, flipX, flipY);
            return;
        }
        if (region.Bands is { } bands && Upright(bl, br, tr, tl))
        {
            Banded(region, bands, tl, br, color, flipX, flipY);
            return;
        }
        var (u0, v0, u1, v1) = region.Uv;
        if (flipX) (u0, u1) = (u1, u0);
        if (flipY) (v0, v1) = (v1, v0);
        if (region.Margins != default)
        {
            if (region.Margins.IsEverything) return;
            Trim(region.Margins, flipX, flipY, ref bl, ref br, ref tr, ref tl, ref u0, ref v0, ref u1, ref v1);
        }
        Rlgl.SetTexture(region.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Bands meet on shared rows, exactly only where those rows are level on screen: a turned sprite keeps one quad.
    static bool Upright(Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl) =>
        tl.Y == tr.Y && bl.Y == br.Y && tl.X == bl.X && tr.X == br.X;

    /// <summary>An upright sprite as its bands (<see cref="DrawnBand"/>): the same texel under every pixel as the whole quad.</summary>
    static void Banded(in TextureRegion region, DrawnBand[] bands, Vector2 tl, Vector2 br, Color color, bool flipX, bool flipY)
    {
        var (u0, v0, u1, v1) = region.Uv;
        // Raster fractions to screen, flips mirrored; one expression per axis, so shared rows land alike.
        float X(float f) => tl.X + (br.X - tl.X) * (flipX ? 1 - f : f);
        float Y(float f) => tl.Y + (br.Y - tl.Y) * (flipY ? 1 - f : f);
        Rlgl.SetTexture(region.Texture.Id);
        foreach (var band in bands)
        {
            // Corners in the whole quad's own order (the side of tl first), so a flip keeps the winding.
            var (fx0, fx1) = flipX ? (band.Right, band.Left) : (band.Left, band.Right);
            var (fy0, fy1) = flipY ? (band.Bottom, band.Top) : (band.Top, band.Bottom);
            float x0 = X(fx0), x1 = X(fx1), y0 = Y(fy0), y1 = Y(fy1);
            float s0 = u0 + fx0 * (u1 - u0), s1 = u0 + fx1 * (u1 - u0), t0 = v0 + fy0 * (v1 - v0), t1 = v0 + fy1 * (v1 - v0);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.Normal3f(0, 0, 1);
            Rlgl.TexCoord2f(s0, t0); Rlgl.Vertex2f(x0, y0);
            Rlgl.TexCoord2f(s0, t1); Rlgl.Vertex2f(x0, y1);
            Rlgl.TexCoord2f(s1, t1); Rlgl.Vertex2f(x1, y1);
            Rlgl.TexCoord2f(s1, t0); Rlgl.Vertex2f(x1, y0);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Shrinks a quad and its uvs to the part inside the sprite's clear margins, keeping the same
    /// texel under every pixel (the margins are in raster space, so a flip mirrors them).
    /// </summary>
    public static void Trim(ClearMargins m, bool flipX, bool flipY, ref Vector2 bl, ref Vector2 br, ref Vector2 tr, ref Vector2 tl,
        ref float u0, ref float v0, ref float u1, ref float v1)
    {
        // s runs left to right on screen, t top to bottom; uvs are already swapped for the flips.
        var (s0, s1) = flipX ? (m.Right, 1 - m.Left) : (m.Left, 1 - m.Right);
        var (t0, t1) = flipY ? (m.Bottom, 1 - m.Top) : (m.Top, 1 - m.Bottom);
        var (a, b, c, d) = (tl, tr, bl, br);
        Vector2 At(float s, float t) => Vector2.Lerp(Vector2.Lerp(a, b, s), Vector2.Lerp(c, d, s), t);
        (tl, bl, br, tr) = (At(s0, t0), At(s0, t1), At(s1, t1), At(s1, t0));
        (u0, u1) = (u0 + s0 * (u1 - u0), u0 + s1 * (u1 - u0));
        (v0, v1) = (v0 + t0 * (v1 - v0), v0 + t1 * (v1 - v0));
    }

    /// <summary>Draws a sub-shape of a region: window points with sprite uvs (0..1, origin bottom-left).</summary>
    public static void Shape(in TextureRegion region, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, bool fan, Color color)
    {
        if (region.Tiles is { } tiles)
        {
            foreach (var tile in tiles) Shape(tile, points, uvs, fan, color);
            return;
        }
        // A texture may hold only the sprite's drawn part: a shape that reaches into the clear margins is cut to it.
        if (fan || (region.Margins != default && !ShapeClip.Inside(region.Margins, uvs)))
        {
            ShapeClip.Draw(region, points, uvs, fan, color);
            return;
        }
        var (u0, v0, u1, v1) = region.Uv;
        Rlgl.SetTexture(region.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        foreach (var i in QuadOrder)
        {
            Rlgl.TexCoord2f(u0 + uvs[i].X * (u1 - u0), v1 - uvs[i].Y * (v1 - v0));
            Rlgl.Vertex2f(points[i].X, points[i].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
