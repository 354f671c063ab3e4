/*
 * Checks how AlphaMask.FromImage turns an image into a grid of opaque or clear cells. One test
 * rasterises a small SVG and varies grid and threshold, the other builds pixels by hand to pin
 * down cell order. Both read the mask through its indexer and OpaqueCount.
 */
namespace FixShine.Assets.Tests;

public class AlphaMaskTests
{
    // Opaque left quarter, half-transparent second quarter, empty right half.
    private const string Quarters = """
        <svg xmlns="http://www.w3.org/2000/svg" width="80" height="20">
          <rect x="0" y="0" width="20" height="20" fill="#8C6A43"/>
          <rect x="20" y="0" width="20" height="20" fill="#8C6A43" fill-opacity="0.4"/>
        </svg>
        """;

    /// <summary>
    /// The second quarter's alpha is about 0.4 * 255 = 102, so it passes 64 but not the default.
    /// With two columns the left cell averages (255 + 102) / 2, about 178, and does pass.
    /// </summary>
    [Theory]
    [InlineData(4, 1, AlphaMask.DefaultThreshold, new[] { true, false, false, false })]
    [InlineData(4, 1, (byte)64, new[] { true, true, false, false })]
    [InlineData(2, 1, AlphaMask.DefaultThreshold, new[] { true, false })]
    [InlineData(8, 1, AlphaMask.DefaultThreshold, new[] { true, true, false, false, false, false, false, false })]
    public void Cells_are_opaque_when_their_average_alpha_passes_the_threshold(int columns, int rows, byte threshold, bool[] expected)
    {
        var image = SvgRasterizer.Rasterize(Quarters, 1f)!;

        var mask = AlphaMask.FromImage(image, columns, rows, threshold);

        Assert.Equal(expected, Enumerable.Range(0, columns).Select(c => mask[c, 0]));
        Assert.Equal(expected.Count(x => x), mask.OpaqueCount);
    }

    [Fact]
    public void Rows_follow_the_image_top_to_bottom_and_grids_finer_than_the_image_still_work()
    {
        var pixels = new byte[2 * 2 * 4];
        pixels[3] = 255; // top-left pixel opaque only
        var image = new RasterImage(2, 2, pixels);

        var mask = AlphaMask.FromImage(image, 4, 4);

        Assert.True(mask[0, 0]);
        Assert.True(mask[1, 1]);
        Assert.False(mask[0, 3]);
        Assert.False(mask[3, 0]);
        // Each source pixel covers 2x2 cells of the 4x4 grid, so one opaque pixel gives four.
        Assert.Equal(4, mask.OpaqueCount);
        Assert.Equal([true, true, false, false, true, true, false, false], mask.ToArray()[..8]);
    }
}
