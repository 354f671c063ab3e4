/*
 * Keeps calls in one list against game time: Add stores a due time, the cancel methods only mark
 * entries, and Tick runs what is due and then drops the marked ones.
 */
using FixShine.Engine.Core;

namespace FixShine.Engine.Sequences;

/// <summary>Named calls that run after a number of game seconds.</summary>
public sealed class DelayedCalls
{
    sealed record Pending(Behaviour Owner, Action Action, double Due, string Name, long Seq)
    {
        public bool Cancelled { get; set; }
    }

    readonly World _world;
    readonly List<Pending> _pending = new();
    long _seq;

    internal DelayedCalls(World world) => _world = world;

    /// <summary>
    /// Negative delays count as zero; the rising Seq keeps calls with equal due times in the order
    /// added.
    /// </summary>
    public void Add(Behaviour owner, Action action, float seconds, string name) =>
        _pending.Add(new Pending(owner, action, _world.Time.time + Math.Max(0, seconds), name, ++_seq));

    public void Cancel(Behaviour owner, string name)
    {
        foreach (var p in _pending) if (p.Owner == owner && p.Name == name) p.Cancelled = true;
    }

    public void CancelAll(Behaviour owner)
    {
        foreach (var p in _pending) if (p.Owner == owner) p.Cancelled = true;
    }

    public bool IsPending(Behaviour owner, string name) =>
        _pending.Any(p => !p.Cancelled && p.Owner == owner && p.Name == name);

    internal void Tick()
    {
        // The small margin lets a call due at 2.0 run when rounding leaves the clock a hair below.
        var now = _world.Time.time + 1e-9;
        // Most steps have nothing due: look before building a list.
        if (!AnyDueOrCancelled(now)) return;
        // A copy, because actions may add calls while it runs; even a zero-delay one waits for the
        // next Tick.
        var due = _pending.Where(p => !p.Cancelled && p.Due <= now).OrderBy(p => p.Due).ThenBy(p => p.Seq).ToList();
        foreach (var p in due)
        {
            // An earlier action in this pass may have cancelled this call or destroyed its owner.
            if (p.Cancelled || p.Owner.destroyed) continue;
            // Marked before running, so IsPending no longer counts it inside its own action.
            p.Cancelled = true;
            _world.Lifecycle.Guard(p.Owner, p.Action);
        }
        _pending.RemoveAll(p => p.Cancelled);
    }

    bool AnyDueOrCancelled(double now)
    {
        for (int i = 0; i < _pending.Count; i++)
            if (_pending[i].Cancelled || _pending[i].Due <= now) return true;
        return false;
    }
}
