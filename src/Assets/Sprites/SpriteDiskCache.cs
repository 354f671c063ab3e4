using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace FixShine.Assets;

/// <summary>Raw-pixel cache on disk keyed by SVG content and scale; damaged files are ignored and replaced.</summary>
public sealed class SpriteDiskCache
{
    /// <summary>Bump when rasterising or the file layout changes, so old entries stop matching.</summary>
    public const int FormatVersion = 1;

    private const uint Magic = 0x58505346; // "FSPX" little-endian
    private const int ChecksumLength = 16;
    private const int HeaderLength = 4 + 4 + 4 + 4 + ChecksumLength;
    private const string Extension = ".px";

    // A rasteriser upgrade can change pixels, so its version is part of every key.
    private static readonly string RasterizerVersion = typeof(Svg.Skia.SKSvg).Assembly.GetName().Version?.ToString() ?? "?";

    private readonly string _directory;

    /// <summary>Uses (and lazily creates) a directory for cache files.</summary>
    public SpriteDiskCache(string directory) => _directory = directory;

    /// <summary>Cache key for SVG text at a scale: hex SHA-256 of content, scale, format and rasteriser version.</summary>
    public static string KeyFor(string svgText, float scale)
    {
        var content = Encoding.UTF8.GetBytes($"v{FormatVersion}|{RasterizerVersion}|{BitConverter.SingleToInt32Bits(scale)}|{svgText}");
        return Convert.ToHexString(SHA256.HashData(content));
    }

    /// <summary>Full path of a key's file.</summary>
    public string PathFor(string key) => Path.Combine(_directory, key + Extension);

    /// <summary>Cached image for a key, or null if absent or damaged.</summary>
    public RasterImage? TryLoad(string key)
    {
        try
        {
            var path = PathFor(key);
            return File.Exists(path) ? Decode(File.ReadAllBytes(path)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Stores an image; write failures are swallowed (the cache is only an accelerator).</summary>
    public void Store(string key, RasterImage image)
    {
        var temp = Path.Combine(_directory, $"{key}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(_directory);
            File.WriteAllBytes(temp, Encode(image));
            // Write-then-rename so a reader on another thread never sees half a file.
            File.Move(temp, PathFor(key), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            TryDelete(temp);
        }
    }

    private static byte[] Encode(RasterImage image)
    {
        var bytes = new byte[HeaderLength + image.Pixels.Length];
        var header = bytes.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], image.Height);
        SHA256.HashData(image.Pixels).AsSpan(0, ChecksumLength).CopyTo(header[16..]);
        image.Pixels.CopyTo(bytes, HeaderLength);
        return bytes;
    }

    private static RasterImage? Decode(byte[] bytes)
    {
        if (bytes.Length < HeaderLength) return null;
        var span = bytes.AsSpan();
        if (BinaryPrimitives.ReadUInt32LittleEndian(span) != Magic) return null;
        if (BinaryPrimitives.ReadInt32LittleEndian(span[4..]) != FormatVersion) return null;
        int width = BinaryPrimitives.ReadInt32LittleEndian(span[8..]);
        int height = BinaryPrimitives.ReadInt32LittleEndian(span[12..]);
        if (width <= 0 || height <= 0 || width > SvgRasterizer.MaxSide || height > SvgRasterizer.MaxSide) return null;
        if (bytes.Length - HeaderLength != width * height * RasterImage.BytesPerPixel) return null;
        var pixels = span[HeaderLength..];
        if (!SHA256.HashData(pixels).AsSpan(0, ChecksumLength).SequenceEqual(span.Slice(16, ChecksumLength))) return null;
        return new RasterImage(width, height, pixels.ToArray());
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Best effort: a stray temp file is harmless.
        }
    }
}
