/*
 * Pins down how RasterImage owns its pixels: it copies the bytes it is given, refuses reads once
 * disposed, and rejects a buffer that does not match its size.
 */
namespace FixShine.Assets.Tests;

public class RasterImageTests
{
    [Fact]
    public void An_image_made_from_bytes_holds_a_copy_of_them()
    {
        var bytes = new byte[] { 10, 20, 30, 40, 50, 60, 70, 80 };
        using var image = new RasterImage(2, 1, bytes);
        bytes[0] = 99;

        Assert.Equal((10, 20, 30, 40), ((int, int, int, int))image.GetPixel(0, 0));
        Assert.Equal(80, image.AlphaAt(1, 0));
    }

    [Fact]
    public void A_freed_image_refuses_every_read_and_may_be_freed_again()
    {
        var image = new RasterImage(1, 1, new byte[4]);
        image.Dispose();
        image.Dispose();

        Assert.Throws<ObjectDisposedException>(() => image.Pixels.Length);
        Assert.Throws<ObjectDisposedException>(() => image.GetPixel(0, 0));
    }

    /// <summary>
    /// A 2x2 image needs 2 * 2 * 4 = 16 bytes, so 15 and 17 both fail. In the last row the length
    /// does match 0 * 2 * 4, so it is the zero width that is refused.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 15)]
    [InlineData(2, 2, 17)]
    [InlineData(0, 2, 0)]
    public void Bytes_that_do_not_fit_the_size_are_refused(int width, int height, int length) =>
        Assert.ThrowsAny<ArgumentException>(() => new RasterImage(width, height, new byte[length]));
}
