namespace FixShine.Desktop.Textures;

/// <summary>
/// Caps the bytes of rasterised sprites waiting for their upload. Workers rasterise far faster than
/// a frame's upload budget takes them, so without a cap a whole scene's pixels pile up at once
/// beside the textures they become (the peak of every scene change). One sprite always gets
/// through, however big. Thread-safe.
/// </summary>
public sealed class RasterBudget
{
    readonly long _limit;
    readonly object _lock = new();
    readonly Queue<(long Bytes, TaskCompletionSource Turn)> _waiting = new();
    long _taken;

    public RasterBudget(long limitBytes) => _limit = limitBytes;

    /// <summary>Bytes taken and not yet given back.</summary>
    public long Taken { get { lock (_lock) return _taken; } }

    /// <summary>Completes once these bytes fit (first come, first served).</summary>
    public Task Take(long bytes)
    {
        lock (_lock)
        {
            if (_waiting.Count == 0 && Fits(bytes)) { _taken += bytes; return Task.CompletedTask; }
            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            _waiting.Enqueue((bytes, turn));
            return turn.Task;
        }
    }

    /// <summary>Gives bytes back (their sprite is on the GPU) and lets waiting ones through.</summary>
    public void Give(long bytes)
    {
        var let = new List<TaskCompletionSource>();
        lock (_lock)
        {
            _taken = Math.Max(0, _taken - bytes);
            while (_waiting.Count > 0 && Fits(_waiting.Peek().Bytes))
            {
                var (b, turn) = _waiting.Dequeue();
                _taken += b;
                let.Add(turn);
            }
        }
        foreach (var turn in let) turn.TrySetResult();
    }

    bool Fits(long bytes) => _taken == 0 || _taken + bytes <= _limit;
}
