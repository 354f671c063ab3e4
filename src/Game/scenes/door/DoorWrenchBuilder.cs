using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Tweens;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Door;

/// <summary>
/// The wrench step's three stages, each a copy of the repaired door with the bolt and the wrench in
/// one position: loosening, going round, tightening. The wrench turns about the bolt it grips.
/// </summary>
public static class DoorWrenchBuilder
{
    const float WrenchScale = 1.25f;
    const int WrenchOrder = 8;
    /// <summary>Wrench angles (the art's own pose, handle down-right, is 0): loosening swings the handle from down-left to down, tightening back.</summary>
    const float LoosenFrom = -90f, Stroke = 60f, TightenFrom = -30f;
    /// <summary>How far the bolt stands out (its scale) once loosened.</summary>
    const float BoltOut = 1.18f;
    /// <summary>From the jaw to the middle of the grip, in the wrench's own frame at scale 1.</summary>
    static readonly Vector2 GripOffset = new(0.72f, -0.72f);
    const float GripRadius = 0.5f;
    static readonly StrokeTiming Timing = new(0.8f, 0.15f, 0.35f);
    const int LoosenStrokes = 3, TightenStrokes = 3;

    /// <summary>A stage: its root (the door copy), the wrench's animator and the bolt it turns.</summary>
    public sealed record Stage(GameObject Root, Animator Wrench, Transform Bolt);

    /// <summary>The three stages, in the order they show.</summary>
    public sealed record DoorWrench(Stage Loosen, Stage Round, Stage Tighten);

    /// <param name="effects">The ratchet sounds the strokes stop.</param>
    /// <param name="onLoosen">A touch on the loosening wrench.</param>
    /// <param name="onTighten">A touch on the tightening wrench.</param>
    public static DoorWrench Build(Scene scene, DoorEffects effects, Action onLoosen, Action onTighten)
    {
        var open = BuildStage(scene, "openWrech", LoosenFrom, boltOut: false);
        open.Wrench.AddClip(Strokes(DoorClips.OpenNut, LoosenFrom, Stroke, LoosenStrokes, open.Bolt, 1f, BoltOut, effects.WrenchOpen));
        Touchable(scene, open, onLoosen);

        var round = BuildStage(scene, "closeWrech", LoosenFrom + Stroke, boltOut: true);
        var goRound = new AnimationClip { Name = DoorClips.CloseNut, Length = 1.6f };
        goRound.Rotation.AddRange(new[] { (0f, LoosenFrom + Stroke), (0.5f, LoosenFrom + Stroke), (1.3f, TightenFrom), (1.6f, TightenFrom) });
        goRound.Scale.AddRange(new[] { (0f, new Vector2(WrenchScale)), (0.6f, new Vector2(WrenchScale * 1.12f)), (1.3f, new Vector2(WrenchScale * 1.12f)), (1.6f, new Vector2(WrenchScale)) });
        round.Wrench.AddClip(goRound);

        var tight = BuildStage(scene, "wrenchTool", TightenFrom, boltOut: true);
        tight.Wrench.AddClip(Strokes(DoorClips.TightNut, TightenFrom, -Stroke, TightenStrokes, tight.Bolt, BoltOut, 1f, effects.WrenchClose));
        Touchable(scene, tight, onTighten);
        return new DoorWrench(open, round, tight);
    }

    /// <summary>A hidden copy of the fixed door with its bolt and the wrench on it at the angle.</summary>
    static Stage BuildStage(Scene scene, string name, float angle, bool boltOut)
    {
        var root = scene.CreateObject(name);
        DoorCarBuilder.Sprite(scene, "Door", "door/door", DoorLayout.DoorAt, DoorCarBuilder.DoorOrder, root);
        DoorCarBuilder.Sprite(scene, "Glass", "door/glass_new", DoorLayout.WindowAt, DoorWindowBuilder.GlassOrder, root);
        var bolt = DoorCarBuilder.Sprite(scene, "Bolt", "door/bolt", DoorLayout.BoltAt, DoorCarBuilder.BoltOrder, root).transform;
        if (boltOut) { bolt.localScale = new Vector2(BoltOut); bolt.localRotation = 180f; }
        var wrench = DoorCarBuilder.Sprite(scene, "Wrench", "tools/wrench", DoorLayout.BoltAt, WrenchOrder, root);
        wrench.transform.localRotation = angle;
        wrench.transform.localScale = new Vector2(WrenchScale);
        var animator = wrench.gameObject.AddComponent<Animator>();
        root.SetActive(false);
        return new Stage(root, animator, bolt);
    }

    /// <summary>The wrench answers a touch on its grip; a hand points there until it is touched.</summary>
    static void Touchable(Scene scene, Stage stage, Action onTouch)
    {
        var wrench = stage.Wrench.gameObject;
        var grip = wrench.AddComponent<CircleCollider2D>();
        grip.radius = GripRadius;
        grip.offset = GripOffset;
        var hand = HandHints.Add(scene, "WrenchHand", wrench.transform.TransformPoint(GripOffset), parent: stage.Root);
        var click = wrench.AddComponent<ClickAction>();
        click.onClick.AddListener(onTouch);
        click.onClick.AddListener(() => hand.SetActive(false));
    }

    /// <summary>Ratchet strokes: each turns the wrench and the bolt, then the wrench swings back alone.</summary>
    static AnimationClip Strokes(string name, float from, float stroke, int count, Transform bolt, float boltFrom, float boltTo, AudioSource ratchet) =>
        RatchetStrokes.Clip(name, from, stroke, count, Timing, i =>
        {
            bolt.TweenRotate(bolt.localRotation + stroke, Timing.Stroke);
            bolt.TweenScale(boltFrom + (boltTo - boltFrom) * (i + 1) / count, Timing.Stroke);
        }, ratchet.Stop);
}
