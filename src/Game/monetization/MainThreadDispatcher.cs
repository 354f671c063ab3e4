using System.Collections.Concurrent;

namespace FixShine.Game.Monetization;

/// <summary>Actions posted from any thread, run in order on the main thread when the façade drains them.</summary>
public sealed class MainThreadDispatcher
{
    readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action action) => _queue.Enqueue(action);

    /// <summary>Runs what was queued before this call; actions posted meanwhile wait for the next drain.</summary>
    public void RunPending()
    {
        // Asked every step and nearly always empty: the emptiness check is the cheap one.
        if (_queue.IsEmpty) return;
        for (var n = _queue.Count; n > 0 && _queue.TryDequeue(out var action); n--) action();
    }
}
