using FixShine.Assets;
using FixShine.Desktop.Textures;

namespace FixShine.Desktop.Tests.Textures;

public class DrawnBandTests
{
    const int Size = 200;

    // A Size x Size raster with blocks of content (x0, y0, x1, y1 inclusive), alpha only.
    static RasterImage Blocks(params (int X0, int Y0, int X1, int Y1)[] blocks)
    {
        var pixels = new byte[Size * Size * 4];
        foreach (var (x0, y0, x1, y1) in blocks)
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++) pixels[(y * Size + x) * 4 + 3] = 255;
        return new RasterImage(Size, Size, pixels);
    }

    static DrawnBand[]? BandsOf(RasterImage image) => DrawnBand.Of(image, ClearMargins.Drawn(image));

    // A texel's bilinear reach: any pixel that samples it lies within one texel of it.
    public static TheoryData<string, (int, int, int, int)[]> Sparse => new()
    {
        { "a diagonal of two squares", new[] { (10, 10, 60, 60), (130, 130, 190, 190) } },
        { "an L", new[] { (5, 5, 25, 195), (5, 175, 195, 195) } },
        { "spots with a clear band between", new[] { (20, 10, 40, 30), (150, 170, 170, 190) } },
        { "spots side by side", new[] { (10, 80, 40, 110), (150, 80, 180, 110), (90, 150, 100, 160) } },
    };

    [Theory]
    [MemberData(nameof(Sparse))]
    public void Every_texel_with_content_and_its_neighbours_lie_inside_one_band(string shape, (int, int, int, int)[] blocks)
    {
        using var image = Blocks(blocks);
        var bands = BandsOf(image);
        Assert.True(bands != null, $"{shape}: a sparse sprite is cut into bands");
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                if (image.GetPixel(x, y).A == 0) continue;
                // Every pixel whose sample reaches this texel, from a row above to a row below, is drawn.
                for (int dy = -1; dy <= 1; dy++)
                {
                    var row = (y + dy + 0.5f) / Size;
                    Assert.True(Array.Exists(bands!, b => b.Top <= row && row < b.Bottom
                            && b.Left * Size <= Math.Max(0, x - 1) && Math.Min(Size, x + 2) <= b.Right * Size),
                        $"{shape}: texel ({x},{y}) and its neighbours inside a piece of row {y + dy}");
                }
            }
    }

    [Theory]
    [MemberData(nameof(Sparse))]
    public void No_two_pieces_overlap_and_pieces_of_one_band_share_its_edges(string shape, (int, int, int, int)[] blocks)
    {
        using var image = Blocks(blocks);
        var bands = BandsOf(image)!;
        foreach (var a in bands)
            foreach (var b in bands)
            {
                if (a == b) continue;
                var rows = a.Top < b.Bottom && b.Top < a.Bottom;
                Assert.True(!rows || (a.Top == b.Top && a.Bottom == b.Bottom), $"{shape}: bands {a} and {b} share rows only whole");
                Assert.False(rows && a.Left < b.Right && b.Left < a.Right, $"{shape}: {a} and {b} overlap");
            }
        // A spread-out layer gets several spans in a band, not one across the gap.
        if (shape == "spots side by side") Assert.Contains(bands, b => bands.Count(o => o.Top == b.Top) > 1);
    }

    [Theory]
    // Full, or nearly so: one quad does as well.
    [InlineData(0, 0, 199, 199)]
    [InlineData(20, 20, 180, 180)]
    // Too small to be worth more quads.
    [InlineData(50, 50, 80, 80)]
    public void A_sprite_its_bounds_fit_keeps_one_quad(int x0, int y0, int x1, int y1)
    {
        using var image = Blocks((x0, y0, x1, y1));
        Assert.Null(BandsOf(image));
    }
}
