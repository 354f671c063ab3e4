/*
 * Builds tweens for scene components and registers each with the TweenRunner of the component's
 * world. A call moves nothing itself: the runner first advances the tween on a later step, and the
 * getter is read only once any delay has passed, so the returned tween can still be given its
 * ease, delay or loops. The target object and property string together decide which running tweens
 * a new one takes over, so the strings must keep the name or name.axis form that TweenProperty
 * splits.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Ui;

namespace FixShine.Engine.Tweens;

/// <summary>The tween kinds scenes use, started from the thing they animate.</summary>
public static class TweenExtensions
{
    static TweenRunner Runner(Transform t) => t.gameObject.World.Tweens;
    /// <summary>
    /// The runner calls this before each advance; once the object is destroyed the tween ends
    /// there, with no further write and no completion callback.
    /// </summary>
    static Func<bool> Alive(GameObject o) => () => !o.IsDestroyed;

    /// <summary>
    /// Takes over running world and local moves, single-axis ones and shakes on this transform, but
    /// only when it begins: during a delay the older tweens go on writing.
    /// </summary>
    public static Tween TweenMove(this Transform t, Vector2 to, float duration) =>
        Runner(t).Add(new Vector2Tween(t, "position", duration, () => t.position, v => t.position = v, to, Alive(t.gameObject)));

    /// <summary>
    /// Each write re-reads the position and replaces only X, so a TweenMoveY can run beside it.
    /// Begun over a running TweenMove it does not supersede it: both write, and the one started
    /// later sets X last in each step.
    /// </summary>
    public static Tween TweenMoveX(this Transform t, float x, float duration) =>
        Runner(t).Add(new FloatTween(t, "position.x", duration, () => t.position.X, v => t.position = t.position with { X = v }, x, Alive(t.gameObject)));

    public static Tween TweenMoveY(this Transform t, float y, float duration) =>
        Runner(t).Add(new FloatTween(t, "position.y", duration, () => t.position.Y, v => t.position = t.position with { Y = v }, y, Alive(t.gameObject)));

    public static Tween TweenLocalMove(this Transform t, Vector2 to, float duration) =>
        Runner(t).Add(new Vector2Tween(t, "localPosition", duration, () => t.localPosition, v => t.localPosition = v, to, Alive(t.gameObject)));

    /// <summary>
    /// Counts as the same property as TweenMoveX, since both names split to the same family and
    /// axis; whichever begins later governs.
    /// </summary>
    public static Tween TweenLocalMoveX(this Transform t, float x, float duration) =>
        Runner(t).Add(new FloatTween(t, "localPosition.x", duration, () => t.localPosition.X, v => t.localPosition = t.localPosition with { X = v }, x, Alive(t.gameObject)));

    public static Tween TweenLocalMoveY(this Transform t, float y, float duration) =>
        Runner(t).Add(new FloatTween(t, "localPosition.y", duration, () => t.localPosition.Y, v => t.localPosition = t.localPosition with { Y = v }, y, Alive(t.gameObject)));

    public static Tween TweenScale(this Transform t, Vector2 to, float duration) =>
        Runner(t).Add(new Vector2Tween(t, "scale", duration, () => t.localScale, v => t.localScale = v, to, Alive(t.gameObject)));

    /// <summary>
    /// Uses the one number for both axes, so 2 scales to (2, 2), under the same "scale" property as
    /// the vector overload.
    /// </summary>
    public static Tween TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector2(to), duration);

    /// <summary>Turns the local z rotation to the angle the shortest way.</summary>
    public static Tween TweenRotate(this Transform t, float degrees, float duration) =>
        Runner(t).Add(new RotationTween(t, "rotation", duration, () => t.localRotation, v => t.localRotation = v, degrees, Alive(t.gameObject)));

    /// <summary>Shakes the local position and returns to it.</summary>
    public static Tween Shake(this Transform t, float duration, float strength = 0.3f, int vibrato = 10, float randomness = 90f, bool fadeOut = true, bool harmonic = false) =>
        t.Shake(duration, new Vector2(strength), vibrato, randomness, fadeOut, harmonic);

    /// <summary>
    /// Sharing "localPosition" with the moves lets a shake silence a running move, and a later
    /// whole move silence the shake. Strength is per axis: (0.3, 0) shakes only sideways. The
    /// directions are drawn from the world's Random when the shake begins, not at this call.
    /// </summary>
    public static Tween Shake(this Transform t, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true, bool harmonic = false) =>
        Runner(t).Add(new ShakeTween(t, "localPosition", duration, () => t.localPosition, v => t.localPosition = v,
            strength, vibrato, randomness, fadeOut, harmonic, t.gameObject.World.Random, Alive(t.gameObject)));

    /// <summary>
    /// The target here is r, and the runner finds tweens by reference, so KillTarget or IsTweening
    /// must be given this same r.
    /// </summary>
    public static Tween TweenAnchored(this RectTransform r, Vector2 to, float duration) =>
        Runner(r.transform).Add(new Vector2Tween(r, "anchoredPosition", duration, () => r.anchoredPosition, v => r.anchoredPosition = v, to, Alive(r.gameObject)));

    public static Tween TweenAnchoredY(this RectTransform r, float y, float duration) =>
        Runner(r.transform).Add(new FloatTween(r, "anchoredPosition.y", duration, () => r.anchoredPosition.Y, v => r.anchoredPosition = r.anchoredPosition with { Y = v }, y, Alive(r.gameObject)));

    public static Tween TweenAnchoredX(this RectTransform r, float x, float duration) =>
        Runner(r.transform).Add(new FloatTween(r, "anchoredPosition.x", duration, () => r.anchoredPosition.X, v => r.anchoredPosition = r.anchoredPosition with { X = v }, x, Alive(r.gameObject)));

    /// <summary>
    /// Alpha is applied to the colour as it stands at each write, not to a copy taken at the start.
    /// </summary>
    public static Tween TweenAlpha(this SpriteRenderer s, float alpha, float duration) =>
        Runner(s.transform).Add(new FloatTween(s, "alpha", duration, () => s.color.A, v => s.color = s.color.WithAlpha(v), alpha, Alive(s.gameObject)));

    /// <summary>
    /// Targets the graphic, not its transform, so KillTweens on the transform leaves the fade
    /// running.
    /// </summary>
    public static Tween TweenAlpha(this Graphic g, float alpha, float duration) =>
        Runner(g.transform).Add(new FloatTween(g, "alpha", duration, () => g.color.A, v => g.color = g.color.WithAlpha(v), alpha, Alive(g.gameObject)));

    /// <summary>
    /// Changes only the amount; it does not switch on the image's filled flag, which decides
    /// whether the amount shows.
    /// </summary>
    public static Tween TweenFill(this Image i, float fill, float duration) =>
        Runner(i.transform).Add(new FloatTween(i, "fillAmount", duration, () => i.fillAmount, v => i.fillAmount = v, fill, Alive(i.gameObject)));

    public static Tween TweenOrthoSize(this Camera c, float size, float duration) =>
        Runner(c.transform).Add(new FloatTween(c, "orthographicSize", duration, () => c.orthographicSize, v => c.orthographicSize = v, size, Alive(c.gameObject)));

    /// <summary>Kills every tween on the transform (no callbacks).</summary>
    public static void KillTweens(this Transform t) => Runner(t).KillTarget(t);
}
