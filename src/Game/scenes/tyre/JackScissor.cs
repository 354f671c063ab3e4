using System.Numerics;
using FixShine.Engine.Core;

namespace FixShine.Game.SceneBuilders.Tyre;

/// <summary>Keeps the jack's arms and crank between its base and its saddle as the saddle moves.</summary>
public sealed class JackScissor : Behaviour
{
    /// <summary>Knuckle height of the arms' art at scale 1.</summary>
    public const float ArmsSpan = 1.12f;
    public Transform saddle = null!, arms = null!, crank = null!;
    /// <summary>Local y of the base's knuckles, and of the saddle's knuckles below its centre.</summary>
    public float baseKnuckleY, saddleKnuckleDrop;
    public Vector2 crankOffset;

    protected override void Start() => Follow();
    protected override void Update() => Follow();

    void Follow()
    {
        var top = saddle.localPosition.Y - saddleKnuckleDrop;
        var mid = (top + baseKnuckleY) / 2;
        arms.localPosition = new Vector2(saddle.localPosition.X, mid);
        arms.localScale = new Vector2(1f, MathF.Max(0.2f, (top - baseKnuckleY) / ArmsSpan));
        crank.localPosition = new Vector2(saddle.localPosition.X, mid) + crankOffset;
    }
}
