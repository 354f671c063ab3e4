using FixShine.Engine.Core;

namespace FixShine.Engine.Tweens;

/// <summary>Advances every tween once per step, in the order they were started.</summary>
public sealed class TweenRunner
{
    readonly World _world;
    readonly List<Tween> _tweens = new();
    readonly Action<Tween> _supersede;
    long _order;

    internal TweenRunner(World world)
    {
        _world = world;
        _supersede = Supersede;
    }

    public int Count => _tweens.Count(t => t.IsAlive);

    /// <summary>Registers a tween; it first runs on the next step.</summary>
    public T Add<T>(T tween) where T : Tween
    {
        tween.order = ++_order;
        tween.startFrame = _world.Time.frameCount;
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween on the target (no completion callbacks).</summary>
    public void KillTarget(object target)
    {
        foreach (var t in _tweens) if (ReferenceEquals(t.Target, target)) t.IsAlive = false;
    }

    public bool IsTweening(object target) => _tweens.Any(t => t.IsAlive && ReferenceEquals(t.Target, target));

    internal void Tick()
    {
        var count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsAlive || t.startFrame == _world.Time.frameCount) continue;
            if (!t.TargetAlive) { t.IsAlive = false; continue; }
            var done = t.Advance(t.UsesRealTime ? _world.Time.unscaledDeltaTime : _world.Time.deltaTime, _supersede);
            if (done) _world.Lifecycle.Guard(t, t.Complete);
        }
        _tweens.RemoveAll(t => !t.IsAlive);
    }

    /// <summary>The newest tween on a property governs it; older ones stop writing but still complete.</summary>
    void Supersede(Tween newest)
    {
        foreach (var t in _tweens)
        {
            if (t == newest || !t.IsAlive || t.order > newest.order || !ReferenceEquals(t.Target, newest.Target)) continue;
            if (!TweenProperty.Covers(newest.Property, t.Property)) continue;
            newest.TakeOver(t);
            t.superseded = true;
        }
    }
}
