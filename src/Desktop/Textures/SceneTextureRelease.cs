using FixShine.Desktop.Memory;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;

namespace FixShine.Desktop.Textures;

/// <summary>
/// Keeps memory flat over a play session: after each scene swap the textures of scenes left
/// behind are released (and unloaded one a frame once the new scene's first frames are drawn); the
/// new scene's and the hub's (the scene every task returns to) stay. The heap work that follows
/// (handing malloc's and the GC's free room back) takes milliseconds, so it waits until the new
/// scene has settled instead of lengthening the swap frame, and malloc's part runs on a worker.
/// </summary>
public sealed class SceneTextureRelease
{
    readonly World _world;
    readonly TextureCache _textures;
    readonly string _kept;

    public SceneTextureRelease(World world, TextureCache textures, string keptScene)
    {
        _world = world;
        _textures = textures;
        _kept = keptScene;
        world.Scenes.Loaded += OnLoaded;
        world.Scenes.Narrowed += OnNarrowed;
        world.Services.Set(this);
    }

    // Half a second: past the swap and the new scene's first frames (its panel opening, its first tweens).
    const int SettleFrames = 30;
    // Unloading gives pages back to the system, milliseconds each: not beside the swap and the new scene's first draws.
    public const int UnloadAfterFrames = 10;
    int _framesToHeapWork = -1, _framesToUnloads;
    bool _trimDue;
    Task? _trimming;

    /// <summary>True while a scene's rasters wait for their upload (the compaction waits for them).</summary>
    public Func<bool>? RastersAlive { get; init; }

    /// <summary>
    /// Once a frame: unloads a released texture once the new scene's first frames are past, then the
    /// heap work a swap put off once the new scene has settled and they are all gone (a later swap
    /// restarts both waits).
    /// </summary>
    public void Tick()
    {
        if (_framesToUnloads > 0) _framesToUnloads--;
        else _textures.PumpUnloads();
        if (_framesToHeapWork < 0 || _textures.UnloadsWaiting > 0 || --_framesToHeapWork > 0) return;
        // On a worker: handing the free room back walks every arena, time the frame need not wait for.
        // malloc locks an arena while it trims it, so the game's own allocations stay safe meanwhile.
        if (_trimDue && _trimming is not { IsCompleted: false }) _trimming = Task.Run(NativeHeap.Trim);
        _trimDue = false;
        // The rasters still on their way to the GPU are what the collection is for.
        if (RastersAlive?.Invoke() == true) { _framesToHeapWork = 1; return; }
        _framesToHeapWork = -1;
        CollectIfBloated();
    }

    void OnLoaded(string scene)
    {
        var keep = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in new[] { scene, _kept })
            if (_world.Scenes.Table.Get(name)?.SpritesFor(_world.Prefs) is { } sprites) keep.UnionWith(sprites);
        Release(keep);
        _framesToUnloads = UnloadAfterFrames;
    }

    // Mid-scene: what the scene still draws, and the kept scene's art when that is another.
    void OnNarrowed(IReadOnlySet<string> drawn)
    {
        var keep = new HashSet<string>(drawn, StringComparer.Ordinal);
        if (_world.Scenes.ActiveName != _kept && _world.Scenes.Table.Get(_kept)?.SpritesFor(_world.Prefs) is { } kept) keep.UnionWith(kept);
        Release(keep);
    }

    void Release(HashSet<string> keep)
    {
        var freed = _textures.ReleaseExcept(keep);
        if (freed > 0) Log.Info($"Sprites: released {freed} that no scene in play needs");
        // The driver's freed textures leave free room in malloc's arenas; it goes back once settled.
        _trimDue |= freed > 0;
        _framesToHeapWork = SettleFrames;
    }

    // Rasterised sprites are big arrays that live only until their upload. Once their room has
    // grown past this, a full collection after the swap frees it for the next scene's rasters, so
    // the heap stops growing. It does not compact: compacting and handing the room back (the GC's
    // aggressive mode) kept 30-60 MB less but took 10-200 ms on this machine.
    const long CollectAboveBytes = 24L << 20;

    static void CollectIfBloated()
    {
        var committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        if (committed < CollectAboveBytes) return;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
        Log.Info($"Heap: collected with {committed >> 20} MB committed ({GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MB after) in {clock.Elapsed.TotalMilliseconds:F0} ms");
    }
}
