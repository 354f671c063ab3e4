using System.Numerics;
using FixShine.Assets;

namespace FixShine.Desktop.Textures;

/// <summary>
/// One set of GPU textures at one raster scale: small sprites share atlas pages (<see cref="AtlasPages"/>),
/// big ones get textures of their own (<see cref="SoloTextures"/>). Main thread only.
/// </summary>
internal sealed class AtlasSet : IDisposable
{
    public const int PageSize = AtlasPages.PageSize;

    readonly Dictionary<string, TextureRegion> _regions = new(StringComparer.Ordinal);
    readonly AtlasPages _pages = new();
    readonly SoloTextures _solo;
    readonly TextureUnloads _unloads;

    /// <param name="unloads">Where released textures wait to be unloaded (a few a frame, not all in the swap's).</param>
    public AtlasSet(float rasterScale, TextureUnloads unloads)
    {
        RasterScale = rasterScale;
        _unloads = unloads;
        _solo = new SoloTextures(rasterScale, unloads);
    }

    public float RasterScale { get; }
    public int TextureCount => _pages.Count + _solo.TextureCount;
    public IEnumerable<string> Ids => _regions.Keys;
    /// <summary>Atlas pages in use.</summary>
    public int PageCount => _pages.Count;
    /// <summary>Share of the pages' rows that hold sprites (the rest is room no later scene can use).</summary>
    public double PageFill => _pages.Fill;
    /// <summary>Pixel bytes this set holds on the GPU (software GL keeps them in the process).</summary>
    public long Bytes => _pages.Bytes + _solo.Bytes;
    public bool TryGet(string id, out TextureRegion region) => _regions.TryGetValue(id, out region);
    public void Put(string id, TextureRegion region) => _regions[id] = region;

    /// <param name="toCome">The sprites still on their way after this one, so a new page is no taller
    /// than they need; unknown: a whole page.</param>
    public TextureRegion Upload(string id, RasterImage image, Vector2 authored, PageRoom? toCome = null)
    {
        if (!IsSolo(image.Width, image.Height)) return _regions[id] = _pages.Add(id, image, authored, toCome);
        var fill = BeginSolo(id, image, authored);
        while (!fill.Done) fill.Continue(long.MaxValue);
        return _regions[id];
    }

    /// <summary>Whether a sprite of this pixel size gets textures of its own.</summary>
    internal static bool IsSolo(int width, int height) => width > PageSize / 2 || height > PageSize / 2;

    /// <summary>What a sprite of this pixel size takes on a page, with its border (none for one with textures of its own).</summary>
    internal static long PackedBytes(int width, int height) => IsSolo(width, height) ? 0 : AtlasPages.PackedBytes(width, height);

    /// <summary>What starting an upload of a sprite of this size would make and fill, in bytes: its first texture, or its place and any new page.</summary>
    public long UploadBytes(int width, int height, PageRoom? toCome) =>
        IsSolo(width, height) ? _solo.FirstTileBytes(width, height) : _pages.UploadBytes(width, height, toCome);

    /// <summary>
    /// Starts a sprite that gets textures of its own (<see cref="IsSolo"/>): its first is made now, the
    /// rest and its rows with <see cref="SoloFill.Continue"/>, and the sprite is in the set after the last.
    /// </summary>
    public SoloFill BeginSolo(string id, RasterImage image, Vector2 authored) =>
        _solo.Begin(id, image, authored, (done, region) => _regions[done] = region);

    /// <summary>
    /// Frees the sprites that are not kept: textures of their own go at once, a page once none of its
    /// sprites is left. Pages stop taking new sprites here, so the next scene's get pages of their own.
    /// Returns how many sprites were released.
    /// </summary>
    public int ReleaseExcept(IReadOnlySet<string> keep)
    {
        var gone = _regions.Keys.Where(id => !keep.Contains(id) && (_solo.Holds(id) || _pages.Holds(id))).ToList();
        foreach (var id in gone)
        {
            _regions.Remove(id);
            _solo.Release(id);
            if (_pages.Release(id, out var emptied)) _unloads.Add(emptied);
        }
        _pages.Close();
        return gone.Count;
    }

    public void Dispose()
    {
        _solo.Dispose();
        _pages.Dispose();
        _regions.Clear();
    }
}
