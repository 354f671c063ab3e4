using FixShine.Engine.Core;

namespace FixShine.Game.Toolkit;

/// <summary>Remembers that its object was shown, until the instruction line has looked.</summary>
public sealed class StepSeen : Behaviour
{
    bool _seen;

    public static StepSeen On(GameObject shown) => shown.GetComponent<StepSeen>() ?? shown.AddComponent<StepSeen>();

    protected override void OnEnable() => _seen = true;

    /// <summary>Whether it was shown since the last call.</summary>
    public bool Take()
    {
        var seen = _seen;
        _seen = false;
        return seen;
    }
}
