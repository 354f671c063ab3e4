using System.Numerics;
using FixShine.Desktop.Textures;
using FixShine.Engine.Rendering;
using Raylib_cs;

namespace FixShine.Desktop.Rendering;

/// <summary>Draws a line renderer as a solid stroke with round joints, or as its dash sprite repeated along it.</summary>
public static class LineDrawer
{
    // Reused every frame (drawing is on the main thread only): a stitch line must not allocate per frame.
    static readonly List<Vector2> Points = new(), Marks = new();

    public static void Draw(LineRenderer line, in ViewTransform view, TextureCache textures)
    {
        if (line.color.A <= 0) return;
        var color = Premultiplied.From(line.color);
        Points.Clear();
        for (int i = 0; i < line.positionCount; i++) Points.Add(view.FromWorld(line.WorldPoint(i)));
        var width = MathF.Max(1f, line.width * view.PixelsPerUnit);
        if (line.dashSprite != null) { Dashes(textures.Get(line.dashSprite), Points, width, color); return; }
        for (int i = 0; i + 1 < Points.Count; i++) Raylib.DrawLineEx(Points[i], Points[i + 1], width, color);
        // Round joints hide the notches between segments.
        for (int i = 1; i + 1 < Points.Count; i++) Raylib.DrawCircleV(Points[i], width / 2, color);
    }

    /// <summary>The dash sprite laid end to end along the path, each as tall as the line is wide.</summary>
    static void Dashes(in TextureRegion region, List<Vector2> points, float width, Color color)
    {
        var aspect = region.AuthoredSize.Y > 0 ? region.AuthoredSize.X / region.AuthoredSize.Y : 1f;
        var step = MathF.Max(2f, width * aspect);
        EvenlySpaced(points, step, Marks);
        for (int i = 0; i + 1 < Marks.Count; i++)
        {
            var p0 = Marks[i];
            var p1 = Marks[i + 1];
            var dir = Vector2.Normalize(p1 - p0);
            var normal = new Vector2(-dir.Y, dir.X) * (width / 2);
            QuadDrawer.Quad(region, p0 + normal, p1 + normal, p1 - normal, p0 - normal, color);
        }
    }

    /// <summary>
    /// Fills <paramref name="marks"/> with points every <paramref name="step"/> along the path; a finger-drawn
    /// line has many tiny segments, so dashes span them.
    /// </summary>
    public static void EvenlySpaced(IReadOnlyList<Vector2> points, float step, List<Vector2> marks)
    {
        marks.Clear();
        if (points.Count < 2) return;
        marks.Add(points[0]);
        var untilNext = step;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var d = points[i + 1] - a;
            var len = d.Length();
            var along = 0f;
            while (len - along >= untilNext)
            {
                along += untilNext;
                marks.Add(a + d * (along / len));
                untilNext = step;
            }
            untilNext -= len - along;
        }
    }
}
