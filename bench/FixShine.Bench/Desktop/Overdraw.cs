using FixShine.Assets;
using Raylib_cs;

namespace FixShine.Bench.Desktop;

/// <summary>
/// How many window-fulls of pixels a captured frame shades (the software rasteriser's work grows with
/// it), and how many of those fall inside each sprite's non-transparent bounds.
/// </summary>
public static class Overdraw
{
    public static (double Shaded, double InsideBounds) Of(DrawList list, SpriteLibrary library, float scale, int width, int height)
    {
        var bounds = new Dictionary<string, (float X0, float Y0, float X1, float Y1)>(StringComparer.Ordinal);
        double shaded = 0, inside = 0;
        foreach (var (sprite, dest, _) in list.Sprites.Concat(list.Masked.Select(m => ((string?)m.Sprite, m.Dest, Color.White))))
        {
            (float X0, float Y0, float X1, float Y1) b = sprite == null ? (0f, 0f, 1f, 1f) : bounds.TryGetValue(sprite, out var known) ? known : bounds[sprite] = Opaque(library.Rasterize(sprite, scale));
            shaded += Clipped(dest.X, dest.Y, dest.X + dest.Width, dest.Y + dest.Height, width, height);
            inside += Clipped(dest.X + b.X0 * dest.Width, dest.Y + b.Y0 * dest.Height, dest.X + b.X1 * dest.Width, dest.Y + b.Y1 * dest.Height, width, height);
        }
        var window = (double)width * height;
        return (shaded / window, inside / window);
    }

    static double Clipped(float x0, float y0, float x1, float y1, int width, int height) =>
        Math.Max(0, Math.Min(x1, width) - Math.Max(x0, 0)) * (double)Math.Max(0, Math.Min(y1, height) - Math.Max(y0, 0));

    // The bounds of the pixels with any alpha, as fractions of the image.
    static (float X0, float Y0, float X1, float Y1) Opaque(RasterImage? image)
    {
        using var raster = image;
        if (image == null) return (0, 0, 1, 1);
        var pixels = image.Pixels;
        int x0 = image.Width, y0 = image.Height, x1 = -1, y1 = -1;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (pixels[(y * image.Width + x) * 4 + 3] != 0) { x0 = Math.Min(x0, x); x1 = Math.Max(x1, x); y0 = Math.Min(y0, y); y1 = Math.Max(y1, y); }
        if (x1 < 0) return (0, 0, 0, 0);
        return (x0 / (float)image.Width, y0 / (float)image.Height, (x1 + 1) / (float)image.Width, (y1 + 1) / (float)image.Height);
    }
}
