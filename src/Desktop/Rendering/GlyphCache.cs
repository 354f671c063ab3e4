using System.Buffers.Binary;
using System.Text;
using FixShine.Assets;
using Raylib_cs;

namespace FixShine.Desktop.Rendering;

/// <summary>
/// The font's distance-field glyphs kept in the cache folder: working them out is about 0.1 s of CPU
/// at every start, reading them back a few ms. Keyed by the font's bytes, the glyph size, the
/// codepoints and raylib's version; a damaged or foreign file is ignored (and written anew).
/// </summary>
public static unsafe class GlyphCache
{
    /// <summary>Bump when the file layout or its checksum changes.</summary>
    const int FormatVersion = 2;
    const uint Magic = 0x4C475346; // "FSGL" little-endian
    const int ChecksumLength = ContentHash.Length, HeaderLength = 4 + 4 + 4 + ChecksumLength, FieldsPerGlyph = 8;
    const int MaxSide = 1024;
    const string Prefix = "glyphs-", Extension = ".sdf";

    /// <summary>How these files are named and headed, for pruning an older format's.</summary>
    public static readonly CacheFileFormat Format = new(Prefix, Extension, Magic, FormatVersion);

    static readonly string RaylibVersion = typeof(Raylib).Assembly.GetName().Version?.ToString() ?? "?";

    /// <summary>The cache file for these glyphs in the folder.</summary>
    public static string PathFor(string folder, byte[] font, int size, IReadOnlyList<int> codepoints)
    {
        var recipe = Encoding.UTF8.GetBytes($"v{FormatVersion}|{RaylibVersion}|{size}|{string.Join(',', codepoints)}|");
        return Path.Combine(folder, Prefix + ContentHash.Hex([.. recipe, .. font]) + Extension);
    }

    /// <summary>The glyphs in raylib's own memory (UnloadFont frees them), or null when the file is missing, damaged or for other codepoints.</summary>
    public static GlyphInfo* TryLoad(string path, IReadOnlyList<int> codepoints)
    {
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (file.Length < HeaderLength || BinaryPrimitives.ReadUInt32LittleEndian(file) != Magic) return null;
        if (BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)) != FormatVersion) return null;
        var body = file.AsSpan(HeaderLength);
        if (BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(8)) != body.Length) return null;
        if (!ContentHash.Of(body).AsSpan().SequenceEqual(file.AsSpan(12, ChecksumLength))) return null;
        return Parse(body, codepoints);
    }

    static GlyphInfo* Parse(ReadOnlySpan<byte> body, IReadOnlyList<int> codepoints)
    {
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(codepoints.Count * sizeof(GlyphInfo)));
        int at = 0, loaded = 0;
        Span<int> field = stackalloc int[FieldsPerGlyph];
        for (; loaded < codepoints.Count; loaded++)
        {
            if (body.Length - at < FieldsPerGlyph * 4) break;
            for (int f = 0; f < FieldsPerGlyph; f++) field[f] = BinaryPrimitives.ReadInt32LittleEndian(body.Slice(at + f * 4));
            var (value, width, height, format, length) = (field[0], field[4], field[5], (PixelFormat)field[6], field[7]);
            if (value != codepoints[loaded] || width is < 0 or > MaxSide || height is < 0 or > MaxSide) break;
            if (format != PixelFormat.UncompressedGrayscale || length != width * height || body.Length - at - FieldsPerGlyph * 4 < length) break;
            var data = length > 0 ? Raylib.MemAlloc((uint)length) : null;
            body.Slice(at + FieldsPerGlyph * 4, length).CopyTo(new Span<byte>(data, length));
            glyphs[loaded] = new GlyphInfo
            {
                Value = value, OffsetX = field[1], OffsetY = field[2], AdvanceX = field[3],
                Image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = format },
            };
            at += FieldsPerGlyph * 4 + length;
        }
        if (loaded == codepoints.Count && at == body.Length) return glyphs;
        Raylib.UnloadFontData(glyphs, loaded);
        return null;
    }

    /// <summary>Copies the glyphs at once, then writes them on a worker (write-then-rename); a failed write only costs the next start its head start.</summary>
    public static Task Store(string path, GlyphInfo* glyphs, int count)
    {
        var body = new MemoryStream();
        Span<byte> fields = stackalloc byte[FieldsPerGlyph * 4];
        for (int i = 0; i < count; i++)
        {
            var g = glyphs[i];
            var length = Raylib.GetPixelDataSize(g.Image.Width, g.Image.Height, g.Image.Format);
            // Only what the loader above reads back; anything else is simply not kept.
            if (g.Image.Format != PixelFormat.UncompressedGrayscale || g.Image.Mipmaps != 1 || (g.Image.Data == null && length > 0)) return Task.CompletedTask;
            int[] values = [g.Value, g.OffsetX, g.OffsetY, g.AdvanceX, g.Image.Width, g.Image.Height, (int)g.Image.Format, length];
            for (int f = 0; f < values.Length; f++) BinaryPrimitives.WriteInt32LittleEndian(fields[(f * 4)..], values[f]);
            body.Write(fields);
            body.Write(new ReadOnlySpan<byte>(g.Image.Data, length));
        }
        var bytes = body.ToArray();
        return Task.Run(() => Write(path, bytes));
    }

    static void Write(string path, byte[] body)
    {
        var header = new byte[HeaderLength];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), body.Length);
        ContentHash.Of(body).CopyTo(header.AsSpan(12));
        var temp = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = File.Create(temp)) { file.Write(header); file.Write(body); }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
        }
    }
}
