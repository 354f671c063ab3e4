using FixShine.Assets;

namespace FixShine.Desktop.Textures;

/// <summary>
/// A big sprite's drawn part cut into bands of rows, each only as wide as the texels drawn in it and
/// next to it: a car seen from the side, or a layer of rust spots, is clear in much of its bounding
/// box, and the software rasteriser shades a clear pixel at the cost of a drawn one. Fractions of the
/// whole raster from its top and left; a band's bottom is the next band's top, the same number, so
/// their shared edge is the same line and no pixel on it is drawn twice or missed.
/// </summary>
public readonly record struct DrawnBand(float Top, float Bottom, float Left, float Right)
{
    // Bands of about this many rows, at most this many; kept only where they save this much of the bounds.
    const int BandRows = 32, MaxBands = 8, MinRows = 2 * BandRows, MinColumns = 64;
    const double MinSaving = 0.15;

    /// <summary>The bands of a raster's drawn part (<see cref="ClearMargins.Drawn"/>), or null where one quad does as well.</summary>
    public static DrawnBand[]? Of(RasterImage image, (int X0, int Y0, int X1, int Y1) drawn)
    {
        var (x0, y0, x1, y1) = drawn;
        int w = image.Width, h = image.Height, stride = w * RasterImage.BytesPerPixel;
        if (y1 - y0 < MinRows || x1 - x0 < MinColumns) return null;
        var pixels = image.Pixels;
        // Each row's first and last texel with any byte set (last < first: a clear row).
        var first = new int[h];
        var last = new int[h];
        // Only the drawn columns are read: the margins round them are clear.
        int bpp = RasterImage.BytesPerPixel;
        for (int y = y0; y < y1; y++)
        {
            var row = pixels.Slice(y * stride + x0 * bpp, (x1 - x0) * bpp);
            var f = row.IndexOfAnyExcept((byte)0);
            (first[y], last[y]) = f < 0 ? (w, -1) : (x0 + f / bpp, x0 + row.LastIndexOfAnyExcept((byte)0) / bpp);
        }
        int count = Math.Min(MaxBands, (y1 - y0) / BandRows);
        var bands = new List<DrawnBand>(count);
        long area = 0;
        for (int k = 0; k < count; k++)
        {
            int top = y0 + (int)((long)(y1 - y0) * k / count), bottom = y0 + (int)((long)(y1 - y0) * (k + 1) / count);
            // A pixel of this band samples rows up to one beyond it, and columns one beyond a drawn texel.
            int left = w, right = -1;
            for (int y = Math.Max(y0, top - 1); y < Math.Min(y1, bottom + 1); y++)
                (left, right) = (Math.Min(left, first[y]), Math.Max(right, last[y]));
            if (right < left) continue;
            int c0 = Math.Max(0, left - 1), c1 = Math.Min(w, right + 2);
            area += (long)(c1 - c0) * (bottom - top);
            bands.Add(new DrawnBand(Fraction(top, h), Fraction(bottom, h), Fraction(c0, w), Fraction(c1, w)));
        }
        return area <= (1 - MinSaving) * (x1 - x0) * (long)(y1 - y0) ? bands.ToArray() : null;
    }

    // One expression for every boundary, so two bands meeting at a row get the same number for it.
    static float Fraction(int at, int of) => at / (float)of;
}
