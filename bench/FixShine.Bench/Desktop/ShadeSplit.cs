using FixShine.Assets;
using Raylib_cs;

namespace FixShine.Bench.Desktop;

/// <summary>
/// Where a captured frame's shaded pixels go, sampled on a coarse grid: inside the drawn bounds,
/// on a texel with any alpha, and of those, not hidden under a later sprite's opaque texel. The
/// difference is what a tighter outline or skipping hidden sprites could save the rasteriser.
/// Scratch cards count as whole (their masks are not read) and are taken as drawn after the sprites.
/// </summary>
public static class ShadeSplit
{
    const int Cell = 4;

    public sealed record Sprite(string Id, double Bounds, double Drawn, double Hidden);

    /// <summary>One line: the window-fulls in drawn bounds, on texels with alpha, visible; the biggest sprites.</summary>
    public static void Print(string key, DrawList list, SpriteLibrary library, float scale, int width, int height)
    {
        var (bounds, drawn, visible, top) = Of(list, library, scale, width, height);
        BenchReport.Note($"{key}: window-fulls in drawn bounds {bounds:0.00}, on texels with alpha {drawn:0.00}, of those visible {visible:0.00}; biggest: "
            + string.Join(", ", top.Select(t => $"{t.Id} {t.Bounds:0.00}/{t.Drawn:0.00} ({t.Hidden:P0} hidden)")));
    }

    public static (double Bounds, double Drawn, double Visible, List<Sprite> Top) Of(DrawList list, SpriteLibrary library, float scale, int width, int height)
    {
        int gw = width / Cell, gh = height / Cell;
        var items = list.Sprites.Where(s => s.Sprite != null).Select(s => (Id: s.Sprite!, s.Dest))
            .Concat(list.Masked.Select(m => (Id: m.Sprite, m.Dest))).ToList();
        var images = new Dictionary<string, (byte[] Alpha, int W, int H, (int X0, int Y0, int X1, int Y1) Box)>(StringComparer.Ordinal);
        foreach (var id in items.Select(i => i.Id).Distinct())
        {
            using var image = library.Rasterize(id, scale);
            if (image == null) continue;
            var alpha = new byte[image.Width * image.Height];
            var px = image.Pixels;
            int x0 = image.Width, y0 = image.Height, x1 = -1, y1 = -1;
            for (int i = 0; i < alpha.Length; i++)
            {
                alpha[i] = px[i * 4 + 3];
                if (alpha[i] == 0) continue;
                int x = i % image.Width, y = i / image.Width;
                (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
            }
            images[id] = (alpha, image.Width, image.Height, (x0, y0, x1, y1));
        }
        var covered = new bool[gw * gh];
        double bounds = 0, drawn = 0, visible = 0;
        var per = new List<Sprite>();
        for (int k = items.Count - 1; k >= 0; k--)
        {
            var (id, dest) = items[k];
            if (!images.TryGetValue(id, out var img)) continue;
            double b = 0, d = 0, hidden = 0;
            int cx0 = Math.Max(0, (int)(dest.X / Cell)), cx1 = Math.Min(gw, (int)Math.Ceiling((dest.X + dest.Width) / Cell));
            int cy0 = Math.Max(0, (int)(dest.Y / Cell)), cy1 = Math.Min(gh, (int)Math.Ceiling((dest.Y + dest.Height) / Cell));
            var opaqueNow = new List<int>();
            for (int cy = cy0; cy < cy1; cy++)
                for (int cx = cx0; cx < cx1; cx++)
                {
                    var u = ((cx + 0.5f) * Cell - dest.X) / dest.Width;
                    var v = ((cy + 0.5f) * Cell - dest.Y) / dest.Height;
                    if (u < 0 || u >= 1 || v < 0 || v >= 1) continue;
                    int tx = (int)(u * img.W), ty = (int)(v * img.H);
                    if (tx < img.Box.X0 || tx > img.Box.X1 || ty < img.Box.Y0 || ty > img.Box.Y1) continue;
                    b++;
                    var a = img.Alpha[ty * img.W + tx];
                    if (a == 0) continue;
                    d++;
                    if (covered[cy * gw + cx]) hidden++;
                    else if (a == 255) opaqueNow.Add(cy * gw + cx);
                }
            foreach (var c in opaqueNow) covered[c] = true;
            bounds += b; drawn += d; visible += d - hidden;
            per.Add(new Sprite(id, b / (gw * gh), d / (gw * gh), hidden / Math.Max(1, d)));
        }
        double window = gw * gh;
        return (bounds / window, drawn / window, visible / window, per.OrderByDescending(s => s.Bounds).Take(5).ToList());
    }
}
