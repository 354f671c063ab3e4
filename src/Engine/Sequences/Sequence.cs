using FixShine.Engine.Core;

namespace FixShine.Engine.Sequences;

/// <summary>A running timed sequence: an iterator of waits, owned by a behaviour.</summary>
public sealed class Sequence
{
    readonly IEnumerator<Wait?> _routine;
    Wait? _current;

    internal Sequence(Behaviour owner, IEnumerator<Wait?> routine, string? name)
    {
        Owner = owner;
        _routine = routine;
        Name = name;
    }

    /// <summary>The step it was started in; its first wait is checked on the next one.</summary>
    internal long StartFrame { get; init; }

    public Behaviour Owner { get; }
    public string? Name { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Runs steps until the next wait that is not yet over; false once ended.</summary>
    internal bool Advance(GameTime time, bool fresh)
    {
        if (!IsRunning) return false;
        if (!fresh && _current != null && !_current.Done(time)) return true;
        if (!_routine.MoveNext()) { IsRunning = false; return false; }
        if (!IsRunning) return false; // stopped by its own step
        _current = _routine.Current;
        _current?.Begin(time);
        return true;
    }
}
