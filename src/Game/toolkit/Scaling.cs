using FixShine.Engine.Core;
using FixShine.Engine.Tweens;

namespace FixShine.Game.Toolkit;

/// <summary>Pulses a sprite between its scale and a larger one, back and forth without end.</summary>
public sealed class Scaling : Behaviour
{
    const float HalfPulseSeconds = 0.5f;

    public Transform spriteSp = null!;
    /// <summary>Scale at the top of each pulse.</summary>
    public float scaleRange = 1.1f;

    protected override void Start() =>
        spriteSp.TweenScale(scaleRange, HalfPulseSeconds).SetLoops(-1, LoopType.Yoyo);
}
