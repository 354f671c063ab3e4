/*
 * Tests SvgRasterizer by drawing small SVG texts and checking the size, byte layout and
 * orientation of the image it returns. The drawing tests share the TempSpriteFolder.TwoHalves
 * constant, whose colours and halves tell them what a given pixel must hold. ReadSize is tested by
 * itself, and the remaining tests pin null as the answer for unusable text or scale.
 */
namespace FixShine.Assets.Tests;

public class SvgRasterizerTests
{
    /// <summary>
    /// The fixture's root is 40x20 but its viewBox is 80x40, so at scale 1 a size taken from the
    /// viewBox would give 80x40 and fail.
    /// </summary>
    [Theory]
    [InlineData(1f, 40, 20)]
    [InlineData(2f, 80, 40)]
    [InlineData(0.5f, 20, 10)]
    public void Raster_size_is_the_root_size_times_scale_not_the_viewbox(float scale, int width, int height)
    {
        var image = SvgRasterizer.Rasterize(TempSpriteFolder.TwoHalves, scale);

        Assert.NotNull(image);
        Assert.Equal((width, height), (image.Width, image.Height));
        // Four bytes a pixel with no padding at the row ends: 40x20 gives 3200 bytes.
        Assert.Equal(width * height * 4, image.Pixels.Length);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Pixels_are_rgba_in_that_byte_order_and_premultiplied(float scale)
    {
        var image = SvgRasterizer.Rasterize(TempSpriteFolder.TwoHalves, scale)!;
        // The point moves with the scale, so both cases look at the same spot in the
        // half-transparent left half.
        int x = (int)(5 * scale), y = (int)(5 * scale);

        var (r, g, b, a) = image.GetPixel(x, y);
        // Half of 255 is about 128 in red as well as alpha. Straight alpha would leave red at 255.
        AssertNear(128, r);
        Assert.Equal(0, g);
        Assert.Equal(0, b);
        AssertNear(128, a);
        // Opaque #FF6B5B at the top right proves R comes first (BGRA would put 0x5B first).
        Assert.Equal((0xFF, 0x6B, 0x5B, 0xFF), image.GetPixel(image.Width - 2, 1));
    }

    [Fact]
    public void Rows_run_top_to_bottom()
    {
        var image = SvgRasterizer.Rasterize(TempSpriteFolder.TwoHalves, 1f)!;

        // One pixel covers two viewBox units, so rows 2 and 17 fall near y 4 and 34, in the upper
        // and lower right rectangles. A flipped image would swap the colours.
        Assert.Equal((0xFF, 0x6B, 0x5B, 0xFF), image.GetPixel(35, 2));
        Assert.Equal((0xC9, 0x4A, 0x3D, 0xFF), image.GetPixel(35, 17));
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"64px\" height=\"32\"/>", 64f, 32f)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 120 90\"/>", 120f, 90f)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"12.5\" height=\"7.25\" viewBox=\"0 0 1 1\"/>", 12.5f, 7.25f)]
    public void Size_read_comes_from_root_width_and_height_with_viewbox_fallback(string svg, float width, float height)
    {
        Assert.Equal((width, height), SvgRasterizer.ReadSize(svg));
    }

    [Theory]
    [InlineData("not xml at all <<<")]
    [InlineData("<html><body/></html>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"/>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100000\" height=\"10\"/>")]
    [InlineData("")]
    public void Unusable_svg_text_gives_null_without_throwing(string svg)
    {
        Assert.Null(SvgRasterizer.Rasterize(svg, 1f));
    }

    /// <summary>
    /// NaN has its own case because it compares false with everything, so it would slip past a
    /// plain "scale &lt;= 0" check.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Non_positive_scale_gives_null(float scale)
    {
        Assert.Null(SvgRasterizer.Rasterize(TempSpriteFolder.TwoHalves, scale));
    }

    private static void AssertNear(int expected, byte actual, int tolerance = 2) =>
        Assert.InRange(actual, expected - tolerance, expected + tolerance);
}
