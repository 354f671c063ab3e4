using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>A hand that presses, swipes from one world point to another and lifts, over and over.</summary>
public static class DragHints
{
    const float SwipeSeconds = 1.6f;

    /// <summary>The drag hint, shown; a step shows it again when it hands over the tool.</summary>
    public static GameObject Add(Scene scene, string name, Vector2 from, Vector2 to, float scale = 1f)
    {
        var holder = scene.CreateObject(name);
        holder.transform.position = from;
        holder.transform.localScale = new Vector2(scale);
        var hand = holder.AddChild("Hand");
        var sprite = hand.AddComponent<SpriteRenderer>();
        sprite.sprite = HandHints.Sprite;
        sprite.sortingOrder = HandHints.SortingOrder;
        var start = HandHints.TipToCentre;
        var end = start + (to - from) / scale;
        var hover = new Vector2(0.12f, -0.14f);
        var clip = new AnimationClip { Name = "Swipe", Length = SwipeSeconds, Loop = true };
        clip.Position.AddRange(new[] { (0f, start + hover), (0.25f, start), (1.15f, end), (1.35f, end + hover), (SwipeSeconds, start + hover) });
        clip.Scale.AddRange(new[] { (0f, Vector2.One), (0.25f, new Vector2(0.9f)), (1.15f, new Vector2(0.9f)), (1.35f, Vector2.One) });
        HandHints.Loop(hand, clip);
        return holder;
    }
}
