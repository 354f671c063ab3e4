/*
 * Checks that Opacity.IsOpaque accepts a raster only when the alpha of its last pixel, as of its
 * first, is full, by spoiling one pixel at a chosen index.
 */
using FixShine.Assets;
using FixShine.Desktop.Textures;

namespace FixShine.Desktop.Tests.Textures;

public class OpacityTests
{
    static RasterImage Raster(int width, int height, int seeThrough = -1, byte alpha = 254)
    {
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++) (pixels[4 * i], pixels[4 * i + 3]) = (200, 255);
        // A negative index leaves the raster opaque. The default alpha of 254 is one short of
        // full, so a check that rounds or allows a margin would fail here.
        if (seeThrough >= 0) pixels[4 * seeThrough + 3] = alpha;
        return new RasterImage(width, height, pixels);
    }

    [Theory]
    // Sizes that are and are not a whole number of vectors; the odd pixel first, in the middle, in the tail.
    [InlineData(1, 1, -1, true)]
    [InlineData(64, 64, -1, true)]
    [InlineData(37, 11, -1, true)]
    [InlineData(64, 64, 0, false)]
    [InlineData(64, 64, 2049, false)]
    [InlineData(37, 11, 37 * 11 - 1, false)]
    [InlineData(1, 1, 0, false)]
    public void Only_a_raster_opaque_to_its_last_pixel_counts(int width, int height, int seeThrough, bool opaque) =>
        Assert.Equal(opaque, Opacity.IsOpaque(Raster(width, height, seeThrough)));

    /// <summary>
    /// The fully clear pixel still has red 200, so colour must play no part in the answer.
    /// </summary>
    [Fact]
    public void Full_colour_does_not_make_a_clear_pixel_opaque() =>
        Assert.False(Opacity.IsOpaque(Raster(16, 16, 100, alpha: 0)));
}
