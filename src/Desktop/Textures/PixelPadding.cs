using FixShine.Assets;

namespace FixShine.Desktop.Textures;

/// <summary>Copies a sprite into a larger buffer with its edge pixels repeated outwards.</summary>
public static class PixelPadding
{
    /// <summary>
    /// RGBA pixels of (w + 2e) x (h + 2e): bilinear filtering at a sprite's edge then samples its own
    /// border, not an atlas neighbour or transparent gap (a stretched opaque 16 px dim sprite stays opaque to its edge).
    /// </summary>
    public static byte[] Extrude(RasterImage image, int e)
    {
        var dst = new byte[PaddedBytes(image, e)];
        Extrude(image, e, dst);
        return dst;
    }

    /// <summary>Bytes the padded copy takes.</summary>
    public static int PaddedBytes(RasterImage image, int e) => (image.Width + 2 * e) * (image.Height + 2 * e) * 4;

    /// <summary>The same into a buffer of at least <see cref="PaddedBytes"/> (a reused one: no fresh array per sprite).</summary>
    public static void Extrude(RasterImage image, int e, byte[] dst) => Extrude(image, 0, 0, image.Width, image.Height, e, dst);

    /// <summary>The same for the part [x0, x0 + w) x [y0, y0 + h) of the image, into (w + 2e) x (h + 2e).</summary>
    public static void Extrude(RasterImage image, int x0, int y0, int w, int h, int e, byte[] dst)
    {
        int pw = w + 2 * e, ph = h + 2 * e, stride = image.Width * 4;
        var src = image.Pixels;
        for (int y = 0; y < ph; y++)
        {
            var srcRow = (y0 + Math.Clamp(y - e, 0, h - 1)) * stride + x0 * 4;
            var dstRow = y * pw * 4;
            src.Slice(srcRow, w * 4).CopyTo(dst.AsSpan(dstRow + e * 4));
            for (int x = 0; x < e; x++)
            {
                src.Slice(srcRow, 4).CopyTo(dst.AsSpan(dstRow + x * 4));
                src.Slice(srcRow + (w - 1) * 4, 4).CopyTo(dst.AsSpan(dstRow + (e + w + x) * 4));
            }
        }
    }
}
