using System.Numerics;
using Raylib_cs;

namespace FixShine.Desktop.Rendering;

/// <summary>
/// Glyph quads of labels waiting to be drawn together under the text shader: one shader switch (two
/// batch flushes) for the whole run instead of one per label. Each quad carries its label's outline.
/// </summary>
public sealed class TextRun
{
    /// <summary>A label's outline as the text shader unpacks it: rgb bytes in the depth, alpha and width added to the uvs.</summary>
    public readonly record struct Outline(float PackedRgb, Vector2 UvOffset);

    readonly record struct Quad(Vector2 Tl, Vector2 Bl, Vector2 Br, Vector2 Tr, Vector2 Uv0, Vector2 Uv1, Color Fill, float Depth);

    readonly List<Quad> _quads = new();
    readonly List<(Vector2 Min, Vector2 Max)> _labels = new();
    Vector2 _min, _max;

    public bool IsEmpty => _quads.Count == 0;

    /// <summary>
    /// Queues a label's glyphs placed at the centre, turned by the angle about it (text space minus
    /// origin); none of them when the label lies wholly outside the view given.
    /// </summary>
    public void Add(List<GlyphQuad> glyphs, Vector2 centre, Vector2 origin, float degrees, Color fill, Outline outline, ViewTransform? view)
    {
        if (glyphs.Count == 0) return;
        var first = _quads.Count;
        var turn = Matrix3x2.CreateTranslation(-origin) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(centre);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var g in glyphs)
        {
            var q = new Quad(Vector2.Transform(g.Min, turn), Vector2.Transform(new Vector2(g.Min.X, g.Max.Y), turn),
                Vector2.Transform(g.Max, turn), Vector2.Transform(new Vector2(g.Max.X, g.Min.Y), turn),
                g.Uv0 + outline.UvOffset, g.Uv1 + outline.UvOffset, fill, outline.PackedRgb);
            min = Vector2.Min(min, Vector2.Min(Vector2.Min(q.Tl, q.Bl), Vector2.Min(q.Br, q.Tr)));
            max = Vector2.Max(max, Vector2.Max(Vector2.Max(q.Tl, q.Bl), Vector2.Max(q.Br, q.Tr)));
            _quads.Add(q);
        }
        if (view is { } v && !v.Shows(min, max)) { _quads.RemoveRange(first, glyphs.Count); return; }
        (_min, _max) = _labels.Count == 0 ? (min, max) : (Vector2.Min(_min, min), Vector2.Max(_max, max));
        _labels.Add((min, max));
    }

    /// <summary>True when something drawn over these window bounds would cover a queued glyph.</summary>
    public bool Overlaps(Vector2 min, Vector2 max)
    {
        if (IsEmpty || !Touch(min, max, _min, _max)) return false;
        foreach (var (lmin, lmax) in _labels)
            if (Touch(min, max, lmin, lmax)) return true;
        return false;
    }

    static bool Touch(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        aMin.X <= bMax.X && bMin.X <= aMax.X && aMin.Y <= bMax.Y && bMin.Y <= aMax.Y;

    /// <summary>Pushes every queued glyph (the caller has the text shader on) and empties the run.</summary>
    public void Draw(Texture2D atlas)
    {
        Rlgl.SetTexture(atlas.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var q in _quads)
        {
            Rlgl.Color4ub(q.Fill.R, q.Fill.G, q.Fill.B, q.Fill.A);
            Rlgl.TexCoord2f(q.Uv0.X, q.Uv0.Y); Rlgl.Vertex3f(q.Tl.X, q.Tl.Y, q.Depth);
            Rlgl.TexCoord2f(q.Uv0.X, q.Uv1.Y); Rlgl.Vertex3f(q.Bl.X, q.Bl.Y, q.Depth);
            Rlgl.TexCoord2f(q.Uv1.X, q.Uv1.Y); Rlgl.Vertex3f(q.Br.X, q.Br.Y, q.Depth);
            Rlgl.TexCoord2f(q.Uv1.X, q.Uv0.Y); Rlgl.Vertex3f(q.Tr.X, q.Tr.Y, q.Depth);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        _quads.Clear();
        _labels.Clear();
    }
}
