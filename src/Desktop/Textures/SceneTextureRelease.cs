using FixShine.Desktop.Memory;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;

namespace FixShine.Desktop.Textures;

/// <summary>
/// Keeps memory flat over a play session: after each scene swap the textures of scenes left
/// behind are released (and unloaded a few a frame); the new scene's and the hub's (the scene every
/// task returns to) stay. The heap work that follows (handing malloc's and the GC's free room back)
/// blocks for tens of ms, so it waits until the new scene has settled instead of lengthening the swap frame.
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
        world.Services.Set(this);
    }

    // Half a second: past the swap and the new scene's first frames (its panel opening, its first tweens).
    const int SettleFrames = 30;
    int _framesToHeapWork = -1;
    bool _trimDue;

    /// <summary>True while a scene's rasters wait for their upload (the compaction waits for them).</summary>
    public Func<bool>? RastersAlive { get; init; }

    /// <summary>
    /// Once a frame: unloads a few released textures, then the heap work a swap put off once the new
    /// scene has settled and they are all gone (a later swap restarts the wait).
    /// </summary>
    public void Tick()
    {
        _textures.PumpUnloads();
        if (_framesToHeapWork < 0 || _textures.UnloadsWaiting > 0 || --_framesToHeapWork > 0) return;
        if (_trimDue) NativeHeap.Trim();
        _trimDue = false;
        // Compacting moves every live array: beside a scene's rasters still on their way to the GPU
        // it took 200 ms at 1080x1920, once they are uploaded about 10.
        if (RastersAlive?.Invoke() == true) { _framesToHeapWork = 1; return; }
        _framesToHeapWork = -1;
        CompactIfBloated();
    }

    void OnLoaded(string scene)
    {
        var keep = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in new[] { scene, _kept })
            if (_world.Scenes.Table.Get(name)?.SpritesFor(_world.Prefs) is { } sprites) keep.UnionWith(sprites);
        var freed = _textures.ReleaseExcept(keep);
        if (freed > 0) Log.Info($"Sprites: released {freed} that no scene in play needs");
        // The driver's freed textures leave free room in malloc's arenas; it goes back once settled.
        _trimDue |= freed > 0;
        _framesToHeapWork = SettleFrames;
    }

    // Rasterised sprites are big arrays that live only until their upload; the runtime keeps the
    // room they took committed long after. Once that room has grown past this the heap is
    // compacted after the swap and the room handed back.
    const long CompactAboveBytes = 32L << 20;

    // Compacting moves every live object: with this much alive at the last collection (a scene being
    // built ahead, rasters in flight) it took 160-200 ms at 1080x1920; it waits for a later swap.
    const long CompactBelowLiveBytes = 16L << 20;

    static void CompactIfBloated()
    {
        var info = GC.GetGCMemoryInfo();
        var committed = info.TotalCommittedBytes;
        if (committed < CompactAboveBytes || info.HeapSizeBytes - info.FragmentedBytes > CompactBelowLiveBytes) return;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Info($"Heap: compacted {committed >> 20} MB committed to {GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MB in {clock.Elapsed.TotalMilliseconds:F0} ms");
    }
}
