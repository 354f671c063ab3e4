using FixShine.Engine.Core;
using FixShine.Engine.Tweens;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>Bobs its object gently up and down from where it rests, for as long as it is shown.</summary>
public sealed class Bob : Behaviour
{
    public float height = 0.1f;
    public float seconds = 0.8f;
    float _restY;
    bool _rested;
    Tween? _bob;

    protected override void OnEnable()
    {
        if (!_rested) (_restY, _rested) = (transform.localPosition.Y, true);
        transform.localPosition = transform.localPosition with { Y = _restY };
        _bob = transform.TweenLocalMoveY(_restY + height, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => _bob?.Kill();
}
