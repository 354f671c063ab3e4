using FixShine.Assets;
using Raylib_cs;

namespace FixShine.Desktop.Rendering;

/// <summary>
/// The bold system font's signed-distance glyphs, computed on a worker thread while the window
/// opens (it is pure CPU work and the slowest part of start-up) and kept in the cache folder for the
/// next start; the atlas is uploaded later.
/// </summary>
public sealed unsafe class SdfGlyphs
{
    public const int AtlasSize = 64;
    static readonly int[] Codepoints = Enumerable.Range(32, 95)
        .Concat(new[] { 0xE9, 0xE8, 0xE0, 0xFC, 0xF6, 0xE4, 0xF1, 0xE7, 0xD7, 0xB7, 0xA9, 0x2026, 0x2013, 0x2014, 0x2019, 0x201C, 0x201D, 0x2022, 0x20AC })
        .ToArray();

    SdfGlyphs(GlyphInfo* glyphs, int count)
    {
        Glyphs = glyphs;
        Count = count;
    }

    public GlyphInfo* Glyphs { get; }
    public int Count { get; }

    /// <summary>Starts finding the font and building (or, with a cache folder, reading) its glyphs; the result is null when the system has no such font.</summary>
    public static Task<SdfGlyphs?> Start(string? cacheFolder = null) => Task.Run(() => Build(cacheFolder));

    static SdfGlyphs? Build(string? cacheFolder)
    {
        var bytes = SystemFont.BoldSansSerif();
        if (bytes == null) return null;
        var cached = cacheFolder != null ? GlyphCache.PathFor(cacheFolder, bytes, AtlasSize, Codepoints) : null;
        if (cached != null)
        {
            var read = GlyphCache.TryLoad(cached, Codepoints);
            if (read != null) return new SdfGlyphs(read, Codepoints.Length);
        }
        fixed (byte* data = bytes)
        fixed (int* cps = Codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, AtlasSize, cps, Codepoints.Length, FontType.Sdf);
            if (glyphs == null) return null;
            if (cached != null) _ = GlyphCache.Store(cached, glyphs, Codepoints.Length);
            return new SdfGlyphs(glyphs, Codepoints.Length);
        }
    }
}
