using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Door;

/// <summary>The broken window (three cracked pieces, the area the hammer answers), the hammer, and the new glass.</summary>
public static class DoorWindowBuilder
{
    public static readonly string[] Sprites =
        { "door/glass_1", "door/glass_2", "door/glass_3", "door/glass_shards", "door/glass_new", "door/glass_slot", "tools/hammer", "fx/spark" };
    public const int GlassOrder = 4, SlotOrder = 5, HammerOrder = 30, NewGlassOrder = 20;
    const float HammerScale = 0.9f;
    const float SlotPulse = 1.04f;
    const float CarriedScale = 1.05f, CarriedTurn = 0f;
    static readonly Rgba[] Splinters = { Rgba.White, Rgba.Hex("D9F1FF"), Rgba.Hex("8FD3FF") };

    public static void Build(Scene scene, DoorManager m)
    {
        m.piecesPar = scene.CreateObject("piecesPar");
        m.mirrorPiece = DoorLayout.PieceAt.Select((at, i) =>
            DoorCarBuilder.Sprite(scene, "mirrorPiece" + i, $"door/glass_{i + 1}", at, GlassOrder, m.piecesPar)).ToArray();
        m.brokenPiece = "door/glass_shards";
        var area = scene.CreateObject("hitArea", m.piecesPar);
        area.transform.position = DoorLayout.WindowAt;
        var box = area.AddComponent<BoxCollider2D>();
        box.size = DoorLayout.WindowSize;
        area.AddComponent<ClickAction>().onClick.AddListener(m.HammerHit);
        m.hitArea = box;
        m.MHand = DoorLayout.PieceAt.Select((at, i) => HandHints.Add(scene, "MHand" + i, at + DoorLayout.PieceHintOffset)).ToArray();
        foreach (var hand in m.MHand) hand.SetActive(false);
        m.hammerHit = DoorLayout.PieceAt.Select(at => at + DoorLayout.HeadToGrip).ToArray();
        BuildHammer(scene, m);
        BuildNewGlass(scene, m);
    }

    /// <summary>The hammer pivots at its grip so a strike swings the head; a spray of splinters marks the blow.</summary>
    static void BuildHammer(Scene scene, DoorManager m)
    {
        m.hammer = scene.CreateObject("hammer");
        m.hammer.transform.position = DoorLayout.HammerRest;
        var head = DoorCarBuilder.Sprite(scene, "Hammer", "tools/hammer", -DoorLayout.HeadToGrip, HammerOrder, m.hammer);
        head.transform.localScale = new Vector2(HammerScale);

        m.hammerPar = scene.CreateObject("hammerPar");
        var splinters = Particles.Add(m.hammerPar, new ParticleLook("fx/spark", 16, 0.5f, 1.5f, 4f, 0.22f, 0.05f)
            { Gravity = -6f, Colors = Splinters }, HammerOrder + 1);

        var strike = new AnimationClip { Name = DoorClips.HammerStrike, Length = 0.45f };
        strike.Rotation.AddRange(new[] { (0f, 0f), (0.18f, -32f), (0.3f, 6f), (0.45f, 0f) });
        strike.Events.Add((0.3f, () =>
        {
            splinters.transform.position = m.hammer.transform.TransformPoint(-DoorLayout.HeadToGrip);
            splinters.Play();
        }));
        m.hammer.AddComponent<Animator>().AddClip(strike);
        m.hammerPar.SetActive(false);
        m.hammer.SetActive(false);
    }

    /// <summary>The new glass comes as a group: the glass to carry, the outline of its place and a drag hint.</summary>
    static void BuildNewGlass(Scene scene, DoorManager m)
    {
        m.planMirror = scene.CreateObject("planMirror");
        var slot = DoorCarBuilder.Sprite(scene, "GlassSlot", "door/glass_slot", DoorLayout.WindowAt, SlotOrder, m.planMirror);
        var pulse = slot.gameObject.AddComponent<Scaling>();
        pulse.spriteSp = slot.transform;
        pulse.scaleRange = SlotPulse;

        var glass = DoorCarBuilder.Sprite(scene, "NewGlass", "door/glass_new", DoorLayout.NewGlassRest, NewGlassOrder, m.planMirror);
        glass.transform.localRotation = DoorLayout.NewGlassRestTurn;
        glass.gameObject.AddComponent<BoxCollider2D>().size = DoorLayout.WindowSize;
        var fix = glass.gameObject.AddComponent<AudioSource>();
        fix.clip = Clips.Fix;
        var mirror = glass.gameObject.AddComponent<Mirror>();
        mirror.mirrorPos = DoorLayout.WindowAt;
        mirror.fixAud = fix;
        mirror.objScale = CarriedScale;
        mirror.rotateAngle = CarriedTurn;

        var hint = DragHints.Add(scene, "GlassHint", DoorLayout.NewGlassRest, DoorLayout.WindowAt);
        hint.transform.SetParent(m.planMirror.transform);
        mirror.triggerEvent.AddListener(m.WindowFix);
        mirror.triggerEvent.AddListener(() => { slot.gameObject.SetActive(false); hint.SetActive(false); });
        m.planMirror.SetActive(false);
    }
}
