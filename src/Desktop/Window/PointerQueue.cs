using System.Numerics;

namespace FixShine.Desktop.Window;

/// <summary>
/// The player's pointer between logic steps. Every press and release seen since the last step is
/// kept in order and handed out one per step, so a click that begins and ends inside one frame
/// still reaches the game as a press on one step and a release on the next.
/// </summary>
public sealed class PointerQueue
{
    /// <summary>More edges than this waiting means the game is stalled; older ones go first.</summary>
    const int MaxPending = 16;
    readonly Queue<(bool Held, Vector2 At)> _pending = new();
    bool _held, _latest;
    Vector2 _at;

    /// <summary>Whether the button is down after every edge seen so far (handed out or not).</summary>
    public bool Held => _latest;

    /// <summary>Edges not yet handed to a step.</summary>
    public int Pending => _pending.Count;

    /// <summary>Where the pointer is now, in reference pixels.</summary>
    public void MoveTo(Vector2 at) => _at = at;

    /// <summary>A press (true) or release seen by a poll or an event; a repeat of the latest state is no edge.</summary>
    public void Edge(bool held)
    {
        if (held == _latest) return;
        _latest = held;
        if (_pending.Count == MaxPending) _pending.Dequeue();
        _pending.Enqueue((held, _at));
    }

    /// <summary>The state for the next step: the oldest waiting edge at the place it happened, else the pointer as it is.</summary>
    public (bool Held, Vector2 Screen) Next()
    {
        if (_pending.TryDequeue(out var edge))
        {
            _held = edge.Held;
            return (edge.Held, edge.At);
        }
        return (_held, _at);
    }

    /// <summary>Forgets edges no step has seen (the game was paused); the button's state is kept.</summary>
    public void DropPending()
    {
        _pending.Clear();
        _held = _latest;
    }
}
