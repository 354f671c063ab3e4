using System.Collections.Concurrent;
using System.Diagnostics;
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
    const int PlaceholderCell = 8;
    // A frame keeps most of its time for drawing while the next set uploads.
    const double RescaleUploadBudgetMs = 4;

    readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    readonly SpriteCatalog _catalog;
    readonly Texture2D _placeholder;
    readonly TextureUnloads _unloads = new();
    AtlasSet _current;
    Rescale? _rescale;

    sealed class Rescale : IDisposable
    {
        public required AtlasSet Next;
        public readonly ConcurrentQueue<(string Id, RasterImage? Image)> Ready = new();
        public readonly HashSet<string> Waiting = new(StringComparer.Ordinal);

        // Rasters the workers finish later are left to their finalizers.
        public void Dispose()
        {
            Next.Dispose();
            while (Ready.TryDequeue(out var item)) item.Image?.Dispose();
        }
    }

    /// <param name="rasterScale">Raster pixels per authored pixel.</param>
    public TextureCache(SpriteCatalog catalog, float rasterScale)
    {
        _catalog = catalog;
        _current = new AtlasSet(rasterScale, _unloads);
        var check = Raylib.GenImageChecked(PlaceholderCell * 4, PlaceholderCell * 4, PlaceholderCell, PlaceholderCell,
            new Color(255, 0, 255, 255), new Color(40, 0, 40, 255));
        _placeholder = Raylib.LoadTextureFromImage(check);
        Raylib.UnloadImage(check);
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
        // A sprite that arrives during a rescale is wanted in the next set too.
        if (_rescale is { } r && r.Waiting.Add(id)) Rasterize(r, new[] { id });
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
        if (_rescale is { } r && r.Waiting.Add(id)) Rasterize(r, new[] { id });
        return _current.BeginSolo(id, image, AuthoredSize(id, image, RasterScale));
    }


    /// <summary>Frees the sprites no longer wanted (after a scene swap); drawing one again rasterises it again.</summary>
    public int ReleaseExcept(IReadOnlySet<string> keep)
    {
        var freed = _current.ReleaseExcept(keep);
        if (_rescale is { } r) { r.Next.ReleaseExcept(keep); r.Waiting.RemoveWhere(id => !keep.Contains(id) && !_current.TryGet(id, out _)); }
        return freed;
    }

    /// <summary>Starts rasterising every sprite again at the new scale; nothing changes on screen until it is all uploaded.</summary>
    public void RescaleTo(float scale)
    {
        if (MathF.Abs(scale - (_rescale?.Next.RasterScale ?? RasterScale)) < 1e-3f) return;
        _rescale?.Dispose();
        var r = new Rescale { Next = new AtlasSet(scale, _unloads) };
        foreach (var id in _current.Ids)
            if (_current.TryGet(id, out var region) && !region.IsPlaceholder) r.Waiting.Add(id);
        _rescale = r;
        Log.Info($"Sprites: rasterising {r.Waiting.Count} again at {scale:0.##}x for the new window size");
        Rasterize(r, r.Waiting.ToList());
    }

    // Two workers at most: the game plays on while they work, and the main thread must keep its core.
    static readonly ParallelOptions Gentle = new() { MaxDegreeOfParallelism = 2 };

    void Rasterize(Rescale r, IReadOnlyList<string> ids)
    {
        var scale = r.Next.RasterScale;
        Task.Run(() => Parallel.ForEach(ids, Gentle, id => r.Ready.Enqueue((id, RasterOutline.Prepared(_catalog.Library.Rasterize(id, SpriteScale.For(id, scale)))))));
    }

    /// <summary>Uploads what the workers finished, within a budget; swaps the sets when all is there. Once a frame.</summary>
    public void PumpRescale()
    {
        if (_rescale is not { } r) return;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalMilliseconds < RescaleUploadBudgetMs && r.Ready.TryDequeue(out var item))
        {
            r.Waiting.Remove(item.Id);
            using var raster = item.Image;
            if (raster != null) r.Next.Upload(item.Id, raster, AuthoredSize(item.Id, raster, r.Next.RasterScale));
        }
        if (r.Waiting.Count > 0) return;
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
        if (_reported.Add(id)) Log.Warn($"Sprite {id} is missing; drawing a placeholder");
        var size = _catalog.SizeOf(id) ?? new Vector2(100, 100);
        var region = new TextureRegion(_placeholder, new Rectangle(0, 0, _placeholder.Width, _placeholder.Height), size, true);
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
        Raylib.UnloadTexture(_placeholder);
    }
}
