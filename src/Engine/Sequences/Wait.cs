namespace FixShine.Engine.Sequences;

/// <summary>What a timed sequence waits for before its next step. Yielding null waits one step.</summary>
public abstract class Wait
{
    /// <summary>One step.</summary>
    public static Wait Frame { get; } = new FrameWait();

    /// <summary>Game seconds (they stop while game time is paused).</summary>
    public static Wait Seconds(double seconds) => new SecondsWait(seconds, real: false);

    /// <summary>Real seconds, unaffected by the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new SecondsWait(seconds, real: true);

    /// <summary>Until the condition holds, checked once per step.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>Until another sequence has ended.</summary>
    public static Wait For(Sequence other) => new UntilWait(() => !other.IsRunning);

    internal abstract void Begin(Core.GameTime time);
    internal abstract bool Done(Core.GameTime time);

    sealed class FrameWait : Wait
    {
        internal override void Begin(Core.GameTime time) { }
        internal override bool Done(Core.GameTime time) => true;
    }

    sealed class SecondsWait(double seconds, bool real) : Wait
    {
        double _end;
        double Now(Core.GameTime t) => real ? t.realtimeSinceStartup : t.time;
        internal override void Begin(Core.GameTime time) => _end = Now(time) + seconds;
        // A small epsilon keeps float-accumulated clocks from missing a step boundary.
        internal override bool Done(Core.GameTime time) => Now(time) >= _end - 1e-9;
    }

    sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override void Begin(Core.GameTime time) { }
        internal override bool Done(Core.GameTime time) => condition();
    }
}
