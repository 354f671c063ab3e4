using FixShine.Assets;
using FixShine.Desktop.Textures;

namespace FixShine.Desktop.Tests.Textures;

public class ClearMarginsTests
{
    // A 10 x 10 raster with one block of content, alpha or colour only.
    static RasterImage Block(int x0, int y0, int x1, int y1, int channel = 3)
    {
        var pixels = new byte[10 * 10 * 4];
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++) pixels[(y * 10 + x) * 4 + channel] = 1;
        return new RasterImage(10, 10, pixels);
    }

    [Theory]
    // Content in columns 3..6, rows 2..7: one clear texel kept on each side.
    [InlineData(3, 2, 6, 7, 0.2f, 0.1f, 0.2f, 0.1f)]
    // Content at the edges: nothing trimmed there.
    [InlineData(0, 0, 9, 9, 0f, 0f, 0f, 0f)]
    [InlineData(0, 4, 1, 9, 0f, 0.3f, 0.7f, 0f)]
    // One texel from the edge: the kept clear texel is the edge one.
    [InlineData(1, 1, 8, 8, 0f, 0f, 0f, 0f)]
    [InlineData(9, 9, 9, 9, 0.8f, 0.8f, 0f, 0f)]
    public void Margins_stop_one_clear_texel_short_of_the_content(int x0, int y0, int x1, int y1, float left, float top, float right, float bottom)
    {
        var m = ClearMargins.Of(Block(x0, y0, x1, y1));
        Assert.Equal(new ClearMargins(left, top, right, bottom), m);
        Assert.False(m.IsEverything);
    }

    [Fact]
    public void Colour_without_alpha_counts_as_content_because_premultiplied_blending_adds_it()
    {
        Assert.Equal(new ClearMargins(0.4f, 0.4f, 0.3f, 0.3f), ClearMargins.Of(Block(5, 5, 5, 5, channel: 0)));
    }

    [Fact]
    public void A_wholly_clear_raster_draws_nothing()
    {
        Assert.True(ClearMargins.Of(new RasterImage(4, 3, new byte[4 * 3 * 4])).IsEverything);
    }

    [Fact]
    public void Content_spread_over_rows_widens_the_span_row_by_row()
    {
        var pixels = new byte[10 * 10 * 4];
        pixels[(2 * 10 + 6) * 4 + 3] = 255;   // row 2, column 6
        pixels[(5 * 10 + 2) * 4 + 3] = 255;   // row 5, column 2
        pixels[(7 * 10 + 8) * 4 + 3] = 255;   // row 7, column 8
        Assert.Equal(new ClearMargins(0.1f, 0.1f, 0f, 0.1f), ClearMargins.Of(new RasterImage(10, 10, pixels)));
    }
}
