using FixShine.Engine.Scratch;
using FixShine.Engine.Tweens;

namespace FixShine.Game.Toolkit;

/// <summary>Fades a scratch card's tint, as a sprite's alpha tween does: a layer that is painted on shows only once its step starts.</summary>
public static class ScratchCardFade
{
    public static Tween TweenAlpha(this ScratchCard card, float alpha, float seconds) =>
        card.World.Tweens.Add(new FloatTween(card, "alpha", seconds, () => card.color.A, a => card.color = card.color.WithAlpha(a),
            alpha, () => !card.gameObject.IsDestroyed));
}
