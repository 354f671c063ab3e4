using System.Buffers;
using System.Numerics;
using FixShine.Assets;
using Raylib_cs;

namespace FixShine.Desktop.Textures;

/// <summary>
/// Small sprites packed on shared atlas pages (every texture change costs a batch flush), each with a
/// border of its own edge texels so no draw samples a neighbour. Main thread only.
/// </summary>
internal sealed unsafe class AtlasPages : IDisposable
{
    public const int PageSize = 1024;
    const int Extrude = 2;
    const int Gap = 1;
    // A page made for the last sprites of a batch is only as tall as they need: shelves in arrival
    // order waste some room, hence the slack; past most of a page, a whole one.
    const double ShelfSlack = 1.5;
    const int RowStep = 64;

    readonly List<AtlasPage> _pages = new();
    readonly Dictionary<string, AtlasPage> _pageOf = new(StringComparer.Ordinal);

    public int Count => _pages.Count;
    public IEnumerable<Texture2D> Textures => _pages.Select(p => p.Texture);
    /// <summary>Share of the pages' rows that hold sprites (the rest is room no later scene can use).</summary>
    public double Fill => _pages.Count == 0 ? 1 : _pages.Average(p => (double)p.Packer.UsedHeight / p.Packer.PageHeight);
    public long Bytes => _pages.Sum(p => p.Bytes);
    public bool Holds(string id) => _pageOf.ContainsKey(id);

    /// <summary>What a sprite of this pixel size takes on a page, with its border.</summary>
    public static long PackedBytes(int width, int height) => (long)(width + 2 * Extrude + Gap) * (height + 2 * Extrude + Gap) * 4;

    /// <summary>Bytes placing a sprite of this size would make and fill: its own, and a new page's when no open one has room.</summary>
    public long UploadBytes(int width, int height, PageRoom? toCome)
    {
        var own = (long)width * height * 4;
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

    /// <summary>Releases a sprite; its page is handed back once none of its sprites is left.</summary>
    public bool Release(string id, out Texture2D emptied)
    {
        emptied = default;
        if (!_pageOf.Remove(id, out var page) || --page.Live > 0) return false;
        _pages.Remove(page);
        emptied = page.Texture;
        return true;
    }

    /// <summary>Pages stop taking new sprites (at a release), so the next scene's get pages of their own.</summary>
    public void Close()
    {
        foreach (var page in _pages) page.Open = false;
    }

    /// <summary>A small sprite on a page: only its drawn part, with its border; the region spans the whole sprite.</summary>
    public TextureRegion Add(string id, RasterImage image, Vector2 authored, PageRoom? toCome)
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
            page = new AtlasPage(BlankTexture.Make(PageSize, height), new ShelfPacker(PageSize, Gap, height));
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

    public void Dispose()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page.Texture);
        _pages.Clear();
        _pageOf.Clear();
    }
}
