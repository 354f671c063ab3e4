using System.Numerics;

namespace FixShine.Engine.Tweens;

/// <summary>A float property tween driven by a getter and setter.</summary>
public sealed class FloatTween : Tween
{
    readonly Func<float> _get;
    readonly Action<float> _set;
    readonly float _to;
    readonly Func<bool> _alive;
    float _from;

    public FloatTween(object target, string property, float duration, Func<float> get, Action<float> set, float to, Func<bool> alive)
        : base(target, property, duration)
    {
        _get = get; _set = set; _to = to; _alive = alive;
    }

    protected override void Capture() => _from = _get();
    // At the very end write the target itself: a lerp at 1 can miss it by a rounding step.
    protected override void Apply(float p) => _set(p == 1f ? _to : _from + (_to - _from) * p);
    protected internal override bool TargetAlive => _alive();
}

/// <summary>A 2D vector property tween driven by a getter and setter.</summary>
public sealed class Vector2Tween : Tween
{
    readonly Func<Vector2> _get;
    readonly Action<Vector2> _set;
    readonly Vector2 _to;
    readonly Func<bool> _alive;
    Vector2 _from;

    public Vector2Tween(object target, string property, float duration, Func<Vector2> get, Action<Vector2> set, Vector2 to, Func<bool> alive)
        : base(target, property, duration)
    {
        _get = get; _set = set; _to = to; _alive = alive;
    }

    protected override void Capture() => _from = _get();
    protected override void Apply(float p) => _set(p == 1f ? _to : _from + (_to - _from) * p);
    protected internal override bool TargetAlive => _alive();
}

/// <summary>A z rotation tween that turns the shortest way round.</summary>
public sealed class RotationTween : Tween
{
    readonly Func<float> _get;
    readonly Action<float> _set;
    readonly float _to;
    readonly Func<bool> _alive;
    float _from, _delta;

    public RotationTween(object target, string property, float duration, Func<float> get, Action<float> set, float to, Func<bool> alive)
        : base(target, property, duration)
    {
        _get = get; _set = set; _to = to; _alive = alive;
    }

    protected override void Capture()
    {
        _from = _get();
        _delta = ((_to - _from) % 360f + 540f) % 360f - 180f;
    }

    // Ends on the angle asked for, not on an equal one a turn away (350, not -10).
    protected override void Apply(float p) => _set(p == 1f ? _to : _from + _delta * p);
    protected internal override bool TargetAlive => _alive();
}
