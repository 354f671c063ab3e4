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
    readonly GlyphLayout? _layout;
    readonly TextRun _run = new();

    /// <param name="glyphs">Glyphs from <see cref="SdfGlyphs.Start"/>; waited for here.</param>
    public TextRenderer(Task<SdfGlyphs?> glyphs)
    {
        if (glyphs.Result is { } sdf)
        {
            _font = Upload(sdf);
            _sdf = true;
            _shader = Raylib.LoadShaderFromMemory(Shaders.SdfVertex, Shaders.SdfFragment);
            _layout = new GlyphLayout(_font);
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
        Queue(label, corners, rectWidthRef, rectHeightRef, pixelsPerRef, null);
        Flush();
    }

    /// <summary>
    /// Like <see cref="Draw"/>, but the glyphs wait in a run until <see cref="Flush"/>: the caller
    /// flushes before drawing anything that <see cref="QueuedOverlaps"/> says would cover them.
    /// A label wholly outside the view, when given, is dropped.
    /// </summary>
    public void Queue(Label label, ReadOnlySpan<Vector2> corners, float rectWidthRef, float rectHeightRef, float pixelsPerRef, ViewTransform? view)
    {
        if (string.IsNullOrEmpty(label.text) || label.color.A <= 0) return;
        var along = corners[1] - corners[0];
        var up = corners[3] - corners[0];
        var widthPx = along.Length();
        var heightPx = up.Length();
        if (widthPx < 0.5f || heightPx < 0.5f || rectWidthRef <= 0 || rectHeightRef <= 0) return;
        var scaleY = heightPx / (rectHeightRef * pixelsPerRef);
        var fitted = Fit(label, label.fontSize * pixelsPerRef * scaleY, widthPx);

        var x = label.alignment switch
        {
            TextAlign.Left => -widthPx / 2,
            TextAlign.Right => widthPx / 2 - fitted.Measured.X,
            _ => -fitted.Measured.X / 2,
        };
        var centre = (corners[0] + corners[2]) / 2;
        var degrees = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
        var origin = new Vector2(-x, fitted.Measured.Y / 2);
        var fill = Premultiplied.From(label.color);

        if (!_sdf) { Raylib.DrawTextPro(_font, label.text, centre, origin, degrees, fitted.FittedSize, 0f, fill); return; }
        _run.Add(fitted.Glyphs, centre, origin, degrees, fill, OutlineOf(label), view);
    }

    /// <summary>True when queued glyphs lie under the window bounds.</summary>
    public bool QueuedOverlaps(Vector2 min, Vector2 max) => _run.Overlaps(min, max);

    /// <summary>Draws the queued labels in the order they were queued, under one shader switch.</summary>
    public void Flush()
    {
        if (_run.IsEmpty) return;
        Raylib.BeginShaderMode(_shader);
        _run.Draw(_font.Texture);
        Raylib.EndShaderMode();
    }

    /// <summary>The label's outline packed as the text shader reads it (see <see cref="Shaders.SdfVertex"/>).</summary>
    static TextRun.Outline OutlineOf(Label label)
    {
        if (label.outline is not { } colour || label.outlineWidth <= 0) return default;
        var width = MathF.Min(MaxOutline, label.outlineWidth * AtlasSize / label.fontSize * DistancePerPixel);
        var c = Premultiplied.From(colour, label.color.A);
        return new TextRun.Outline(c.R * 65536f + c.G * 256f + c.B, new Vector2(2f * c.A, 2f * MathF.Round(width * 512f)));
    }

    sealed class Fitted
    {
        public string? Text;
        public float Size, Width, FittedSize;
        public Vector2 Measured;
        public readonly List<GlyphQuad> Glyphs = new();
    }

    readonly System.Runtime.CompilerServices.ConditionalWeakTable<Label, Fitted> _fitted = new();

    // Measuring and laying out walk every glyph: done again only when the text, size or width changes.
    Fitted Fit(Label label, float size, float widthPx)
    {
        var f = _fitted.GetOrCreateValue(label);
        if (string.Equals(f.Text, label.text, StringComparison.Ordinal) && f.Size == size && f.Width == widthPx) return f;
        var measured = Raylib.MeasureTextEx(_font, label.text, size, 0f);
        var fitted = size;
        // Text that would spill out of its rect shrinks to fit, as a best-fit label would.
        if (measured.X > widthPx && measured.X > 0) { fitted = size * widthPx / measured.X; measured = Raylib.MeasureTextEx(_font, label.text, fitted, 0f); }
        (f.Text, f.Size, f.Width, f.FittedSize, f.Measured) = (label.text, size, widthPx, fitted, measured);
        _layout?.Write(label.text, fitted, f.Glyphs);
        return f;
    }

    public void Dispose()
    {
        if (!_sdf) return;
        Raylib.UnloadFont(_font);
        Raylib.UnloadShader(_shader);
    }
}
