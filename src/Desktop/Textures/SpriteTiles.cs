namespace FixShine.Desktop.Textures;

/// <summary>
/// How a big sprite's drawn part is cut into tiles, runs of whole rows each on its own texture. The driver makes a
/// texture in one call that touches every page of it (about 2.5 us per 4 KB here: 8-11 ms for 16 MB),
/// so a sprite as one texture is one long frame however its rows are spread; tiles spread the making
/// too, a tile a frame. Tiles are sized by the raster scale, as the frames' cost is: about 1.5 MB at
/// 540 x 960 and 6 MB at 1080 x 1920, so a tile is made within a frame's upload budget at either size.
/// </summary>
public static class SpriteTiles
{
    const long TileBytesAt1080 = 6L << 20;
    const float RasterScaleAt1080 = 1.5f;
    // A sprite up to this many tiles' worth stays whole: every tile is one more draw call each frame.
    const double WholeUpTo = 1.5;
    // Seams sit on multiples of this, so a tile's edge and the next one's are the very same float
    // whichever way they are worked out (1 - (1 - s) == s exactly): no pixel row drawn twice or missed.
    const float SeamStep = 1f / (1 << 24);

    /// <summary>Bytes a tile holds at most for this raster scale.</summary>
    public static long TileBytes(float rasterScale)
    {
        var share = rasterScale / RasterScaleAt1080;
        return Math.Max(1L << 20, (long)(TileBytesAt1080 * share * share));
    }

    /// <summary>
    /// Rows [Y0, Y1) of each tile of a drawn part <paramref name="height"/> rows high and
    /// <paramref name="rowBytes"/> wide, counted from its top; one tile for a part that stays whole.
    /// </summary>
    public static (int Y0, int Y1)[] Of(int height, int rowBytes, long tileBytes)
    {
        var bytes = (long)height * rowBytes;
        var count = bytes <= tileBytes * WholeUpTo ? 1 : (int)Math.Min(height, (bytes + tileBytes - 1) / tileBytes);
        var tiles = new (int, int)[count];
        for (int i = 0; i < count; i++) tiles[i] = ((int)((long)height * i / count), (int)((long)height * (i + 1) / count));
        return tiles;
    }

    /// <summary>A seam's place as a share of the sprite's height, on the grid that keeps both sides exact.</summary>
    public static float Seam(int row, int spriteHeight) => MathF.Round(row / (float)spriteHeight / SeamStep) * SeamStep;
}
