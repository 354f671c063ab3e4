using FixShine.Engine.Core;

namespace FixShine.Engine.Tweens;

/// <summary>Advances every tween once per step, in the order they were started.</summary>
public sealed class TweenRunner
{
    readonly World _world;
    readonly List<Tween> _tweens = new();
    // Tweens by target, so a tween that begins looks only at its own target's: many starting at once stay linear.
    readonly Dictionary<object, List<Tween>> _byTarget = new(ReferenceEqualityComparer.Instance);
    readonly Action<Tween> _supersede;
    readonly Predicate<Tween> _removeIfDead;
    long _order;

    internal TweenRunner(World world)
    {
        _world = world;
        _supersede = Supersede;
        _removeIfDead = RemoveIfDead;
    }

    public int Count => _tweens.Count(t => t.IsAlive);

    /// <summary>How far shakes move things, 0..1 (a reduced-motion setting lowers it; their timing stays).</summary>
    public float ShakeScale { get; set; } = 1f;

    /// <summary>Registers a tween; it first runs on the next step.</summary>
    public T Add<T>(T tween) where T : Tween
    {
        tween.order = ++_order;
        tween.runner = this;
        tween.startFrame = _world.Time.frameCount;
        _tweens.Add(tween);
        if (tween.Target is Component component) component.everTweened = true;
        else if (tween.Target is GameObject obj) obj.everTweened = true;
        if (!_byTarget.TryGetValue(tween.Target, out var own)) _byTarget[tween.Target] = own = new List<Tween>();
        own.Add(tween);
        return tween;
    }

    /// <summary>
    /// Runs a property tween of this runner again as a fresh copy started now would run: it first moves on the
    /// next step, from where its property is then, governs the property and runs after the tweens started before.
    /// </summary>
    public T Restart<T>(T tween) where T : Tween
    {
        if (tween.runner != this) throw new InvalidOperationException("A tween restarts on the runner that started it.");
        // A held tool restarts its tweens every step: one still in the list (it was restarted a few steps ago,
        // so it is near the end) moves to the end and stays with its target. Only a shake's place among its
        // target's tweens decides anything (which earlier shake it takes over from), so a shake goes the long way.
        if (tween is not ShakeTween && LastIndexOf(tween) is var at and >= 0)
        {
            _tweens.RemoveAt(at);
            tween.Rewind();
            tween.order = ++_order;
            tween.startFrame = _world.Time.frameCount;
            _tweens.Add(tween);
            return tween;
        }
        _tweens.Remove(tween);
        if (_byTarget.TryGetValue(tween.Target, out var own) && own.Remove(tween) && own.Count == 0) _byTarget.Remove(tween.Target);
        tween.Rewind();
        return Add(tween);
    }

    int LastIndexOf(Tween tween)
    {
        for (int i = _tweens.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_tweens[i], tween)) return i;
        return -1;
    }

    /// <summary>Kills every tween on the target (no completion callbacks).</summary>
    public void KillTarget(object target)
    {
        if (target is Component { everTweened: false } or GameObject { everTweened: false }) return;
        if (_byTarget.TryGetValue(target, out var own)) foreach (var t in own) t.IsAlive = false;
    }

    public bool IsTweening(object target) => _byTarget.TryGetValue(target, out var own) && own.Exists(t => t.IsAlive);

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
        _tweens.RemoveAll(_removeIfDead);
    }

    bool RemoveIfDead(Tween t)
    {
        if (t.IsAlive) return false;
        var own = _byTarget[t.Target];
        own.Remove(t);
        if (own.Count == 0) _byTarget.Remove(t.Target);
        return true;
    }

    /// <summary>The newest tween on a property governs it; older ones stop writing but still complete.</summary>
    void Supersede(Tween newest)
    {
        foreach (var t in _byTarget[newest.Target])
        {
            if (t == newest || !t.IsAlive || t.order > newest.order) continue;
            if (!TweenProperty.Covers(newest.Property, t.Property)) continue;
            newest.TakeOver(t);
            t.superseded = true;
        }
    }
}
