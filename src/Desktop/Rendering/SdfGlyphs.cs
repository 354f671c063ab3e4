using FixShine.Assets;
using Raylib_cs;

namespace FixShine.Desktop.Rendering;

/// <summary>
/// The bold system font's signed-distance glyphs, computed on a worker thread while the window
/// opens (it is pure CPU work and the slowest part of start-up); the atlas is uploaded later.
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

    /// <summary>Starts finding the font and building its glyphs; the result is null when the system has no such font.</summary>
    public static Task<SdfGlyphs?> Start() => Task.Run(Build);

    static SdfGlyphs? Build()
    {
        var bytes = SystemFont.BoldSansSerif();
        if (bytes == null) return null;
        fixed (byte* data = bytes)
        fixed (int* cps = Codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, AtlasSize, cps, Codepoints.Length, FontType.Sdf);
            return glyphs == null ? null : new SdfGlyphs(glyphs, Codepoints.Length);
        }
    }
}
