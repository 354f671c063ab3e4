namespace FixShine.Assets;

/// <summary>
/// A rasterised sprite: premultiplied RGBA8888, row-major, top row first. A raster lives only from
/// its rasterising to its upload, so its pixels are pages that <see cref="Dispose"/> gives back to
/// the system at once: as .NET arrays a scene change's rasters stayed in the heap, dead, until the next
/// full collection (20-30 MB at the peaks). One never disposed is freed by its finalizer.
/// </summary>
public sealed unsafe class RasterImage : IDisposable
{
    /// <summary>Bytes per pixel (R, G, B, A).</summary>
    public const int BytesPerPixel = 4;

    readonly int _length;
    nint _pixels;

    /// <summary>An image whose pixels are a copy of these; the array length must be width * height * 4.</summary>
    public RasterImage(int width, int height, byte[] pixels) : this(width, height)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != _length)
        {
            Dispose();
            throw new ArgumentException($"Expected {_length} bytes, got {pixels.Length}.", nameof(pixels));
        }
        pixels.CopyTo(Pixels);
    }

    RasterImage(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var length = (long)width * height * BytesPerPixel;
        if (length > Array.MaxLength) throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height} is too big for one image.");
        Width = width;
        Height = height;
        _length = (int)length;
        _pixels = RasterMemory.Alloc(_length);
    }

    /// <summary>An image whose pixels the caller sets, every byte of them, before anyone reads one.</summary>
    public static RasterImage ToFill(int width, int height) => new(width, height);

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Premultiplied RGBA bytes, Width * Height * 4 of them; gone once disposed.</summary>
    public Span<byte> Pixels => _pixels != 0
        ? new Span<byte>((void*)_pixels, _length)
        : throw new ObjectDisposedException(nameof(RasterImage), "The raster was freed (after its upload).");

    /// <summary>The (r, g, b, a) bytes at a pixel, premultiplied.</summary>
    public (byte R, byte G, byte B, byte A) GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x},{y}) is outside {Width}x{Height}.");
        var pixel = Pixels.Slice((y * Width + x) * BytesPerPixel, BytesPerPixel);
        return (pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    /// <summary>Alpha byte at a pixel.</summary>
    public byte AlphaAt(int x, int y) => GetPixel(x, y).A;

    /// <summary>Frees the pixels; later reads throw. Safe to call twice.</summary>
    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    ~RasterImage() => Free();

    void Free()
    {
        var pixels = Interlocked.Exchange(ref _pixels, 0);
        if (pixels != 0) RasterMemory.Free(pixels, _length);
    }
}
