namespace FixShine.Engine.Tweens;

public enum LoopType { Restart, Yoyo }

/// <summary>
/// One property of one target moving to a value. The start value is read when the tween first
/// runs (after its delay), so chained tweens start from where the previous one left off.
/// </summary>
public abstract class Tween
{
    /// <summary>Clocks add float steps; this keeps a 1 s tween from missing the 60th step by a rounding error.</summary>
    const double ClockEpsilon = 1e-9;

    // Double, like the world clock: float sums of 1/60 fall short of whole seconds and end a step late.
    internal double elapsed;
    internal bool begun;
    internal long order;
    /// <summary>The step it was started in; it first moves on the step after, as waits do.</summary>
    internal long startFrame;
    internal TweenRunner? runner;
    int _loopsDone;

    protected Tween(object target, string property, float duration)
    {
        Target = target;
        Property = property;
        Duration = Math.Max(0f, duration);
    }

    public object Target { get; }
    /// <summary>Which property of the target; a later tween on the same one governs it.</summary>
    public string Property { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    /// <summary>-1 loops forever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public bool IsAlive { get; internal set; } = true;
    public bool UsesRealTime { get; private set; }
    /// <summary>A later tween took the property; this one keeps time but no longer writes.</summary>
    internal bool superseded;
    Action? _onComplete;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops == 0 ? 1 : loops; LoopType = type; return this; }
    public Tween SetRealTime(bool real = true) { UsesRealTime = real; return this; }
    public Tween OnComplete(Action action) { _onComplete += action; return this; }

    /// <summary>Back to its state before it first ran, alive again; its settings and callbacks stay.</summary>
    internal void Rewind()
    {
        elapsed = 0;
        begun = superseded = false;
        _loopsDone = 0;
        IsAlive = true;
    }

    /// <summary>Stops without completing (no callback, value stays where it is).</summary>
    public void Kill() => IsAlive = false;

    protected abstract void Capture();
    /// <summary>Writes the value at eased progress p (0..1; may overshoot).</summary>
    protected abstract void Apply(float p);
    /// <summary>False once the target is gone; the tween then dies quietly.</summary>
    protected internal virtual bool TargetAlive => true;

    /// <summary>A later tween on the same property is taking over from this one as it begins.</summary>
    internal virtual void TakeOver(Tween earlier) { }

    /// <summary>Advances by dt; true when it has just finished. beginning runs once, before the start value is read.</summary>
    internal bool Advance(float dt, Action<Tween> beginning)
    {
        elapsed += dt;
        if (elapsed < Delay - ClockEpsilon) return false;
        if (!begun) { begun = true; beginning(this); if (!superseded) Capture(); }
        var local = elapsed - Delay;
        if (Duration <= 0f) { Write(1f); return Finish(); }
        while (local >= Duration - ClockEpsilon)
        {
            if (Loops > 0 && _loopsDone + 1 >= Loops)
            {
                Write(LoopType == LoopType.Yoyo && Loops % 2 == 0 ? 0f : 1f);
                return Finish();
            }
            _loopsDone++;
            elapsed -= Duration;
            local -= Duration;
        }
        var t = (float)Math.Max(0, local / Duration);
        var forward = LoopType != LoopType.Yoyo || _loopsDone % 2 == 0;
        Write(forward ? t : 1f - t);
        return false;
    }

    void Write(float t)
    {
        if (!superseded) Apply(Easing.Evaluate(Ease, t));
    }

    bool Finish()
    {
        IsAlive = false;
        return true;
    }

    internal void Complete() => _onComplete?.Invoke();

    /// <summary>Jumps to the end value and fires the completion.</summary>
    public void CompleteNow()
    {
        if (!IsAlive) return;
        if (!begun) { begun = true; if (!superseded) Capture(); }
        Write(1f);
        IsAlive = false;
        Complete();
    }
}
