using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using FixShine.Assets;

namespace FixShine.Desktop.Textures;

/// <summary>
/// The second set a rescale fills: every sprite of the set in use rasterised again at the new scale
/// on worker threads and uploaded a little each frame, so the game never shows a mix or waits.
/// Main thread only, but for the workers.
/// </summary>
internal sealed class RescaleSet : IDisposable
{
    // A frame keeps most of its time for drawing while the next set uploads.
    const double UploadBudgetMs = 4;
    // Two workers at most: the game plays on while they work, and the main thread must keep its core.
    static readonly ParallelOptions Gentle = new() { MaxDegreeOfParallelism = 2 };

    readonly ConcurrentQueue<(string Id, RasterImage? Image)> _ready = new();
    readonly HashSet<string> _waiting = new(StringComparer.Ordinal);
    readonly SpriteLibrary _library;
    readonly Func<string, RasterImage, float, Vector2> _authoredSize;

    /// <param name="ids">The sprites the set in use holds.</param>
    /// <param name="authoredSize">A sprite's authored size, from its raster at a world scale when the catalog has none.</param>
    public RescaleSet(AtlasSet next, IEnumerable<string> ids, SpriteLibrary library, Func<string, RasterImage, float, Vector2> authoredSize)
    {
        Next = next;
        _library = library;
        _authoredSize = authoredSize;
        _waiting.UnionWith(ids);
        Rasterize(_waiting.ToList());
    }

    public AtlasSet Next { get; }
    public int Count => _waiting.Count;

    /// <summary>A sprite the set in use took on during the rescale is wanted in the next set too.</summary>
    public void Want(string id)
    {
        if (_waiting.Add(id)) Rasterize(new[] { id });
    }

    /// <summary>Sprites released from the set in use are not waited for (those still in it are).</summary>
    public void ReleaseExcept(IReadOnlySet<string> keep, Func<string, bool> stillInUse)
    {
        Next.ReleaseExcept(keep);
        _waiting.RemoveWhere(id => !keep.Contains(id) && !stillInUse(id));
    }

    void Rasterize(IReadOnlyList<string> ids)
    {
        var scale = Next.RasterScale;
        Task.Run(() => Parallel.ForEach(ids, Gentle, id => _ready.Enqueue((id, RasterOutline.Prepared(_library.Rasterize(id, SpriteScale.For(id, scale)))))));
    }

    /// <summary>Uploads what the workers finished, within a budget; true once every sprite is in. Once a frame.</summary>
    public bool Pump()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalMilliseconds < UploadBudgetMs && _ready.TryDequeue(out var item))
        {
            _waiting.Remove(item.Id);
            using var raster = item.Image;
            if (raster != null) Next.Upload(item.Id, raster, _authoredSize(item.Id, raster, Next.RasterScale));
        }
        return _waiting.Count == 0;
    }

    // Rasters the workers finish later are left to their finalizers.
    public void Dispose()
    {
        Next.Dispose();
        while (_ready.TryDequeue(out var item)) item.Image?.Dispose();
    }
}
