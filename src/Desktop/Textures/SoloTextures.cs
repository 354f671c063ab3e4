using System.Numerics;
using FixShine.Assets;
using Raylib_cs;

namespace FixShine.Desktop.Textures;

/// <summary>Big sprites, each on textures of its own (a tile of rows each, see <see cref="SpriteTiles"/>). Main thread only.</summary>
internal sealed class SoloTextures : IDisposable
{
    readonly Dictionary<string, Texture2D[]> _textures = new(StringComparer.Ordinal);
    readonly List<SoloFill> _filling = new();
    readonly TextureUnloads _unloads;
    readonly long _tileBytes;

    public SoloTextures(float rasterScale, TextureUnloads unloads)
    {
        _unloads = unloads;
        _tileBytes = SpriteTiles.TileBytes(rasterScale);
    }

    /// <summary>The sprites held here, and the textures they take.</summary>
    public int Count => _textures.Count;
    public int TextureCount => _textures.Values.Sum(t => t.Length);
    public long Bytes => _textures.Values.SelectMany(t => t).Sum(t => (long)t.Width * t.Height * RasterImage.BytesPerPixel);
    public bool Holds(string id) => _textures.ContainsKey(id);

    /// <summary>Bytes starting a sprite of this raster size makes: its first tile's texture.</summary>
    public long FirstTileBytes(int width, int height)
    {
        var rowBytes = width * RasterImage.BytesPerPixel;
        var (y0, y1) = SpriteTiles.Of(height, rowBytes, _tileBytes)[0];
        return (long)(y1 - y0) * rowBytes;
    }

    /// <summary>
    /// Starts a big sprite: its first texture is made now, the rest with its rows with each
    /// <see cref="SoloFill.Continue"/>; <paramref name="finished"/> gets its region after the last.
    /// </summary>
    public SoloFill Begin(string id, RasterImage image, Vector2 authored, Action<string, TextureRegion> finished)
    {
        var outline = RasterOutline.Of(image);
        var (x0, y0, x1, y1) = outline.Drawn;
        // A wholly clear sprite keeps one clear texel.
        var drawn = new Rectangle(x0, y0, Math.Max(1, x1 - x0), Math.Max(1, y1 - y0));
        var fill = new SoloFill(id, image, authored, drawn, outline.Margins, _tileBytes, f =>
        {
            _filling.Remove(f);
            Release(f.Id);
            _textures[f.Id] = f.Textures.ToArray();
            finished(f.Id, f.Region());
        }) { IsOpaque = outline.IsOpaque, Bands = outline.Bands };
        _filling.Add(fill);
        return fill;
    }

    /// <summary>Hands a sprite's textures to the unloads.</summary>
    public void Release(string id)
    {
        if (!_textures.Remove(id, out var textures)) return;
        foreach (var tex in textures) _unloads.Add(tex);
    }

    public void Dispose()
    {
        foreach (var fill in _filling) fill.Abandon();
        _filling.Clear();
        foreach (var tex in _textures.Values.SelectMany(t => t)) Raylib.UnloadTexture(tex);
        _textures.Clear();
    }
}
