using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Prefs;
using FixShine.Engine.Scenes;

namespace FixShine.Desktop.Replay;

/// <summary>
/// "--replay FILE": before each step, gives the world the feeds and key actions recorded for it,
/// and holds each asynchronous scene swap until the step it happened in when recorded (a window's
/// swap waits for its textures, a headless one does not; the replay must not care which it was).
/// </summary>
public sealed class InputReplayer : IScenePreparer, IScenePrefetcher
{
    readonly InputRecording _rec;
    readonly World _world;
    readonly IScenePreparer? _inner;
    readonly List<(long Frame, TaskCompletionSource Done)> _heldSwaps = new();
    int _feed, _key, _swap;

    public InputReplayer(InputRecording recording, World world, IScenePreparer? inner = null)
    {
        _rec = recording;
        _world = world;
        _inner = inner;
        world.Tweens.ShakeScale = recording.ReduceMotion ? 0f : 1f;
        world.Scenes.Loaded += OnLoaded;
    }

    /// <summary>A store holding the save the recorded run started from.</summary>
    public static IPreferenceStore StartingSave(InputRecording recording)
    {
        var store = new MemoryPreferenceStore();
        foreach (var (k, v) in recording.Ints) store.SetInt(k, v);
        foreach (var (k, v) in recording.Strings) store.SetString(k, v);
        return store;
    }

    /// <summary>Steps the recording covers have all run.</summary>
    public bool Finished => _world.Time.frameCount >= _rec.EndFrame;

    /// <summary>Runs before each step: due key actions first, then feeds, as the recorded host did.</summary>
    public void BeforeStep(Action<KeyAction> runKey)
    {
        var frame = _world.Time.frameCount;
        for (int i = _heldSwaps.Count - 1; i >= 0; i--)
        {
            if (_heldSwaps[i].Frame > frame + 1) continue;
            _heldSwaps[i].Done.TrySetResult();
            _heldSwaps.RemoveAt(i);
        }
        while (_key < _rec.Keys.Count && _rec.Keys[_key].Frame <= frame) runKey(_rec.Keys[_key++].Action);
        while (_feed < _rec.Feeds.Count && _rec.Feeds[_feed].Frame <= frame)
        {
            var f = _rec.Feeds[_feed++];
            _world.Pointer.Feed(f.Held, f.Screen);
        }
    }

    /// <summary>A look-ahead warms the real assets only: the recorded swaps are held by loads alone.</summary>
    public void Prefetch(SceneDefinition scene)
    {
        if (_inner is IScenePrefetcher prefetcher) prefetcher.Prefetch(scene);
        else _inner?.Prepare(scene);
    }

    /// <summary>Completes when the recorded run swapped to this scene (and, in a window, its textures are up).</summary>
    public Task Prepare(SceneDefinition scene)
    {
        var real = _inner?.Prepare(scene) ?? Task.CompletedTask;
        var at = NextSwapOf(scene.Name);
        if (at is not { } frame)
        {
            Log.Warn($"--replay: the recording never swapped to {scene.Name} here; the replay has left the recorded run");
            return real;
        }
        if (frame <= _world.Time.frameCount) return real;
        var done = new TaskCompletionSource();
        _heldSwaps.Add((frame, done));
        return Task.WhenAll(real, done.Task);
    }

    long? NextSwapOf(string name)
    {
        for (int i = _swap; i < _rec.Swaps.Count; i++)
            if (_rec.Swaps[i].Scene == name) return _rec.Swaps[i].Frame;
        return null;
    }

    void OnLoaded(string name)
    {
        for (int i = _swap; i < _rec.Swaps.Count; i++)
        {
            if (_rec.Swaps[i].Scene != name) continue;
            if (_rec.Swaps[i].Frame != _world.Time.frameCount)
                Log.Warn($"--replay: {name} loaded at step {_world.Time.frameCount}, recorded at {_rec.Swaps[i].Frame}");
            _swap = i + 1;
            return;
        }
    }
}
