using FixShine.Desktop.Rendering;
using FixShine.Engine.Prefs;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Monetization;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Desktop.Host;

/// <summary>
/// Builds scenes ahead in a throwaway world on a low-priority thread, with the player's progress, and
/// runs a few of their steps: a scene's first build compiles its code and reads its sprite sizes and
/// scratch masks, which otherwise all land in the frame it is swapped in. A scene asked for again
/// once the progress has moved on is built again (new paths, new code). The player's world is never
/// touched; the throwaway one has recording services and logs nowhere. The drawing code is compiled
/// after the first scene, the rest of the game's code once the list is done (<see cref="JitWarmup"/>).
/// </summary>
public sealed class SceneWarmup : IDisposable
{
    // Enough steps for every Start and the first Update of the scene's behaviours.
    const int StepsPerScene = 3;

    readonly ISpriteCatalog? _catalog;
    readonly IPreferenceStore? _progress;
    readonly WarmupQueue _queue;
    readonly SemaphoreSlim _wake = new(0);
    readonly CancellationTokenSource _stop = new();
    readonly TaskCompletionSource _finished = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly WorldDrawOrder _drawOrder = new();
    int _started;

    /// <param name="catalog">The player's sprite catalog, so its size and mask caches are the ones warmed.</param>
    /// <param name="scenes">Every scene to build, most wanted first.</param>
    /// <param name="start">False to start it later with <see cref="Start"/> (a launch: after its first frame, which it would slow).</param>
    /// <param name="progress">The player's store, copied for each build (none: a fresh game's progress).</param>
    public SceneWarmup(ISpriteCatalog? catalog, IEnumerable<string> scenes, bool start = true, IPreferenceStore? progress = null)
    {
        _catalog = catalog;
        _progress = progress;
        _queue = new WarmupQueue(scenes, progress != null ? WarmupProgress.Of(progress) : null);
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

    /// <summary>The first list built and the code compiled (or given up on).</summary>
    public Task Finished => _finished.Task;

    /// <summary>
    /// Completes once the scene has been built ahead with the progress as it is now: at once when it was
    /// (or the scene is not on the list), else the scene goes to the front. Main thread.
    /// </summary>
    public Task Warm(string scene)
    {
        if (_stop.IsCancellationRequested) return Task.CompletedTask;
        var built = _queue.Want(scene, _progress != null ? WarmupProgress.Of(_progress) : null, out var queued);
        if (queued) _wake.Release();
        return built;
    }

    void Work()
    {
        try
        {
            using var host = GameHost.Headless();
            // A scene that fails here is only not warmed; the player's build of it reports for itself.
            host.World.RethrowHookExceptions = false;
            if (_catalog != null) host.World.Services.Set(_catalog);
            bool drawingCompiled = false;
            while (!_stop.IsCancellationRequested)
            {
                if (_queue.Next() is { } job)
                {
                    Build(host, job.Name, job.Progress, job.Done);
                    // The drawing code right after the first (most wanted) scene: its swap frame draws a great deal for the first time.
                    if (!drawingCompiled)
                    {
                        JitWarmup.Run(JitWarmup.HostAssembly);
                        // The JSON escaper builds its tables on first use: otherwise in the frame of the first analytics event.
                        AnalyticsBridge.ParameterText(["warm"]);
                    }
                    drawingCompiled = true;
                    continue;
                }
                if (!_finished.Task.IsCompleted) { JitWarmup.Run(JitWarmup.GameAssemblies); _finished.TrySetResult(); }
                _wake.Wait(_stop.Token);
            }
        }
        catch (OperationCanceledException) { }
        catch (Exception) { /* warming is a help, never a requirement: the game builds as before */ }
        finally
        {
            _queue.ReleaseAll();
            _finished.TrySetResult();
        }
    }

    void Build(GameHost host, string name, WarmupProgress? progress, TaskCompletionSource done)
    {
        try
        {
            progress?.WriteTo(host.Prefs);
            host.LoadScene(name);
            host.Step(StepsPerScene);
            // The renderer's walk over this scene's drawables: its sort over them is compiled on first use.
            _drawOrder.Collect(host.World);
        }
        catch (Exception) { /* as above: only this scene goes cold */ }
        finally { _queue.Built(name, progress, done); }
    }

    /// <summary>The scenes worth building ahead: the hub first (every task returns there), then the rest as registered, less the first scene (built for real at once).</summary>
    public static IEnumerable<string> Order(SceneTable table, string firstScene) =>
        table.All.Select(s => s.Name).OrderBy(n => n == Scenes.MainCar1 ? 0 : 1).Where(n => n != firstScene);

    public void Dispose()
    {
        _stop.Cancel();
        _wake.Release();
    }
}
