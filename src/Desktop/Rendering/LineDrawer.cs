using System.Numerics;
using FixShine.Desktop.Textures;
using FixShine.Engine.Rendering;
using Raylib_cs;

namespace FixShine.Desktop.Rendering;

/// <summary>Draws a line renderer as a solid stroke with round joints, or as its dash sprite repeated along it.</summary>
public static class LineDrawer
{
    public static void Draw(LineRenderer line, in ViewTransform view, TextureCache textures)
    {
        if (line.color.A <= 0) return;
        var color = Premultiplied.From(line.color);
        var points = new List<Vector2>();
        foreach (var p in line.WorldPoints()) points.Add(view.FromWorld(p));
        var width = MathF.Max(1f, line.width * view.PixelsPerUnit);
        if (line.dashSprite != null) { Dashes(textures.Get(line.dashSprite), points, width, color); return; }
        for (int i = 0; i + 1 < points.Count; i++) Raylib.DrawLineEx(points[i], points[i + 1], width, color);
        // Round joints hide the notches between segments.
        for (int i = 1; i + 1 < points.Count; i++) Raylib.DrawCircleV(points[i], width / 2, color);
    }

    /// <summary>The dash sprite laid end to end along the path, each as tall as the line is wide.</summary>
    static void Dashes(in TextureRegion region, List<Vector2> points, float width, Color color)
    {
        var aspect = region.AuthoredSize.Y > 0 ? region.AuthoredSize.X / region.AuthoredSize.Y : 1f;
        var step = MathF.Max(2f, width * aspect);
        var carry = 0f;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var d = points[i + 1] - a;
            var len = d.Length();
            if (len < 1e-3f) continue;
            var dir = d / len;
            var normal = new Vector2(-dir.Y, dir.X) * (width / 2);
            for (var s = carry; s + step <= len + 1e-3f; s += step)
            {
                var p0 = a + dir * s;
                var p1 = p0 + dir * step;
                QuadDrawer.Quad(region, p0 + normal, p1 + normal, p1 - normal, p0 - normal, color);
                carry = s + step - len;
            }
        }
    }
}
