using FixShine.Assets;

namespace FixShine.Desktop.Textures;

/// <summary>
/// How much of a sprite's raster, from each side, is wholly clear (every byte zero, so it adds nothing
/// under premultiplied blending), as fractions of its size. Drawing only the rest keeps every pixel
/// and saves the software rasteriser the clear part: the hub's sprites are about half margin.
/// </summary>
public readonly record struct ClearMargins(float Left, float Top, float Right, float Bottom)
{
    /// <summary>Nothing to draw at all.</summary>
    public bool IsEverything => Left + Right >= 1f || Top + Bottom >= 1f;

    /// <summary>
    /// The clear margins less one texel on each trimmed side: a bilinear sample reaches half a texel
    /// beyond the drawn area, so a pixel left out reads nothing but clear texels.
    /// </summary>
    public static ClearMargins Of(RasterImage image) => Of(Drawn(image), image.Width, image.Height);

    /// <summary>The margins round a drawn part found by <see cref="Drawn"/> of a w x h raster.</summary>
    public static ClearMargins Of((int X0, int Y0, int X1, int Y1) drawn, int w, int h)
    {
        var (x0, y0, x1, y1) = drawn;
        if (x1 <= x0) return new ClearMargins(0, 1, 0, 0);
        return new ClearMargins(x0 / (float)w, y0 / (float)h, (w - x1) / (float)w, (h - y1) / (float)h);
    }

    /// <summary>The raster's pixels inside these margins, [X0, X1) x [Y0, Y1); empty for a wholly clear one.</summary>
    public static (int X0, int Y0, int X1, int Y1) Drawn(RasterImage image)
    {
        int w = image.Width, h = image.Height, stride = w * RasterImage.BytesPerPixel;
        var pixels = image.Pixels;
        int top = 0, bottom = h - 1;
        while (top < h && pixels.Slice(top * stride, stride).IndexOfAnyExcept((byte)0) < 0) top++;
        if (top == h) return (0, 0, 0, 0);
        while (pixels.Slice(bottom * stride, stride).IndexOfAnyExcept((byte)0) < 0) bottom--;
        int left = w, right = -1;
        for (int y = top; y <= bottom; y++)
        {
            var row = pixels.Slice(y * stride, stride);
            // Only the bytes outside the span found so far need looking at.
            var first = row[..(left * RasterImage.BytesPerPixel)].IndexOfAnyExcept((byte)0);
            if (first >= 0) left = first / RasterImage.BytesPerPixel;
            var lastStart = (right + 1) * RasterImage.BytesPerPixel;
            var last = row[lastStart..].LastIndexOfAnyExcept((byte)0);
            if (last >= 0) right = (lastStart + last) / RasterImage.BytesPerPixel;
        }
        return (Math.Max(0, left - 1), Math.Max(0, top - 1), Math.Min(w, right + 2), Math.Min(h, bottom + 2));
    }
}
