using FixShine.Engine.Core;

namespace FixShine.Engine.Sequences;

/// <summary>Advances every timed sequence once per step, after the behaviours' updates.</summary>
public sealed class SequenceRunner
{
    readonly World _world;
    readonly List<Sequence> _running = new();

    // Made once: advancing every running sequence each step then allocates nothing.
    readonly Action<Sequence> _advance;

    internal SequenceRunner(World world)
    {
        _world = world;
        _advance = s => s.Advance(_world.Time, fresh: false);
    }

    public int Count => _running.Count(s => s.IsRunning);

    public Sequence Start(Behaviour owner, IEnumerator<Wait?> routine, string? name)
    {
        var seq = new Sequence(owner, routine, name) { StartFrame = _world.Time.frameCount };
        if (!owner.isActiveAndEnabled)
        {
            // An inactive object cannot run sequences; say so instead of silently queueing.
            Logging.Log.Warn($"Sequence {name ?? "(unnamed)"} not started: {owner.gameObject.Path} is inactive");
            seq.Stop();
            return seq;
        }
        _running.Add(seq);
        _world.Lifecycle.Guard(owner, () => seq.Advance(_world.Time, fresh: true));
        return seq;
    }

    public void Stop(Behaviour owner, string name)
    {
        foreach (var s in _running) if (s.Owner == owner && s.Name == name) s.Stop();
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var s in _running) if (s.Owner == owner) s.Stop();
    }

    internal void Tick()
    {
        // Sequences started during this step already ran their first part: a one-step wait means the next step.
        var count = _running.Count;
        var frame = _world.Time.frameCount;
        for (int i = 0; i < count; i++)
        {
            var s = _running[i];
            if (!s.IsRunning || s.StartFrame == frame) continue;
            _world.Lifecycle.Guard(s.Owner, _advance, s);
        }
        _running.RemoveAll(s => !s.IsRunning);
    }
}
