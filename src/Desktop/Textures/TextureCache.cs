using System.Numerics;
using FixShine.Assets;
using FixShine.Engine.Logging;
using Raylib_cs;

namespace FixShine.Desktop.Textures;

/// <summary>
/// GPU textures of rasterised sprites, by sprite id. Small sprites share atlas pages (every texture
/// change costs a batch flush); big ones get a texture of their own. Main thread only.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    public const int PageSize = 1024;
    const int Extrude = 2;
    const int Gap = 1;
    const int PlaceholderCell = 8;

    readonly Dictionary<string, TextureRegion> _regions = new(StringComparer.Ordinal);
    readonly List<(Texture2D Texture, ShelfPacker Packer)> _pages = new();
    readonly List<Texture2D> _solo = new();
    readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    readonly SpriteCatalog _catalog;
    Texture2D _placeholder;

    /// <param name="rasterScale">Raster pixels per authored pixel.</param>
    public TextureCache(SpriteCatalog catalog, float rasterScale)
    {
        _catalog = catalog;
        RasterScale = rasterScale;
        var check = Raylib.GenImageChecked(PlaceholderCell * 4, PlaceholderCell * 4, PlaceholderCell, PlaceholderCell,
            new Color(255, 0, 255, 255), new Color(40, 0, 40, 255));
        _placeholder = Raylib.LoadTextureFromImage(check);
        Raylib.UnloadImage(check);
    }

    public float RasterScale { get; }
    public int TextureCount => _pages.Count + _solo.Count;
    public bool Contains(string id) => _regions.ContainsKey(id);

    /// <summary>The region for a sprite; rasterises now if it was not prepared, and falls back to a placeholder.</summary>
    public TextureRegion Get(string id)
    {
        if (_regions.TryGetValue(id, out var region)) return region;
        var image = _catalog.Library.Rasterize(id, RasterScale);
        if (image == null) return Missing(id);
        Log.Info($"Sprite {id} was drawn before its scene prepared it; rasterised on the main thread");
        return Add(id, image);
    }

    /// <summary>Uploads a rasterised sprite; a null image records the id as missing.</summary>
    public TextureRegion Add(string id, RasterImage? image)
    {
        if (_regions.TryGetValue(id, out var existing)) return existing;
        if (image == null) return Missing(id);
        var authored = _catalog.SizeOf(id) ?? new Vector2(image.Width, image.Height) / RasterScale;
        var region = image.Width > PageSize / 2 || image.Height > PageSize / 2 ? AddSolo(image, authored) : AddPacked(image, authored);
        _regions[id] = region;
        return region;
    }

    TextureRegion Missing(string id)
    {
        if (_reported.Add(id)) Log.Warn($"Sprite {id} is missing; drawing a placeholder");
        var size = _catalog.SizeOf(id) ?? new Vector2(100, 100);
        var region = new TextureRegion(_placeholder, new Rectangle(0, 0, _placeholder.Width, _placeholder.Height), size, true);
        _regions[id] = region;
        return region;
    }

    TextureRegion AddSolo(RasterImage image, Vector2 authored)
    {
        fixed (byte* p = image.Pixels)
        {
            var img = new Image { Data = p, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(img);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            _solo.Add(tex);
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
        var padded = PixelPadding.Extrude(image, Extrude);
        fixed (byte* p = padded) Raylib.UpdateTextureRec(tex, new Rectangle(x, y, w, h), p);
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
        foreach (var tex in _solo) Raylib.UnloadTexture(tex);
        Raylib.UnloadTexture(_placeholder);
        _pages.Clear();
        _solo.Clear();
        _regions.Clear();
    }
}
