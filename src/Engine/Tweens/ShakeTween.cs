using System.Numerics;

namespace FixShine.Engine.Tweens;

/// <summary>
/// Shakes a position around where it started and returns there exactly at the end.
/// vibrato is shakes per second; randomness (0..180 degrees) bends each new direction away from
/// straight back; harmonic mode keeps directions closer to alternating for a rhythmic shake.
/// </summary>
public sealed class ShakeTween : Tween
{
    readonly Func<Vector2> _get;
    readonly Action<Vector2> _set;
    readonly Func<bool> _alive;
    readonly Vector2 _strength;
    readonly int _vibrato;
    readonly float _randomness;
    readonly bool _fadeOut, _harmonic;
    readonly Random _random;
    Vector2 _origin;
    Vector2? _inheritedOrigin;
    Vector2[] _points = Array.Empty<Vector2>();

    public ShakeTween(object target, string property, float duration, Func<Vector2> get, Action<Vector2> set,
        Vector2 strength, int vibrato, float randomness, bool fadeOut, bool harmonic, Random random, Func<bool> alive)
        : base(target, property, duration)
    {
        _get = get; _set = set; _alive = alive;
        _strength = strength; _vibrato = Math.Max(1, vibrato);
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut; _harmonic = harmonic; _random = random;
        SetEase(Ease.Linear);
    }

    // A shake over a running shake centres on the same rest point, so repeated taps never drift.
    internal override void TakeOver(Tween earlier)
    {
        if (earlier is ShakeTween { begun: true, superseded: false } shake) _inheritedOrigin = shake._origin;
    }

    protected override void Capture()
    {
        _origin = _inheritedOrigin ?? _get();
        var segments = Math.Max(2, (int)MathF.Round(_vibrato * Math.Max(Duration, 0.01f)));
        _points = new Vector2[segments + 1];
        var angle = (float)(_random.NextDouble() * 360.0);
        for (int i = 0; i < segments; i++)
        {
            var fade = _fadeOut ? 1f - (float)i / segments : 1f;
            var magnitude = _harmonic ? fade * (i % 2 == 0 ? 1f : 0.75f) : fade;
            var rad = angle * MathF.PI / 180f;
            _points[i] = i == 0 ? Vector2.Zero : new Vector2(MathF.Cos(rad) * _strength.X, MathF.Sin(rad) * _strength.Y) * magnitude;
            var spread = _harmonic ? _randomness * 0.25f : _randomness;
            angle += 180f + (float)(_random.NextDouble() * 2 - 1) * spread;
        }
        _points[segments] = Vector2.Zero;
    }

    protected override void Apply(float p)
    {
        var segs = _points.Length - 1;
        var f = Math.Clamp(p, 0f, 1f) * segs;
        var i = Math.Min((int)f, segs - 1);
        var local = f - i;
        var eased = local * local * (3 - 2 * local);
        // Random draws happen either way, so a reduced-motion run stays in step with a normal one.
        _set(_origin + Vector2.Lerp(_points[i], _points[i + 1], eased) * (runner?.ShakeScale ?? 1f));
    }

    protected internal override bool TargetAlive => _alive();
}
