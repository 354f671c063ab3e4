using FixShine.Desktop.Memory;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;

namespace FixShine.Desktop.Textures;

/// <summary>
/// Keeps memory flat over a play session: after each scene swap the textures of scenes left
/// behind are freed; the new scene's and the hub's (the scene every task returns to) stay.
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
    }

    void OnLoaded(string scene)
    {
        var keep = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in new[] { scene, _kept })
            if (_world.Scenes.Table.Get(name)?.Sprites is { } sprites) keep.UnionWith(sprites);
        var freed = _textures.ReleaseExcept(keep);
        if (freed > 0) Log.Info($"Sprites: released {freed} that no scene in play needs");
        CompactIfBloated();
        // The driver's freed textures leave free room in malloc's arenas; give it back.
        if (freed > 0) NativeHeap.Trim();
    }

    // Rasterised sprites are big arrays that live only until their upload; the runtime keeps the
    // room they took committed long after. The swap already is the frame the loading panel hides,
    // so once that room has grown past this the heap is compacted there and the room handed back.
    const long CompactAboveBytes = 32L << 20;

    static void CompactIfBloated()
    {
        if (GC.GetGCMemoryInfo().TotalCommittedBytes < CompactAboveBytes) return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
