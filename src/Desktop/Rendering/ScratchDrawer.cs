using System.Numerics;
using FixShine.Desktop.Textures;
using FixShine.Engine.Scratch;
using Raylib_cs;

namespace FixShine.Desktop.Rendering;

/// <summary>Draws scratch cards through their masks; each card's mask lives in a single-channel texture updated where it changed.</summary>
public sealed unsafe class ScratchDrawer : IDisposable
{
    readonly Shader _shader;
    readonly int _maskLoc, _regionLoc;
    // Entries are objects, not tuples: a dictionary over a struct is code of its own, compiled in the
    // frame of the first scratch scene; over a class it shares code long compiled.
    sealed class MaskTexture
    {
        public Texture2D Texture;
        public long Seen;
    }

    readonly Dictionary<ScratchCard, MaskTexture> _masks = new();
    readonly List<ScratchCard> _stale = new();
    byte[] _rows = Array.Empty<byte>();
    long _frame;

    /// <summary>Bytes of the live mask textures (one byte a cell).</summary>
    public long MaskBytes => _masks.Values.Sum(m => (long)m.Texture.Width * m.Texture.Height);

    public ScratchDrawer()
    {
        _shader = Raylib.LoadShaderFromMemory(null, Shaders.MaskFragment);
        _maskLoc = Raylib.GetShaderLocation(_shader, "mask");
        _regionLoc = Raylib.GetShaderLocation(_shader, "region");
    }

    /// <summary>Call once per frame before drawing cards; releases masks of cards no longer drawn.</summary>
    public void BeginFrame()
    {
        _frame++;
        _stale.Clear();
        foreach (var (card, entry) in _masks)
            if (entry.Seen < _frame - 1) _stale.Add(card);
        foreach (var card in _stale)
        {
            Raylib.UnloadTexture(_masks[card].Texture);
            _masks.Remove(card);
        }
    }

    public void Draw(ScratchCard card, in TextureRegion region, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color color)
    {
        card.EnsureMask();
        var mask = Upload(card);
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValueTexture(_shader, _maskLoc, mask);
        if (region.Tiles is { } tiles)
            foreach (var tile in tiles) Masked(tile, bl, br, tr, tl, color);
        else Masked(region, bl, br, tr, tl, color);
        Raylib.EndShaderMode();
    }

    void Masked(in TextureRegion region, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color color)
    {
        var (u0, v0, u1, v1) = region.Uv;
        // The pointer form: the generic one is compiled for Vector4 in the first frame that draws a card.
        var rect = new Vector4(u0, v0, u1 - u0, v1 - v0);
        Raylib.SetShaderValue(_shader, _regionLoc, &rect, ShaderUniformDataType.Vec4);
        QuadDrawer.Quad(region, bl, br, tr, tl, color);
        // The sampler binding and the region are per batch: flush now or every card would show the last.
        Rlgl.DrawRenderBatchActive();
    }

    Texture2D Upload(ScratchCard card)
    {
        var m = card.Mask;
        var fresh = false;
        if (!_masks.TryGetValue(card, out var entry)) _masks[card] = entry = new MaskTexture();
        if (entry.Texture.Id == 0 || entry.Texture.Width != m.Width || entry.Texture.Height != m.Height)
        {
            if (entry.Texture.Id != 0) Raylib.UnloadTexture(entry.Texture);
            // Made without pixels: the whole mask goes up just below. (A white image converted to one
            // channel first cost milliseconds in the first frame of every scratch scene.)
            entry.Texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(null, m.Width, m.Height, PixelFormat.UncompressedGrayscale, 1),
                Width = m.Width, Height = m.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale,
            };
            Raylib.SetTextureFilter(entry.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(entry.Texture, TextureWrap.Clamp);
            fresh = true;
        }
        entry.Seen = _frame;
        var dirty = m.TakeDirty(out var x0, out var y0, out var x1, out var y1);
        // A new texture holds nothing yet, so it takes the whole mask whatever changed lately.
        if (fresh) (dirty, x0, y0, x1, y1) = (true, 0, 0, m.Width - 1, m.Height - 1);
        if (dirty)
        {
            int w = x1 - x0 + 1, h = y1 - y0 + 1;
            if (_rows.Length < w * h) _rows = new byte[w * h];
            var coverage = m.Coverage;
            for (int y = 0; y < h; y++) coverage.Slice((y0 + y) * m.Width + x0, w).CopyTo(_rows.AsSpan(y * w, w));
            fixed (byte* p = _rows) Raylib.UpdateTextureRec(entry.Texture, new Rectangle(x0, y0, w, h), p);
        }
        return entry.Texture;
    }

    public void Dispose()
    {
        foreach (var entry in _masks.Values) Raylib.UnloadTexture(entry.Texture);
        _masks.Clear();
        Raylib.UnloadShader(_shader);
    }
}
