using System.Buffers.Binary;
using System.Reflection;
using System.Text;

namespace FixShine.Assets;

/// <summary>Raw-pixel cache on disk keyed by SVG content and scale; damaged files are ignored and replaced.</summary>
public sealed class SpriteDiskCache
{
    /// <summary>Bump when rasterising or the file layout changes, so old entries stop matching.</summary>
    public const int FormatVersion = 2;

    private const uint Magic = 0x58505346; // "FSPX" little-endian
    private const int ChecksumLength = ContentHash.Length;
    private const int HeaderLength = 4 + 4 + 4 + 4 + ChecksumLength;
    private const string Extension = ".px";

    /// <summary>How these files are named and headed, for pruning an older format's.</summary>
    public static readonly CacheFileFormat Format = new("", Extension, Magic, FormatVersion);

    // A rasteriser upgrade can change pixels, so its version is part of every key.
    internal static readonly string RasterizerVersion = typeof(SpriteDiskCache).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == nameof(RasterizerVersion))?.Value ?? "?";

    private readonly string _directory;

    /// <summary>Uses (and lazily creates) a directory for cache files.</summary>
    public SpriteDiskCache(string directory) => _directory = directory;

    /// <summary>Cache key for SVG text at a scale: hex hash of content, scale, format and rasteriser version.</summary>
    public static string KeyFor(string svgText, float scale)
    {
        var content = Encoding.UTF8.GetBytes($"v{FormatVersion}|{RasterizerVersion}|{BitConverter.SingleToInt32Bits(scale)}|{svgText}");
        return ContentHash.Hex(content);
    }

    /// <summary>Full path of a key's file.</summary>
    public string PathFor(string key) => Path.Combine(_directory, key + Extension);

    /// <summary>Cached image for a key, or null if absent or damaged.</summary>
    public RasterImage? TryLoad(string key)
    {
        try
        {
            var path = PathFor(key);
            if (!File.Exists(path)) return null;
            using var file = File.OpenRead(path);
            return Decode(file);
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
            using (var file = File.Create(temp)) Encode(image, file);
            // Write-then-rename so a reader on another thread never sees half a file.
            File.Move(temp, PathFor(key), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            TryDelete(temp);
        }
    }

    // Header and pixels are written and read apart: a sprite's pixels are the only big array made.
    private static void Encode(RasterImage image, Stream to)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], image.Height);
        ContentHash.Of(image.Pixels).CopyTo(header[16..]);
        to.Write(header);
        to.Write(image.Pixels);
    }

    private static RasterImage? Decode(Stream from)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        if (from.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) < HeaderLength) return null;
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic) return null;
        if (BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FormatVersion) return null;
        int width = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        int height = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        if (width <= 0 || height <= 0 || width > SvgRasterizer.MaxSide || height > SvgRasterizer.MaxSide) return null;
        long length = (long)width * height * RasterImage.BytesPerPixel;
        if (from.Length - HeaderLength != length) return null;
        var image = RasterImage.ToFill(width, height);
        bool whole = false;
        try
        {
            var pixels = image.Pixels;
            whole = from.ReadAtLeast(pixels, pixels.Length, throwOnEndOfStream: false) == pixels.Length
                && ContentHash.Of(pixels).AsSpan().SequenceEqual(header.Slice(16, ChecksumLength));
            return whole ? image : null;
        }
        finally
        {
            if (!whole) image.Dispose();
        }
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
