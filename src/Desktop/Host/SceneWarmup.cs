using System.Collections.Concurrent;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Desktop.Host;

/// <summary>
/// Builds each scene once, ahead, in a throwaway world on a low-priority thread, and runs a few of
/// its steps: the first build of a scene compiles its code and reads its sprite sizes and scratch
/// masks, which otherwise all land in the frame the scene is swapped in. The player's world is never
/// touched; the throwaway one has recording services and logs nowhere. The drawing code is compiled
/// after the first scene, the rest of the game's code at the end (<see cref="JitWarmup"/>).
/// </summary>
public sealed class SceneWarmup : IDisposable
{
    // Enough steps for every Start and the first Update of the scene's behaviours.
    const int StepsPerScene = 3;

    readonly ISpriteCatalog? _catalog;
    readonly ConcurrentDictionary<string, TaskCompletionSource> _scenes = new(StringComparer.Ordinal);
    readonly ConcurrentQueue<string> _urgent = new();
    readonly ConcurrentQueue<string> _rest = new();
    readonly CancellationTokenSource _stop = new();
    readonly TaskCompletionSource _finished = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <param name="catalog">The player's sprite catalog, so its size and mask caches are the ones warmed.</param>
    /// <param name="scenes">Every scene to build, most wanted first.</param>
    /// <param name="start">False to start it later with <see cref="Start"/> (a launch: after its first frame, which it would slow).</param>
    public SceneWarmup(ISpriteCatalog? catalog, IEnumerable<string> scenes, bool start = true)
    {
        _catalog = catalog;
        foreach (var name in scenes)
            if (_scenes.TryAdd(name, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously))) _rest.Enqueue(name);
        if (start) Start();
    }

    /// <summary>Starts the building thread; later calls do nothing.</summary>
    public void Start()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        // Nothing of the player's flow (log sinks, the live world) goes along to the throwaway world.
        using (ExecutionContext.SuppressFlow())
            new Thread(Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "scene-warmup" }.Start();
    }

    int _started;

    /// <summary>Every scene built and the code compiled (or given up on).</summary>
    public Task Finished => _finished.Task;

    /// <summary>Completes once the scene has been built ahead (at once if it was, or is not on the list); moves it to the front.</summary>
    public Task Warm(string scene)
    {
        if (!_scenes.TryGetValue(scene, out var done)) return Task.CompletedTask;
        if (!done.Task.IsCompleted) _urgent.Enqueue(scene);
        return done.Task;
    }

    void Work()
    {
        try
        {
            using var host = GameHost.Headless();
            // A scene that fails here is only not warmed; the player's build of it reports for itself.
            host.World.RethrowHookExceptions = false;
            if (_catalog != null) host.World.Services.Set(_catalog);
            var drawingCompiled = false;
            while (!_stop.IsCancellationRequested && Next() is { } name)
            {
                Build(host, name);
                // The drawing code right after the first (most wanted) scene: its swap frame draws a great deal for the first time.
                if (!drawingCompiled) JitWarmup.Run(JitWarmup.HostAssembly);
                drawingCompiled = true;
            }
            if (!_stop.IsCancellationRequested) JitWarmup.Run(JitWarmup.GameAssemblies);
        }
        catch (Exception) when (_stop.IsCancellationRequested) { }
        catch (Exception) { /* warming is a help, never a requirement: the game builds as before */ }
        finally
        {
            foreach (var done in _scenes.Values) done.TrySetResult();
            _finished.TrySetResult();
        }
    }

    string? Next()
    {
        while (_urgent.TryDequeue(out var wanted)) if (!_scenes[wanted].Task.IsCompleted) return wanted;
        while (_rest.TryDequeue(out var name)) if (!_scenes[name].Task.IsCompleted) return name;
        return null;
    }

    void Build(GameHost host, string name)
    {
        try
        {
            host.LoadScene(name);
            host.Step(StepsPerScene);
        }
        catch (Exception) { /* as above: only this scene goes cold */ }
        finally { _scenes[name].TrySetResult(); }
    }

    /// <summary>The scenes worth building ahead: the hub first (every task returns there), then the rest as registered, less the first scene (built for real at once).</summary>
    public static IEnumerable<string> Order(SceneTable table, string firstScene) =>
        table.All.Select(s => s.Name).OrderBy(n => n == Scenes.MainCar1 ? 0 : 1).Where(n => n != firstScene);

    public void Dispose() => _stop.Cancel();
}
