using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Tweens;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>Grows its object from small to its size each time it is shown.</summary>
public sealed class PopIn : Behaviour
{
    const float StartScale = 0.2f;
    const float Seconds = 0.3f;

    protected override void OnEnable()
    {
        transform.localScale = new Vector2(StartScale);
        transform.TweenScale(1f, Seconds).SetEase(Ease.OutBack);
    }
}
