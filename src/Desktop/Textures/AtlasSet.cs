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
    // A page made for the last sprites of a batch is only as tall as they need: shelves in arrival
    // order waste some room, hence the slack; past most of a page, a whole one.
    const double ShelfSlack = 1.5;
    const int RowStep = 64;

    readonly Dictionary<string, TextureRegion> _regions = new(StringComparer.Ordinal);
    readonly List<AtlasPage> _pages = new();
    readonly Dictionary<string, AtlasPage> _pageOf = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture2D> _solo = new(StringComparer.Ordinal);

    readonly TextureUnloads _unloads;

    /// <param name="unloads">Where released textures wait to be unloaded (a few a frame, not all in the swap's).</param>
    public AtlasSet(float rasterScale, TextureUnloads unloads)
    {
        RasterScale = rasterScale;
        _unloads = unloads;
    }

    public float RasterScale { get; }
    public int TextureCount => _pages.Count + _solo.Count;
    public IEnumerable<string> Ids => _regions.Keys;
    /// <summary>Atlas pages in use.</summary>
    public int PageCount => _pages.Count;
    /// <summary>Share of the pages' rows that hold sprites (the rest is room no later scene can use).</summary>
    public double PageFill => _pages.Count == 0 ? 1 : _pages.Average(p => (double)p.Packer.UsedHeight / p.Packer.PageHeight);
    /// <summary>Pixel bytes this set holds on the GPU (software GL keeps them in the process).</summary>
    public long Bytes => _pages.Sum(p => p.Bytes) + _solo.Values.Sum(t => (long)t.Width * t.Height * 4);
    public bool TryGet(string id, out TextureRegion region) => _regions.TryGetValue(id, out region);
    public void Put(string id, TextureRegion region) => _regions[id] = region;

    /// <param name="toCome">The sprites still on their way after this one, so a new page is no taller
    /// than they need; unknown: a whole page.</param>
    public TextureRegion Upload(string id, RasterImage image, Vector2 authored, PageRoom? toCome = null)
    {
        var region = IsSolo(image.Width, image.Height) ? AddSolo(id, image, authored) : AddPacked(id, image, authored, toCome);
        _regions[id] = region;
        return region;
    }

    /// <summary>Whether a sprite of this pixel size gets a texture of its own.</summary>
    internal static bool IsSolo(int width, int height) => width > PageSize / 2 || height > PageSize / 2;

    /// <summary>What a sprite of this pixel size takes on a page, with its border (none for one with a texture of its own).</summary>
    internal static long PackedBytes(int width, int height) =>
        IsSolo(width, height) ? 0 : (long)(width + 2 * Extrude + Gap) * (height + 2 * Extrude + Gap) * 4;

    /// <summary>What an upload of a sprite of this size would make and fill, in bytes: its own texture, or its place and any new page.</summary>
    public long UploadBytes(int width, int height, PageRoom? toCome)
    {
        var own = (long)width * height * 4;
        if (IsSolo(width, height)) return own;
        int w = width + 2 * Extrude, h = height + 2 * Extrude;
        return _pages.Exists(pg => pg.Open && pg.Packer.Fits(w, h)) ? own : own + (long)PageSize * PageHeightFor(h, toCome) * 4;
    }

    static int PageHeightFor(int paddedHeight, PageRoom? toCome)
    {
        if (toCome is not { } room) return PageSize;
        var rows = paddedHeight + (int)(room.Bytes * ShelfSlack / (PageSize * 4L));
        rows = Math.Max(rows, room.Tallest + 2 * Extrude + Gap);
        return rows > PageSize * 3 / 4 ? PageSize : (rows + RowStep - 1) / RowStep * RowStep;
    }

    /// <summary>
    /// Frees the sprites that are not kept: a texture of their own goes at once, a page once none
    /// of its sprites is left. Pages stop taking new sprites here, so the next scene's get pages of
    /// their own. Returns how many sprites were released.
    /// </summary>
    public int ReleaseExcept(IReadOnlySet<string> keep)
    {
        var gone = _regions.Keys.Where(id => !keep.Contains(id) && (_solo.ContainsKey(id) || _pageOf.ContainsKey(id))).ToList();
        foreach (var id in gone)
        {
            _regions.Remove(id);
            if (_solo.Remove(id, out var tex)) _unloads.Add(tex);
            else if (_pageOf.Remove(id, out var page) && --page.Live == 0)
            {
                _unloads.Add(page.Texture);
                _pages.Remove(page);
            }
        }
        foreach (var page in _pages) page.Open = false;
        return gone.Count;
    }

    TextureRegion AddSolo(string id, RasterImage image, Vector2 authored)
    {
        var fill = BeginSolo(id, image, authored);
        fill.Continue(long.MaxValue);
        return _regions[id];
    }

    readonly List<SoloFill> _filling = new();

    /// <summary>
    /// Starts a sprite that gets a texture of its own (<see cref="IsSolo"/>): the texture is made now,
    /// its rows go up with <see cref="SoloFill.Continue"/>, and the sprite is in the set after the last.
    /// </summary>
    /// <remarks>
    /// The texture holds only the sprite's drawn part (its clear margins, often most of a layer drawn
    /// on a whole body's canvas, are left out); the region still spans the whole sprite, and what lies
    /// outside the texture clamps to its edge texels, which are clear, so a quad, a fill or a scratch
    /// card samples exactly what the whole raster held.
    /// </remarks>
    public SoloFill BeginSolo(string id, RasterImage image, Vector2 authored)
    {
        var outline = RasterOutline.Of(image);
        var (x0, y0, x1, y1) = outline.Drawn;
        // A wholly clear sprite keeps one clear texel.
        var drawn = new Rectangle(x0, y0, Math.Max(1, x1 - x0), Math.Max(1, y1 - y0));
        var fill = new SoloFill(id, image, authored, NewTexture((int)drawn.Width, (int)drawn.Height), FinishSolo)
            { Drawn = drawn, Margins = outline.Margins, Bands = outline.Bands, IsOpaque = outline.IsOpaque };
        _filling.Add(fill);
        return fill;
    }

    void FinishSolo(SoloFill fill)
    {
        _filling.Remove(fill);
        if (_solo.Remove(fill.Id, out var previous)) _unloads.Add(previous);
        _solo[fill.Id] = fill.Texture;
        var whole = new Rectangle(-fill.Drawn.X, -fill.Drawn.Y, fill.Image.Width, fill.Image.Height);
        _regions[fill.Id] = new TextureRegion(fill.Texture, whole, fill.Authored, false)
            { Margins = fill.Margins, Bands = fill.Bands, IsOpaque = fill.IsOpaque, Bytes = (long)fill.Texture.Width * fill.Texture.Height * RasterImage.BytesPerPixel };
        // Its pixels are on the GPU now: the raster's pages go back at once.
        fill.Image.Dispose();
    }

    /// <summary>A small sprite on a page: only its drawn part, with its border; the region spans the whole sprite (see <see cref="BeginSolo"/>).</summary>
    TextureRegion AddPacked(string id, RasterImage image, Vector2 authored, PageRoom? toCome)
    {
        var outline = RasterOutline.Of(image);
        var (x0, y0, x1, y1) = outline.Drawn;
        int dw = Math.Max(1, x1 - x0), dh = Math.Max(1, y1 - y0);
        int w = dw + 2 * Extrude, h = dh + 2 * Extrude;
        int x = 0, y = 0;
        var page = _pages.Find(pg => pg.Open && pg.Packer.TryPlace(w, h, out x, out y));
        if (page == null)
        {
            var height = PageHeightFor(h, toCome);
            page = new AtlasPage(NewPage(height), new ShelfPacker(PageSize, Gap, height));
            _pages.Add(page);
            page.Packer.TryPlace(w, h, out x, out y);
        }
        if (_pageOf.Remove(id, out var previous)) previous.Live--;
        _pageOf[id] = page;
        page.Live++;
        var padded = ArrayPool<byte>.Shared.Rent(w * h * RasterImage.BytesPerPixel);
        try
        {
            PixelPadding.Extrude(image, x0, y0, dw, dh, Extrude, padded);
            fixed (byte* p = padded) Raylib.UpdateTextureRec(page.Texture, new Rectangle(x, y, w, h), p);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(padded);
        }
        return new TextureRegion(page.Texture, new Rectangle(x + Extrude - x0, y + Extrude - y0, image.Width, image.Height), authored, false)
            { Margins = outline.Margins, Bands = outline.Bands, IsOpaque = outline.IsOpaque, Bytes = (long)dw * dh * RasterImage.BytesPerPixel };
    }

    static Texture2D NewPage(int height) => NewTexture(PageSize, height);

    // Made without pixels: copying a CPU image of zeros in cost as much again as the driver's own
    // clearing of the new pages. A page's texels outside its sprites are never sampled (each sprite
    // carries its own border), so what a driver leaves there cannot show.
    static Texture2D NewTexture(int width, int height)
    {
        var tex = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    public void Dispose()
    {
        foreach (var fill in _filling) fill.Abandon();
        _filling.Clear();
        foreach (var page in _pages) Raylib.UnloadTexture(page.Texture);
        foreach (var tex in _solo.Values) Raylib.UnloadTexture(tex);
        _pages.Clear();
        _pageOf.Clear();
        _solo.Clear();
        _regions.Clear();
    }
}
