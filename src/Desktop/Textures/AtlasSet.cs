using System.Buffers;
using System.Numerics;
using FixShine.Assets;
using Raylib_cs;

namespace FixShine.Desktop.Textures;

/// <summary>
/// One set of GPU textures at one raster scale: small sprites share atlas pages (every texture change
/// costs a batch flush), big ones get a texture of their own. Main thread only.
/// </summary>
internal sealed unsafe class AtlasSet : IDisposable
{
    public const int PageSize = 1024;
    const int Extrude = 2;
    const int Gap = 1;

    readonly Dictionary<string, TextureRegion> _regions = new(StringComparer.Ordinal);
    readonly List<(Texture2D Texture, ShelfPacker Packer)> _pages = new();
    readonly Dictionary<string, Texture2D> _solo = new(StringComparer.Ordinal);

    public AtlasSet(float rasterScale) => RasterScale = rasterScale;

    public float RasterScale { get; }
    public int TextureCount => _pages.Count + _solo.Count;
    public IEnumerable<string> Ids => _regions.Keys;
    /// <summary>Atlas pages in use.</summary>
    public int PageCount => _pages.Count;
    /// <summary>Pixel bytes this set holds on the GPU (software GL keeps them in the process).</summary>
    public long Bytes => _pages.Sum(p => (long)p.Texture.Width * p.Texture.Height * 4) + _solo.Values.Sum(t => (long)t.Width * t.Height * 4);
    public bool TryGet(string id, out TextureRegion region) => _regions.TryGetValue(id, out region);
    public void Put(string id, TextureRegion region) => _regions[id] = region;

    public TextureRegion Upload(string id, RasterImage image, Vector2 authored)
    {
        var region = image.Width > PageSize / 2 || image.Height > PageSize / 2 ? AddSolo(id, image, authored) : AddPacked(image, authored);
        _regions[id] = region;
        return region;
    }

    /// <summary>
    /// Frees the sprites with a texture of their own (backdrops, close-ups, vehicles: most of the
    /// memory) that are not kept; packed small ones stay, their pages are shared by many.
    /// Returns how many were freed.
    /// </summary>
    public int ReleaseSoloExcept(IReadOnlySet<string> keep)
    {
        var gone = _solo.Keys.Where(id => !keep.Contains(id)).ToList();
        foreach (var id in gone)
        {
            Raylib.UnloadTexture(_solo[id]);
            _solo.Remove(id);
            _regions.Remove(id);
        }
        return gone.Count;
    }

    TextureRegion AddSolo(string id, RasterImage image, Vector2 authored)
    {
        fixed (byte* p = image.Pixels)
        {
            var img = new Image { Data = p, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(img);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            if (_solo.Remove(id, out var previous)) Raylib.UnloadTexture(previous);
            _solo[id] = tex;
            return new TextureRegion(tex, new Rectangle(0, 0, image.Width, image.Height), authored, false);
        }
    }

    TextureRegion AddPacked(RasterImage image, Vector2 authored)
    {
        int w = image.Width + 2 * Extrude, h = image.Height + 2 * Extrude;
        int x = 0, y = 0;
        var page = _pages.FindIndex(pg => pg.Packer.TryPlace(w, h, out x, out y));
        if (page < 0)
        {
            _pages.Add((NewPage(), new ShelfPacker(PageSize, Gap)));
            page = _pages.Count - 1;
            _pages[page].Packer.TryPlace(w, h, out x, out y);
        }
        var tex = _pages[page].Texture;
        var padded = ArrayPool<byte>.Shared.Rent(PixelPadding.PaddedBytes(image, Extrude));
        try
        {
            PixelPadding.Extrude(image, Extrude, padded);
            fixed (byte* p = padded) Raylib.UpdateTextureRec(tex, new Rectangle(x, y, w, h), p);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(padded);
        }
        return new TextureRegion(tex, new Rectangle(x + Extrude, y + Extrude, image.Width, image.Height), authored, false);
    }

    static Texture2D NewPage()
    {
        var img = Raylib.GenImageColor(PageSize, PageSize, new Color(0, 0, 0, 0));
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    public void Dispose()
    {
        foreach (var (tex, _) in _pages) Raylib.UnloadTexture(tex);
        foreach (var tex in _solo.Values) Raylib.UnloadTexture(tex);
        _pages.Clear();
        _solo.Clear();
        _regions.Clear();
    }
}
