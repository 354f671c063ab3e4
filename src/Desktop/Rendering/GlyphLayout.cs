using System.Numerics;
using Raylib_cs;

namespace FixShine.Desktop.Rendering;

/// <summary>One glyph's rectangle in text space (origin at the text's top-left, y down) and its atlas uvs.</summary>
public readonly record struct GlyphQuad(Vector2 Min, Vector2 Max, Vector2 Uv0, Vector2 Uv1);

/// <summary>Lays a text out glyph by glyph the way raylib's text drawing does, so labels can be pushed as plain quads.</summary>
public sealed unsafe class GlyphLayout
{
    // raylib's default gap between lines, in pixels.
    const float LineSpacing = 2f;
    readonly Font _font;
    readonly Dictionary<int, int> _indexOf = new();
    readonly int _fallback;

    public GlyphLayout(Font font)
    {
        _font = font;
        for (int i = 0; i < font.GlyphCount; i++) _indexOf.TryAdd(font.Glyphs[i].Value, i);
        // raylib draws a codepoint the font lacks as its '?'.
        _fallback = _indexOf.GetValueOrDefault('?');
    }

    /// <summary>Replaces the quads with those of the text at the font size (pixels).</summary>
    public void Write(string text, float size, List<GlyphQuad> quads)
    {
        quads.Clear();
        var scale = size / _font.BaseSize;
        var atlas = new Vector2(_font.Texture.Width, _font.Texture.Height);
        float x = 0, y = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp == '\n') { (x, y) = (0, y + size + LineSpacing); continue; }
            var i = _indexOf.TryGetValue(cp, out var found) ? found : _fallback;
            var glyph = _font.Glyphs[i];
            var rec = _font.Recs[i];
            if (cp != ' ' && cp != '\t')
            {
                var min = new Vector2(x + glyph.OffsetX * scale, y + glyph.OffsetY * scale);
                var uv0 = new Vector2(rec.X, rec.Y) / atlas;
                quads.Add(new GlyphQuad(min, min + new Vector2(rec.Width, rec.Height) * scale, uv0, uv0 + new Vector2(rec.Width, rec.Height) / atlas));
            }
            x += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale;
        }
    }
}
