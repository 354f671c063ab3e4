using System.Runtime.InteropServices;
using FixShine.Assets;

namespace FixShine.Desktop.Textures;

/// <summary>
/// A piece of a big sprite's drawn part: a band of rows, and in it a span of columns as wide as the
/// texels drawn in and next to it. A car seen from the side, or a layer of rust spots, is clear in much
/// of its bounding box, and the software rasteriser shades a clear pixel at the cost of a drawn one.
/// Fractions of the whole raster from its top and left; pieces that meet share the same number for
/// their edge, so it is the same line and no pixel on it is drawn twice or missed.
/// </summary>
public readonly record struct DrawnBand(float Top, float Bottom, float Left, float Right)
{
    // Bands of about this many rows, at most this many; a clear gap narrower than MinGap columns is
    // drawn rather than split, and a band of more than MaxSpans spans is drawn whole.
    const int BandRows = 32, MaxBands = 8, MinRows = 2 * BandRows, MinColumns = 64, MinGap = 16, MaxSpans = 4;
    // Kept only where the pieces save this much of the bounds.
    const double MinSaving = 0.15;

    /// <summary>The pieces of a raster's drawn part (<see cref="ClearMargins.Drawn"/>), or null where one quad does as well.</summary>
    public static DrawnBand[]? Of(RasterImage image, (int X0, int Y0, int X1, int Y1) drawn)
    {
        var (x0, y0, x1, y1) = drawn;
        int w = image.Width, h = image.Height;
        if (y1 - y0 < MinRows || x1 - x0 < MinColumns) return null;
        var texels = MemoryMarshal.Cast<byte, uint>(image.Pixels);
        // Nearly every texel drawn: nothing worth cutting (a backdrop). Gaps inside rows are looked for only in a
        // sparse layer: in a denser one they would cost reading every texel and save little.
        var density = Density(texels, w, drawn);
        if (density >= 1 - MinSaving) return null;
        var gaps = density < SparseBelow;
        int count = Math.Min(MaxBands, (y1 - y0) / BandRows);
        var pieces = new List<DrawnBand>(count * MaxSpans);
        // Per band: +1 where a needed run of columns starts, -1 past its end (one slot more for a run to the edge).
        var edges = new int[w + 1];
        long area = 0;
        for (int k = 0; k < count; k++)
        {
            int top = y0 + (int)((long)(y1 - y0) * k / count), bottom = y0 + (int)((long)(y1 - y0) * (k + 1) / count);
            Array.Clear(edges);
            // A pixel of this band samples rows up to one beyond it, and columns one beyond a drawn texel.
            for (int y = Math.Max(y0, top - 1); y < Math.Min(y1, bottom + 1); y++)
                MarkRuns(texels.Slice(y * w, w), x0, x1, gaps, edges);
            area += Spans(edges, w, (c0, c1) =>
                pieces.Add(new DrawnBand(Fraction(top, h), Fraction(bottom, h), Fraction(c0, w), Fraction(c1, w)))) * (long)(bottom - top);
        }
        return area <= (1 - MinSaving) * (x1 - x0) * (long)(y1 - y0) ? pieces.ToArray() : null;
    }

    // Each run of texels with any byte set (without gaps: the row's first to last), widened by one column a side, into the band's edge counts.
    static void MarkRuns(ReadOnlySpan<uint> row, int x0, int x1, bool gaps, int[] edges)
    {
        var first = row[x0..x1].IndexOfAnyExcept(0u);
        if (first < 0) return;
        int from = x0 + first, to = x0 + row[x0..x1].LastIndexOfAnyExcept(0u) + 1;
        for (int x = from; x < to;)
        {
            var start = x + row[x..to].IndexOfAnyExcept(0u);
            var length = gaps ? row[start..to].IndexOf(0u) : -1;
            var end = length < 0 ? to : start + length;
            edges[Math.Max(0, start - 1)]++;
            edges[Math.Min(row.Length, end + 1)]--;
            x = end;
        }
    }

    const int Step = 8;
    const double SparseBelow = 0.6;

    // The share of texels with any byte set, sampled every few rows and columns.
    static double Density(ReadOnlySpan<uint> texels, int w, (int X0, int Y0, int X1, int Y1) drawn)
    {
        int set = 0, seen = 0;
        for (int y = drawn.Y0; y < drawn.Y1; y += Step)
            for (int x = drawn.X0; x < drawn.X1; x += Step, seen++)
                if (texels[y * w + x] != 0) set++;
        return set / (double)Math.Max(1, seen);
    }

    // The needed columns as spans, short gaps filled in; the columns they cover.
    static int Spans(int[] edges, int w, Action<int, int> add)
    {
        Span<(int C0, int C1)> spans = stackalloc (int, int)[MaxSpans + 1];
        int n = 0, depth = 0, open = -1;
        for (int c = 0; c <= w; c++)
        {
            var was = depth;
            depth += edges[c];
            if (was == 0 && depth > 0) open = c;
            if (was == 0 || depth > 0) continue;
            // A span ends at c: joined to the last one across a short gap, or a new one.
            if (n > 0 && open - spans[n - 1].C1 < MinGap) spans[n - 1].C1 = c;
            else if (n <= MaxSpans) spans[n++] = (open, c);
            else spans[n - 1].C1 = c;
        }
        if (n == 0) return 0;
        // Too scattered to be worth the quads: the band's whole width.
        if (n > MaxSpans) (spans[0], n) = ((spans[0].C0, spans[n - 1].C1), 1);
        int covered = 0;
        for (int i = 0; i < n; i++)
        {
            add(spans[i].C0, spans[i].C1);
            covered += spans[i].C1 - spans[i].C0;
        }
        return covered;
    }

    // One expression for every edge, so two pieces meeting there get the same number for it.
    static float Fraction(int at, int of) => at / (float)of;
}
