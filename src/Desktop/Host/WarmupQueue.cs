namespace FixShine.Desktop.Host;

/// <summary>
/// The scenes a warmup has to build, each with the progress it is wanted at and the one it was last
/// built at: a scene asked for goes ahead of the list, and one asked for again once the progress has
/// moved on is due again. Shared by the main thread (<see cref="Want"/>) and the building thread.
/// </summary>
sealed class WarmupQueue
{
    sealed class Entry
    {
        public TaskCompletionSource Done = NewDone();
        public WarmupProgress? Wanted, Built;
        public bool Queued;
    }

    readonly object _gate = new();
    readonly Dictionary<string, Entry> _scenes = new(StringComparer.Ordinal);
    readonly Queue<string> _urgent = new(), _rest = new();

    /// <param name="scenes">Every scene to build, most wanted first.</param>
    /// <param name="now">The progress they are wanted at (none: a fresh game's).</param>
    public WarmupQueue(IEnumerable<string> scenes, WarmupProgress? now)
    {
        foreach (var name in scenes)
            if (_scenes.TryAdd(name, new Entry { Wanted = now })) _rest.Enqueue(name);
    }

    static TaskCompletionSource NewDone() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// The scene's build at the progress <paramref name="now"/>: done at once when it was built so (or is
    /// not on the list), else the scene goes to the front and <paramref name="queued"/> says so.
    /// </summary>
    public Task Want(string scene, WarmupProgress? now, out bool queued)
    {
        queued = false;
        lock (_gate)
        {
            if (!_scenes.TryGetValue(scene, out var entry)) return Task.CompletedTask;
            if (entry.Done.Task.IsCompleted && (now == null || now.SameAs(entry.Built))) return Task.CompletedTask;
            if (entry.Done.Task.IsCompleted) entry.Done = NewDone();
            entry.Wanted = now ?? entry.Wanted;
            if (!entry.Queued) { entry.Queued = true; _urgent.Enqueue(scene); }
            queued = true;
            return entry.Done.Task;
        }
    }

    /// <summary>The next scene still to build, asked-for ones first; none when all are built.</summary>
    public (string Name, WarmupProgress? Progress, TaskCompletionSource Done)? Next()
    {
        lock (_gate)
        {
            while (_urgent.TryDequeue(out var name) || _rest.TryDequeue(out name))
            {
                var entry = _scenes[name];
                entry.Queued = false;
                if (!entry.Done.Task.IsCompleted) return (name, entry.Wanted, entry.Done);
            }
            return null;
        }
    }

    /// <summary>A build of the scene at the progress ended (well or not): its waiters go on.</summary>
    public void Built(string name, WarmupProgress? progress, TaskCompletionSource done)
    {
        lock (_gate)
        {
            var entry = _scenes[name];
            entry.Built = progress;
            done.TrySetResult();
            // Asked for again in a newer state while this build ran: that one is still to come.
            if (entry.Queued && entry.Wanted != null && !entry.Wanted.SameAs(progress)) entry.Done = NewDone();
        }
    }

    /// <summary>No more builds: everyone waiting goes on.</summary>
    public void ReleaseAll()
    {
        lock (_gate) foreach (var entry in _scenes.Values) entry.Done.TrySetResult();
    }
}
