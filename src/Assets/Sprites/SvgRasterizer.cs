using SkiaSharp;
using Svg.Skia;

namespace FixShine.Assets;

/// <summary>Turns SVG text into premultiplied RGBA pixels at a chosen scale of its authored size.</summary>
public static class SvgRasterizer
{
    /// <summary>Largest bitmap side accepted; guards against a typo in width allocating gigabytes.</summary>
    public const int MaxSide = 8192;

    /// <summary>Pixel size of the raster for an authored size at a scale (at least 1 x 1).</summary>
    public static (int Width, int Height) PixelSize(float authoredWidth, float authoredHeight, float scale) =>
        (ToPixels(authoredWidth * scale), ToPixels(authoredHeight * scale));

    /// <summary>Authored size from the root width/height (viewBox as fallback), without rendering.</summary>
    public static (float Width, float Height)? ReadSize(string svgText) =>
        SvgRoot.TryParse(svgText) is { } root ? (root.Width, root.Height) : null;

    /// <summary>Rasterises SVG text; null if it does not parse, has no size, or the scale is not positive.</summary>
    public static RasterImage? Rasterize(string svgText, float scale)
    {
        if (!(scale > 0) || !float.IsFinite(scale)) return null;
        var root = SvgRoot.TryParse(svgText);
        if (root is null) return null;
        var (width, height) = PixelSize(root.Width, root.Height, scale);
        if (width > MaxSide || height > MaxSide) return null;
        try
        {
            using var svg = new SKSvg();
            var picture = svg.FromSvg(svgText);
            if (picture is null) return null;
            return Render(picture, width, height, scale);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The SVG library throws a variety of exceptions on malformed files; a bad sprite must not take the game down.
            return null;
        }
    }

    private static unsafe RasterImage Render(SKPicture picture, int width, int height, float scale)
    {
        // Explicit colour type: SKBitmap defaults to BGRA on Linux, and the host uploads RGBA.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Drawn straight into the pixels the image keeps: no native bitmap beside it, no second copy.
        var image = RasterImage.ToFill(width, height);
        try
        {
            fixed (byte* pixels = image.Pixels)
            {
                using var surface = SKSurface.Create(info, (IntPtr)pixels, info.RowBytes);
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(scale);
                canvas.DrawPicture(picture);
                canvas.Flush();
            }
            return image;
        }
        catch
        {
            image.Dispose();
            throw;
        }
    }

    // Tiny tolerance so 100 * 1.1f does not round up to an extra, mostly empty pixel column.
    private static int ToPixels(float size) => Math.Max(1, (int)Math.Ceiling(Math.Min(size, MaxSide + 1) - 1e-3f));
}
