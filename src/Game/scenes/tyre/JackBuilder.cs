using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;
using FixShine.Game.Toolkit.Tyres;

namespace FixShine.Game.SceneBuilders.Tyre;

/// <summary>The scissor jack under the car's sill, in its raising form (folded) or its lowering form (extended).</summary>
public static class JackBuilder
{
    public static readonly string[] Sprites = { "tyre/jack_base", "tyre/jack_arms", "tyre/jack_saddle", "tyre/jack_crank" };
    const int Order = 20;
    // Local to the jack's root, which the chain parks (tuning.JackParked): the base stands on the floor.
    static readonly Vector2 BaseAt = new(1.6f, 2.89f);
    const float BaseKnuckleY = 3.03f;
    const float SaddleDownY = 3.97f, SaddleUpY = 4.47f, SaddleKnuckleDrop = 0.12f;
    const float MoveSeconds = 1.5f;
    static readonly Vector2 CrankOffset = new(1.55f, 0.05f);
    static readonly Vector2 TouchAt = new(1.6f, 3.55f);
    static readonly Vector2 TouchSize = new(2.6f, 1.7f);
    static readonly Vector2 HintAt = new(1.2f, 3.5f);

    /// <summary>The raising form: folded, it extends on <see cref="TyreClips.Raise"/>. Its touch is armed when it arrives.</summary>
    public static Jack Raising(Scene scene, Vector2 at, Action onTouch) =>
        Build(scene, "jackMachine", at, SaddleDownY, SaddleUpY, TyreClips.Raise, onTouch);

    /// <summary>The lowering form: extended, it folds on <see cref="TyreClips.Lower"/>; hidden until the car comes down.</summary>
    public static Jack Lowering(Scene scene, Vector2 at, Action onTouch) =>
        Build(scene, "jackMachine2", at, SaddleUpY, SaddleDownY, TyreClips.Lower, onTouch);

    static Jack Build(Scene scene, string name, Vector2 at, float fromY, float toY, string clipName, Action onTouch)
    {
        var root = scene.CreateObject(name);
        root.transform.position = at;
        Part(root, "Base", "tyre/jack_base", BaseAt, Order + 1);
        var arms = Part(root, "Arms", "tyre/jack_arms", BaseAt, Order);
        var saddle = Part(root, "Saddle", "tyre/jack_saddle", new Vector2(BaseAt.X, fromY), Order + 2);
        var crank = Part(root, "Crank", "tyre/jack_crank", BaseAt, Order + 1);

        var scissor = root.AddComponent<JackScissor>();
        scissor.saddle = saddle.transform;
        scissor.arms = arms.transform;
        scissor.crank = crank.transform;
        scissor.baseKnuckleY = BaseKnuckleY;
        scissor.saddleKnuckleDrop = SaddleKnuckleDrop;
        scissor.crankOffset = CrankOffset;

        var clip = new AnimationClip { Name = clipName, Length = MoveSeconds };
        // Keyed along the car body's ease-out, so the saddle stays on the sill all the way.
        foreach (var t in new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })
            clip.Position.Add((t * MoveSeconds, new Vector2(BaseAt.X, fromY + (toY - fromY) * (1 - (1 - t) * (1 - t)))));
        var animator = saddle.AddComponent<Animator>();
        animator.AddClip(clip);

        var touch = root.AddComponent<BoxCollider2D>();
        touch.offset = TouchAt;
        touch.size = TouchSize;
        touch.enabled = false;
        root.AddComponent<ClickAction>().onClick.AddListener(onTouch);

        var hint = HandHints.Add(scene, name + "Hand", HintAt, 1f, root);
        hint.SetActive(false);
        return new Jack(root, animator, hint);
    }

    static GameObject Part(GameObject root, string name, string sprite, Vector2 at, int order)
    {
        var part = root.AddChild(name);
        part.transform.localPosition = at;
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return part;
    }
}
