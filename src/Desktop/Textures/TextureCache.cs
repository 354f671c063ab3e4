using System.Numerics;
using FixShine.Assets;
using FixShine.Engine.Logging;
using Raylib_cs;

namespace FixShine.Desktop.Textures;

/// <summary>
/// GPU textures of rasterised sprites, by sprite id, at the window's raster scale. When the window
/// settles at a size that wants another scale, every sprite is rasterised again on worker threads
/// and uploaded into a second set a little each frame; the sets swap in one frame once it is whole,
/// so the game never shows a mix or waits. Main thread only, but for the workers.
/// </summary>
public sealed class TextureCache : IDisposable
{
    public const int PageSize = AtlasSet.PageSize;

    readonly SpriteCatalog _catalog;
    readonly Placeholder _placeholder = new();
    readonly TextureUnloads _unloads = new();
    AtlasSet _current;
    RescaleSet? _rescale;

    /// <param name="rasterScale">Raster pixels per authored pixel.</param>
    public TextureCache(SpriteCatalog catalog, float rasterScale)
    {
        _catalog = catalog;
        _current = new AtlasSet(rasterScale, _unloads);
    }

    public float RasterScale => _current.RasterScale;
    public int TextureCount => _current.TextureCount;
    public bool Contains(string id) => _current.TryGet(id, out _);
    /// <summary>What the sprite textures hold: the set in use, and the one a rescale is filling.</summary>
    public (long Bytes, int Pages, int Textures, long RescaleBytes, double PageFill) Memory =>
        (_current.Bytes, _current.PageCount, _current.TextureCount, _rescale?.Next.Bytes ?? 0, _current.PageFill);
    /// <summary>Each sprite in use and the bytes its pixels take (the memory bench groups them).</summary>
    public IEnumerable<(string Id, long Bytes)> SpriteBytes() =>
        _current.Ids.Select(id => _current.TryGet(id, out var r) && !r.IsPlaceholder ? (id, r.Bytes) : (id, 0L)).ToList();
    /// <summary>A rescale is under way (the bench times the frame that swaps).</summary>
    public bool Rescaling => _rescale != null;

    /// <summary>The region for a sprite; rasterises now if it was not prepared, and falls back to a placeholder.</summary>
    public TextureRegion Get(string id)
    {
        if (_current.TryGet(id, out var region)) return region;
        var image = _catalog.Library.Rasterize(id, SpriteScale.For(id, RasterScale));
        if (image == null) return Missing(id);
        Log.Info($"Sprite {id} was drawn before its scene prepared it; rasterised on the main thread");
        return Add(id, image);
    }

    /// <summary>Uploads a rasterised sprite and frees its raster; a null image records the id as missing.</summary>
    /// <param name="toCome">The sprites still on their way after this one; unknown when left out.</param>
    public TextureRegion Add(string id, RasterImage? image, PageRoom? toCome = null)
    {
        using var raster = image;
        if (_current.TryGet(id, out var existing)) return existing;
        if (image == null) return Missing(id);
        _rescale?.Want(id);
        return _current.Upload(id, image, AuthoredSize(id, image, RasterScale), toCome);
    }

    /// <summary>
    /// Bytes that uploading the sprite now would make and fill: a new texture's (its own, or a new page
    /// when no open one has room) and the sprite's; nothing for one already in.
    /// </summary>
    public long UploadBytes(string id, RasterImage? image, PageRoom? toCome = null) =>
        image == null || _current.TryGet(id, out _) ? 0 : _current.UploadBytes(image.Width, image.Height, toCome);

    /// <summary>
    /// Uploads a rasterised sprite like <see cref="Add"/>, but a big one only gets its texture now and
    /// its rows with each <see cref="SoloFill.Continue"/>, so no frame copies all of it; null when it
    /// is done at once.
    /// </summary>
    public SoloFill? BeginAdd(string id, RasterImage? image, PageRoom? toCome = null)
    {
        if (image == null || _current.TryGet(id, out _) || !AtlasSet.IsSolo(image.Width, image.Height))
        {
            Add(id, image, toCome);
            return null;
        }
        _rescale?.Want(id);
        return _current.BeginSolo(id, image, AuthoredSize(id, image, RasterScale));
    }


    /// <summary>Frees the sprites no longer wanted (after a scene swap); drawing one again rasterises it again.</summary>
    public int ReleaseExcept(IReadOnlySet<string> keep)
    {
        var freed = _current.ReleaseExcept(keep);
        _rescale?.ReleaseExcept(keep, id => _current.TryGet(id, out _));
        return freed;
    }

    /// <summary>Starts rasterising every sprite again at the new scale; nothing changes on screen until it is all uploaded.</summary>
    public void RescaleTo(float scale)
    {
        if (MathF.Abs(scale - (_rescale?.Next.RasterScale ?? RasterScale)) < 1e-3f) return;
        _rescale?.Dispose();
        var ids = _current.Ids.Where(id => _current.TryGet(id, out var region) && !region.IsPlaceholder).ToList();
        Log.Info($"Sprites: rasterising {ids.Count} again at {scale:0.##}x for the new window size");
        _rescale = new RescaleSet(new AtlasSet(scale, _unloads), ids, _catalog.Library, AuthoredSize);
    }

    /// <summary>Uploads what the workers finished, within a budget; swaps the sets when all is there. Once a frame.</summary>
    public void PumpRescale()
    {
        if (_rescale is not { } r || !r.Pump()) return;
        var old = _current;
        _current = r.Next;
        _rescale = null;
        old.Dispose();
        Log.Info($"Sprites: now at {RasterScale:0.##}x");
    }

    Vector2 AuthoredSize(string id, RasterImage image, float worldScale) =>
        _catalog.SizeOf(id) ?? new Vector2(image.Width, image.Height) / SpriteScale.For(id, worldScale);

    TextureRegion Missing(string id)
    {
        var region = _placeholder.For(id, _catalog.SizeOf(id));
        _current.Put(id, region);
        return region;
    }

    /// <summary>Unloads a few of the released textures still waiting. Once a frame.</summary>
    public void PumpUnloads() => _unloads.Pump();

    /// <summary>Released textures not unloaded yet.</summary>
    public int UnloadsWaiting => _unloads.Count;

    public void Dispose()
    {
        _rescale?.Dispose();
        _current.Dispose();
        _unloads.Dispose();
        _placeholder.Dispose();
    }
}
