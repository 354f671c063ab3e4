using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Ui;
using Raylib_cs;

namespace FixShine.Desktop.Rendering;

/// <summary>
/// Draws labels in the system's bold sans-serif from a signed-distance atlas, sharp at every size;
/// raylib's own font is the last resort when the system has none.
/// </summary>
public sealed unsafe class TextRenderer : IDisposable
{
    const int AtlasSize = SdfGlyphs.AtlasSize;
    // raylib's SDF glyphs: 4 px of padding, 64 levels per pixel of distance around 128.
    const float DistancePerPixel = 64f / 255f;
    const float MaxOutline = 0.45f;

    readonly Font _font;
    readonly bool _sdf;
    readonly Shader _shader;
    readonly int _outlineColorLoc, _outlineWidthLoc;

    /// <param name="glyphs">Glyphs from <see cref="SdfGlyphs.Start"/>; waited for here.</param>
    public TextRenderer(Task<SdfGlyphs?> glyphs)
    {
        if (glyphs.Result is { } sdf)
        {
            _font = Upload(sdf);
            _sdf = true;
            _shader = Raylib.LoadShaderFromMemory(null, Shaders.SdfFragment);
            _outlineColorLoc = Raylib.GetShaderLocation(_shader, "outlineColor");
            _outlineWidthLoc = Raylib.GetShaderLocation(_shader, "outlineWidth");
        }
        else
        {
            Log.Warn("No system bold sans-serif font found; text uses raylib's built-in font");
            _font = Raylib.GetFontDefault();
        }
    }

    /// <summary>True when the system font loaded (false: raylib's fallback font).</summary>
    public bool HasSystemFont => _sdf;

    /// <summary>The loaded font (the bench draws the same glyphs without the engine).</summary>
    public Font Font => _font;

    static Font Upload(SdfGlyphs sdf)
    {
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(sdf.Glyphs, &recs, sdf.Count, AtlasSize, 0, 1);
        var font = new Font
        {
            BaseSize = AtlasSize, GlyphCount = sdf.Count, GlyphPadding = 0,
            Glyphs = sdf.Glyphs, Recs = recs, Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>Draws a label inside its rect given as window corners (bottom-left, bottom-right, top-right, top-left).</summary>
    public void Draw(Label label, ReadOnlySpan<Vector2> corners, float rectWidthRef, float rectHeightRef, float pixelsPerRef)
    {
        if (string.IsNullOrEmpty(label.text) || label.color.A <= 0) return;
        var along = corners[1] - corners[0];
        var up = corners[3] - corners[0];
        var widthPx = along.Length();
        var heightPx = up.Length();
        if (widthPx < 0.5f || heightPx < 0.5f || rectWidthRef <= 0 || rectHeightRef <= 0) return;
        var scaleY = heightPx / (rectHeightRef * pixelsPerRef);
        var size = label.fontSize * pixelsPerRef * scaleY;
        var spacing = 0f;
        (size, var measured) = Fit(label, size, widthPx, spacing);

        var x = label.alignment switch
        {
            TextAlign.Left => -widthPx / 2,
            TextAlign.Right => widthPx / 2 - measured.X,
            _ => -measured.X / 2,
        };
        var centre = (corners[0] + corners[2]) / 2;
        var degrees = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
        var origin = new Vector2(-x, measured.Y / 2);
        var fill = Premultiplied.From(label.color);

        if (!_sdf) { Raylib.DrawTextPro(_font, label.text, centre, origin, degrees, size, spacing, fill); return; }
        var outline = label.outline is { } o && label.outlineWidth > 0
            ? MathF.Min(MaxOutline, label.outlineWidth * AtlasSize / label.fontSize * DistancePerPixel) : 0f;
        var oc = label.outline is { } oColor ? Premultiplied.From(oColor, label.color.A) : new Color(0, 0, 0, 0);
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _outlineColorLoc, new Vector4(oc.R, oc.G, oc.B, oc.A) / 255f, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _outlineWidthLoc, outline, ShaderUniformDataType.Float);
        Raylib.DrawTextPro(_font, label.text, centre, origin, degrees, size, spacing, fill);
        Raylib.EndShaderMode();
    }

    sealed class Fitted
    {
        public string? Text;
        public float Size, Width, FittedSize;
        public Vector2 Measured;
    }

    // Measuring walks every glyph: a label is measured again only when its text, size or width changes.
    readonly System.Runtime.CompilerServices.ConditionalWeakTable<Label, Fitted> _fitted = new();

    (float Size, Vector2 Measured) Fit(Label label, float size, float widthPx, float spacing)
    {
        var f = _fitted.GetOrCreateValue(label);
        if (string.Equals(f.Text, label.text, StringComparison.Ordinal) && f.Size == size && f.Width == widthPx) return (f.FittedSize, f.Measured);
        var measured = Raylib.MeasureTextEx(_font, label.text, size, spacing);
        var fitted = size;
        // Text that would spill out of its rect shrinks to fit, as a best-fit label would.
        if (measured.X > widthPx && measured.X > 0) { fitted = size * widthPx / measured.X; measured = Raylib.MeasureTextEx(_font, label.text, fitted, spacing); }
        (f.Text, f.Size, f.Width, f.FittedSize, f.Measured) = (label.text, size, widthPx, fitted, measured);
        return (fitted, measured);
    }

    public void Dispose()
    {
        if (!_sdf) return;
        Raylib.UnloadFont(_font);
        Raylib.UnloadShader(_shader);
    }
}
