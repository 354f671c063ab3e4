/*
 * Checks that PixelPadding.Extrude returns a larger pixel buffer whose border copies the closest
 * source pixel.
 */
using FixShine.Assets;
using FixShine.Desktop.Textures;

namespace FixShine.Desktop.Tests.Textures;

public class PixelPaddingTests
{
    [Fact]
    public void Border_repeats_the_nearest_edge_pixel()
    {
        // 2 x 2: red, green / blue, white
        var src = new RasterImage(2, 2, new byte[] { 255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255 });
        // A border of 2 on each side turns the 2 x 2 source into 2 + 2 + 2 = 6 pixels a side.
        var padded = PixelPadding.Extrude(src, 2);
        const int w = 6;
        (byte, byte, byte, byte) At(int x, int y) { var i = (y * w + x) * 4; return (padded[i], padded[i + 1], padded[i + 2], padded[i + 3]); }
        Assert.Equal(6 * 6 * 4, padded.Length);
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), At(0, 0));       // top-left corner: red
        // Taking off the border gives source (3, -1), which clamps to (1, 0), the green pixel.
        Assert.Equal(((byte)0, (byte)255, (byte)0, (byte)255), At(5, 1));       // right of green
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), At(1, 5));       // below blue
        Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)255), At(3, 3));   // the white pixel itself
    }
}
