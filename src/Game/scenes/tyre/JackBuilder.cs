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
    /// <summary>Local to the jack's root, which the chain parks (tuning.JackParked): the base stands on the car's floor.</summary>
    public static readonly Vector2 CarBaseAt = new(1.6f, 2.89f);
    // From the base's centre, so a wheel whose floor or sill lies elsewhere moves the whole jack with its base.
    const float BaseKnuckleUp = 0.14f;
    const float SaddleDownUp = 1.08f, SaddleUpUp = 1.58f, SaddleKnuckleDrop = 0.12f;
    const float MoveSeconds = 1.5f;
    static readonly Vector2 CrankOffset = new(1.55f, 0.05f);
    static readonly Vector2 TouchUp = new(0f, 0.66f);
    static readonly Vector2 TouchSize = new(2.6f, 1.7f);
    static readonly Vector2 HintUp = new(-0.4f, 0.61f);

    /// <summary>The raising form: folded, it extends on <see cref="TyreClips.Raise"/>. Its touch is armed when it arrives.</summary>
    public static Jack Raising(Scene scene, Vector2 at, Action onTouch, Vector2? baseAt = null) =>
        Build(scene, "jackMachine", at, baseAt ?? CarBaseAt, SaddleDownUp, SaddleUpUp, TyreClips.Raise, onTouch);

    /// <summary>The lowering form: extended, it folds on <see cref="TyreClips.Lower"/>; hidden until the car comes down.</summary>
    public static Jack Lowering(Scene scene, Vector2 at, Action onTouch, Vector2? baseAt = null) =>
        Build(scene, "jackMachine2", at, baseAt ?? CarBaseAt, SaddleUpUp, SaddleDownUp, TyreClips.Lower, onTouch);

    static Jack Build(Scene scene, string name, Vector2 at, Vector2 baseAt, float fromUp, float toUp, string clipName, Action onTouch)
    {
        var (fromY, toY) = (baseAt.Y + fromUp, baseAt.Y + toUp);
        var root = scene.CreateObject(name);
        root.transform.position = at;
        Part(root, "Base", "tyre/jack_base", baseAt, Order + 1);
        var arms = Part(root, "Arms", "tyre/jack_arms", baseAt, Order);
        var saddle = Part(root, "Saddle", "tyre/jack_saddle", new Vector2(baseAt.X, fromY), Order + 2);
        var crank = Part(root, "Crank", "tyre/jack_crank", baseAt, Order + 1);

        var scissor = root.AddComponent<JackScissor>();
        scissor.saddle = saddle.transform;
        scissor.arms = arms.transform;
        scissor.crank = crank.transform;
        scissor.baseKnuckleY = baseAt.Y + BaseKnuckleUp;
        scissor.saddleKnuckleDrop = SaddleKnuckleDrop;
        scissor.crankOffset = CrankOffset;

        var clip = new AnimationClip { Name = clipName, Length = MoveSeconds };
        // Keyed along the car body's ease-out, so the saddle stays on the sill all the way.
        foreach (var t in new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })
            clip.Position.Add((t * MoveSeconds, new Vector2(baseAt.X, fromY + (toY - fromY) * (1 - (1 - t) * (1 - t)))));
        var animator = saddle.AddComponent<Animator>();
        animator.AddClip(clip);

        var touch = root.AddComponent<BoxCollider2D>();
        touch.offset = baseAt + TouchUp;
        touch.size = TouchSize;
        touch.enabled = false;
        root.AddComponent<ClickAction>().onClick.AddListener(onTouch);

        var hint = HandHints.Add(scene, name + "Hand", baseAt + HintUp, 1f, root);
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
