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
                    var band = Array.Find(bands!, b => b.Top <= row && row < b.Bottom);
                    Assert.True(band != default, $"{shape}: row {y + dy} lies in a band");
                    Assert.True(band.Left * Size <= Math.Max(0, x - 1) && Math.Min(Size, x + 2) <= band.Right * Size,
                        $"{shape}: texel ({x},{y}) and its neighbours inside the band of row {y + dy}");
                }
            }
    }

    [Fact]
    public void Bands_meet_on_the_same_number_and_follow_each_other_down()
    {
        using var image = Blocks((10, 10, 60, 60), (130, 60, 190, 190));
        var bands = BandsOf(image)!;
        for (int i = 1; i < bands.Length; i++) Assert.Equal(bands[i - 1].Bottom, bands[i].Top);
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
