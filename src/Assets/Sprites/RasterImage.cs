namespace FixShine.Assets;

/// <summary>A rasterised sprite: premultiplied RGBA8888, row-major, top row first.</summary>
public sealed class RasterImage
{
    /// <summary>Bytes per pixel (R, G, B, A).</summary>
    public const int BytesPerPixel = 4;

    /// <summary>Wraps pixels; the array length must be width * height * 4.</summary>
    public RasterImage(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != (long)width * height * BytesPerPixel)
            throw new ArgumentException($"Expected {width * height * BytesPerPixel} bytes, got {pixels.Length}.", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Premultiplied RGBA bytes, Width * Height * 4 of them.</summary>
    public byte[] Pixels { get; }

    /// <summary>The (r, g, b, a) bytes at a pixel, premultiplied.</summary>
    public (byte R, byte G, byte B, byte A) GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x},{y}) is outside {Width}x{Height}.");
        int offset = (y * Width + x) * BytesPerPixel;
        return (Pixels[offset], Pixels[offset + 1], Pixels[offset + 2], Pixels[offset + 3]);
    }

    /// <summary>Alpha byte at a pixel.</summary>
    public byte AlphaAt(int x, int y) => GetPixel(x, y).A;
}
