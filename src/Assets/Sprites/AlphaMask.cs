namespace FixShine.Assets;

/// <summary>A coarse grid over an image marking cells whose average alpha is above a threshold.</summary>
public sealed class AlphaMask
{
    /// <summary>Default alpha threshold: half coverage.</summary>
    public const byte DefaultThreshold = 128;

    private readonly bool[] _opaque;

    private AlphaMask(int columns, int rows, bool[] opaque)
    {
        Columns = columns;
        Rows = rows;
        _opaque = opaque;
        OpaqueCount = opaque.Count(cell => cell);
    }

    /// <summary>Cells across.</summary>
    public int Columns { get; }

    /// <summary>Cells down; row 0 is the top of the image.</summary>
    public int Rows { get; }

    /// <summary>How many cells are opaque.</summary>
    public int OpaqueCount { get; }

    /// <summary>True if the cell's average alpha is above the threshold.</summary>
    public bool this[int column, int row] =>
        (uint)column < (uint)Columns && (uint)row < (uint)Rows
            ? _opaque[row * Columns + column]
            : throw new ArgumentOutOfRangeException(nameof(column), $"({column},{row}) is outside {Columns}x{Rows}.");

    /// <summary>Row-major copy of the cells (index row * Columns + column), the layout a scratch mask takes.</summary>
    public bool[] ToArray() => (bool[])_opaque.Clone();

    /// <summary>Builds a columns x rows mask; each cell covers the pixels that fall in its share of the image.</summary>
    public static AlphaMask FromImage(RasterImage image, int columns, int rows, byte threshold = DefaultThreshold)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rows);
        // Averaging the whole cell (not one sample) keeps thin gaps and stray specks from flipping a cell.
        var sums = new long[columns * rows];
        var counts = new int[columns * rows];
        var pixels = image.Pixels;
        for (int y = 0; y < image.Height; y++)
        {
            int row = (int)((long)y * rows / image.Height);
            int rowOffset = y * image.Width * RasterImage.BytesPerPixel;
            for (int x = 0; x < image.Width; x++)
            {
                int cell = row * columns + (int)((long)x * columns / image.Width);
                sums[cell] += pixels[rowOffset + x * RasterImage.BytesPerPixel + 3];
                counts[cell]++;
            }
        }
        var opaque = new bool[columns * rows];
        for (int i = 0; i < opaque.Length; i++)
            opaque[i] = counts[i] > 0 ? sums[i] > (long)threshold * counts[i] : CentreAlpha(image, i % columns, i / columns, columns, rows) > threshold;
        return new AlphaMask(columns, rows, opaque);
    }

    // A grid finer than the image leaves cells no pixel falls in: they take the pixel under their centre.
    private static byte CentreAlpha(RasterImage image, int column, int row, int columns, int rows)
    {
        int x = Math.Min(image.Width - 1, (int)((column + 0.5) * image.Width / columns));
        int y = Math.Min(image.Height - 1, (int)((row + 0.5) * image.Height / rows));
        return image.AlphaAt(x, y);
    }
}
