using FixShine.Assets;
using FixShine.Desktop.Host;
using FixShine.Engine.Scenes;

namespace FixShine.Desktop.Textures;

/// <summary>
/// Gets a scene's sprites ready before the swap: worker threads rasterise, the main thread uploads
/// what is ready each frame (<see cref="Pump"/>), and the task completes once all are on the GPU.
/// </summary>
public sealed partial class ScenePreparer : IScenePreparer, IScenePrefetcher
{
    readonly TextureCache _textures;
    readonly SceneRasters _rasters;
    readonly List<(HashSet<string> Waiting, TaskCompletionSource Done, bool LookAhead)> _requests = new();
    readonly HashSet<string> _inFlight = new(StringComparer.Ordinal);

    // A look-ahead asked for while released textures still wait to be unloaded starts once they are
    // gone, so theirs and the new sprites are never held together (the latest look-ahead wins).
    SceneDefinition? _afterUnloads;

    // A scene's build ahead is waited for this long at most: it only saves the swap frame some work.
    const int WarmupWaitMs = 500;

    /// <summary>Builds scenes ahead so their swap frame finds the code compiled and the masks made; none in tests.</summary>
    public SceneWarmup? Warmup { get; init; }

    public ScenePreparer(TextureCache textures, SpriteLibrary library)
    {
        _textures = textures;
        _rasters = new SceneRasters(library, textures.RasterScale);
        _uploads = new UploadPump(textures, _rasters.Ready, _rasters.SizesOnTheWay, Uploaded);
    }

    readonly UploadPump _uploads;

    /// <summary>
    /// Starts rasterising the scene's sprites; the task completes on the main thread after their upload
    /// (and once the scene was built ahead, or that took too long).
    /// </summary>
    public Task Prepare(SceneDefinition scene)
    {
        if (_afterUnloads?.Name == scene.Name) _afterUnloads = null;
        var warm = Warmup?.Warm(scene.Name) is { IsCompleted: false } building
            ? Task.WhenAny(building, Task.Delay(WarmupWaitMs))
            : Task.CompletedTask;
        var textures = PrepareTextures(scene, lookAhead: false);
        return warm.IsCompleted ? textures : Task.WhenAll(textures, warm);
    }

    /// <summary>
    /// A look-ahead: prepares like a load, at the look-ahead's pace, but not before the textures
    /// released ahead of it are unloaded.
    /// </summary>
    public void Prefetch(SceneDefinition scene)
    {
        if (_textures.UnloadsWaiting > 0) _afterUnloads = scene;
        else LookAhead(scene);
    }

    void LookAhead(SceneDefinition scene)
    {
        Warmup?.Warm(scene.Name);
        PrepareTextures(scene, lookAhead: true).ContinueWith(t => Engine.Logging.Log.Warn($"Preparing ahead failed: {t.Exception?.GetBaseException().Message}"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
    }

    Task PrepareTextures(SceneDefinition scene, bool lookAhead)
    {
        var ids = (scene.Sprites ?? Array.Empty<string>()).Where(id => !_textures.Contains(id)).ToHashSet(StringComparer.Ordinal);
        if (ids.Count == 0) return Task.CompletedTask;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _requests.Add((ids, done, lookAhead));
        _rasters.Start(ids.Where(_inFlight.Add).ToList(), _textures.RasterScale);
        return done.Task;
    }

    /// <summary>
    /// Uploads rasterised sprites within the time budget (by default a share of the frame, smaller
    /// while no load waits: see <see cref="UploadPump"/>) and completes finished requests. Main thread.
    /// </summary>
    public void Pump(double? budgetMs = null)
    {
        if (_afterUnloads is { } ahead && _textures.UnloadsWaiting == 0)
        {
            _afterUnloads = null;
            LookAhead(ahead);
        }
        _uploads.Run(budgetMs, lookAheadOnly: !_requests.Exists(static r => !r.LookAhead));
        for (int i = _requests.Count - 1; i >= 0; i--)
        {
            if (_requests[i].Waiting.Count > 0) continue;
            _requests[i].Done.TrySetResult();
            _requests.RemoveAt(i);
        }
    }

    void Uploaded((string Id, RasterImage? Image, long Taken) item)
    {
        _rasters.Uploaded(item.Taken);
        _inFlight.Remove(item.Id);
        foreach (var (waiting, _, _) in _requests) waiting.Remove(item.Id);
    }

    /// <summary>A big sprite's rows are going up (it is not drawn until the last).</summary>
    public bool Filling => _uploads.Filling;

    /// <summary>Sprites still on their way to the GPU.</summary>
    public int Pending => _inFlight.Count;

    /// <summary>Bytes of rasters made and not yet uploaded (or being made), at most about the cap.</summary>
    public long RasterBytesWaiting => _rasters.BytesWaiting;
}
