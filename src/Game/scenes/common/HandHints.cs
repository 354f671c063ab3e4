using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>
/// Tapping hand hints. The returned object's origin is the fingertip, so placing it places the
/// point the hand touches; the hand itself taps inside it.
/// </summary>
public static class HandHints
{
    public const string Sprite = "ui/hand";
    public const int SortingOrder = 60;
    /// <summary>From the fingertip to the hand sprite's centre, world units at scale 1.</summary>
    public static readonly Vector2 TipToCentre = new(0.26f, -0.51f);
    static readonly Vector2 CanvasSize = new(120, 140);
    // The fingertip as a pivot of the canvas image (from the bottom left).
    static readonly Vector2 CanvasTipPivot = new(34f / 120f, 121f / 140f);
    const float TapSeconds = 0.9f;
    const float CanvasPress = 0.86f;

    /// <summary>A world hand tapping at the point (local to the parent if any), shown.</summary>
    public static GameObject Add(Scene scene, string name, Vector2 target, float scale = 1f, GameObject? parent = null)
    {
        var holder = scene.CreateObject(name, parent);
        holder.transform.localPosition = target;
        holder.transform.localScale = new Vector2(scale);
        holder.AddComponent<HintPoint>();
        var hand = holder.AddChild("Hand");
        var sprite = hand.AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite;
        sprite.sortingOrder = SortingOrder;
        var lift = new Vector2(0.14f, -0.16f);
        var clip = new AnimationClip { Name = "Tap", Length = TapSeconds, Loop = true };
        clip.Position.AddRange(new[] { (0f, TipToCentre + lift), (0.35f, TipToCentre), (0.55f, TipToCentre), (TapSeconds, TipToCentre + lift) });
        clip.Scale.AddRange(new[] { (0f, Vector2.One), (0.35f, new Vector2(0.9f)), (0.55f, new Vector2(0.9f)), (TapSeconds, Vector2.One) });
        Loop(hand, clip);
        return holder;
    }

    /// <summary>A canvas hand whose fingertip is at the anchored point, pulsing as it presses.</summary>
    public static GameObject AddOnCanvas(GameObject parent, string name, Vector2 anchor, Vector2 position)
    {
        var image = Ui.Image(parent, name, Sprite, anchor, position, CanvasSize);
        image.rectTransform.pivot = CanvasTipPivot;
        var pulse = image.gameObject.AddComponent<Scaling>();
        pulse.spriteSp = image.transform;
        pulse.scaleRange = CanvasPress;
        return image.gameObject;
    }

    /// <summary>A hint that shows each hand in turn over the options; the hands start hidden.</summary>
    public static HandIndi Cycle(GameObject holder, params GameObject[] hands)
    {
        foreach (var hand in hands) hand.SetActive(false);
        var hint = holder.AddComponent<HandIndi>();
        hint.handCollection = hands;
        hint.objHand = holder;
        return hint;
    }

    /// <summary>A hand over each option of a choice bar, fingertip at <paramref name="tip"/> from its centre, shown in turn by the bar's hint.</summary>
    public static HandIndi OverOptions(ChoiceBar bar, Vector2 tip)
    {
        var hands = bar.Options.Select((o, i) =>
            AddOnCanvas(bar.Root, $"Hand{i}", Ui.Center, o.gameObject.GetComponent<RectTransform>()!.anchoredPosition + tip)).ToArray();
        return Cycle(bar.Root, hands);
    }

    internal static void Loop(GameObject target, AnimationClip clip)
    {
        var animator = target.AddComponent<Animator>();
        animator.AddClip(clip);
        var play = target.AddComponent<PlayClipOnEnable>();
        play.animator = animator;
        play.clip = clip.Name;
    }
}
