/*
 * Builds the toolkit scene's car as one tree of child objects, so moving the car carries its
 * coats, leaves, bugs and mirror along. Build stacks the parts by sorting order and returns those
 * the controller and the tasks need later. Parts that belong to a later step start switched off:
 * the leaves' colliders, the mirror and its slot. Taps and the fitted mirror report back through
 * the callbacks passed to Build.
 */
using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scratch;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Demo;

/// <summary>The toolkit scene's car: the hub car's layers, its scratch coats, leaves, bugs and the mirror to fit.</summary>
public static class ToolkitCar
{
    public sealed record DemoCar(Z[] Wheels, ScratchCoat Dirt, ScratchCoat Rust, ScratchCoat Foam, GameObject[] Leaves, Insects[] Bugs,
        GameObject MirrorSlot, Mirror Mirror);

    /// <summary>
    /// One size for all three coats, so dirt, rust and foam cover the same area.
    /// </summary>
    static readonly Vector2 BodySize = new(8.2f, 3f);
    static readonly Vector2[] Axles = { new(-2.32f, -0.74f), new(2.46f, -0.74f) };
    static readonly Vector2 ShadowAt = new(0, -1.46f);
    /// <summary>
    /// The index ties the tables together: spot i takes LeafTurns[i] and the sprite leaf_(i+1). A
    /// fourth spot without a fourth turn would throw.
    /// </summary>
    static readonly Vector2[] LeafSpots = { new(-0.5f, 1.22f), new(2.85f, 0.12f), new(-3.2f, 0.22f) };
    static readonly float[] LeafTurns = { 15f, -25f, 40f };
    static readonly Vector2[] BugSpots = { new(-1.1f, -0.2f), new(0.9f, -0.45f), new(3.3f, -0.35f) };
    static readonly Vector2 MirrorSize = new(0.8f, 0.62f);
    const int BrushCells = 164;

    /// <param name="onLeaf">Gets the tapped leaf's index.</param>
    public static DemoCar Build(GameObject car, Action<int> onLeaf, IInsectKiller killer, Action onMirrorFixed)
    {
        // Sorting orders run from back to front: shadow -3, wheels -1, body 0, windows and mirror
        // slot 1, coats 3 to 5, leaves 7, bugs 8, loose mirror 9.
        Sprite(car, "Shadow", "car/shadow", ShadowAt, -3);
        var wheels = Axles.Select((at, i) => Wheel(car, i, at)).ToArray();
        Sprite(car, "Body", "car/body", Vector2.Zero, 0);
        Sprite(car, "Windows", "car/windows", Vector2.Zero, 1);
        var dirt = ScratchCoats.Add(car.AddChild("Dirt"), "car/dirt", BodySize, 0.5f, 3, ScratchMode.Erase, BrushCells, cardInput: true);
        var rust = ScratchCoats.Add(car.AddChild("Rust"), "car/rust", BodySize, 0.35f, 4, ScratchMode.Erase, BrushCells, cardInput: true);
        // This coat serves two tasks: ToolkitTasks puts both the foam filling and the wash that
        // removes it on this surface.
        var foam = ScratchCoats.Add(car.AddChild("Foam"), "toolkit/foam", BodySize, 0.5f, 5, ScratchMode.Restore, BrushCells, cardInput: true);
        foam.Card.Mask.Fill(erased: true); // foam is painted on from nothing
        var leaves = LeafSpots.Select((at, i) => Leaf(car, onLeaf, i, at)).ToArray();
        var bugs = BugSpots.Select((at, i) => Bug(car, i, at, killer)).ToArray();
        var (slot, mirror) = BuildMirror(car, onMirrorFixed);
        return new DemoCar(wheels, dirt, rust, foam, leaves, bugs, slot, mirror);
    }

    static SpriteRenderer Sprite(GameObject parent, string name, string sprite, Vector2 at, int order) =>
        WorldSprites.Add(parent, name, sprite, at, order);

    static Z Wheel(GameObject car, int i, Vector2 at)
    {
        var wheel = Sprite(car, "Wheel" + i, "car/wheel", at, -1).gameObject;
        var spin = wheel.AddComponent<Z>();
        spin.multiple = 520f;
        return spin;
    }

    static GameObject Leaf(GameObject car, Action<int> onLeaf, int i, Vector2 at)
    {
        var leaf = Sprite(car, "Leaf" + i, $"leaves/leaf_{i + 1}", at, 7).gameObject;
        leaf.transform.localRotation = LeafTurns[i];
        leaf.transform.localScale = new Vector2(0.9f);
        var touch = leaf.AddComponent<CircleCollider2D>();
        touch.radius = 0.5f;
        touch.enabled = false; // armed by the step, so an early tap cannot finish it before it starts
        var click = leaf.AddComponent<ClickAction>();
        // Captures this call's own i, so each leaf reports its index in LeafSpots and in the
        // returned array.
        click.onClick.AddListener(() => onLeaf(i));
        return leaf;
    }

    static Insects Bug(GameObject car, int i, Vector2 at, IInsectKiller killer)
    {
        var bug = Sprite(car, "Bug" + i, "toolkit/bug", at, 8).gameObject;
        var crawl = new AnimationClip { Name = "Crawl", Length = 2.4f, Loop = true };
        // Even bugs sway by (0.28, 0.06) and odd ones by (-0.28, -0.06), so neighbours set off in
        // opposite directions.
        var sway = new Vector2(0.28f, 0.06f) * (i % 2 == 0 ? 1 : -1);
        CrawlKeys(crawl, at, sway);
        var anim = bug.AddComponent<Animator>();
        anim.AddClip(crawl);
        var play = bug.AddComponent<PlayClipOnEnable>();
        play.animator = anim;
        // Refers to the clip by name, so it must match a clip already added to this animator.
        play.clip = crawl.Name;
        var body = bug.AddComponent<CircleCollider2D>();
        body.radius = 0.34f;
        var insect = bug.AddComponent<Insects>();
        insect.objAnim = anim;
        insect.objCol = body;
        insect.killer = killer;
        return insect;
    }

    /// <summary>
    /// Keys hold whole car-local positions, not offsets, so each bug needs its own clip. Bug 0 goes
    /// from (-1.1, -0.2) to (-0.82, -0.14) and back; the last key, at 2.4, must equal the clip's
    /// Length and repeat the start, or the loop would jump.
    /// </summary>
    static void CrawlKeys(AnimationClip clip, Vector2 at, Vector2 sway)
    {
        clip.Position.AddRange(new[] { (0f, at), (1.2f, at + sway), (2.4f, at) });
        // Wobbles 12 degrees either side of 0 on the way out, turns to 180 at the far end, wobbles
        // around 180 on the way back and ends at 360, the same heading as 0.
        clip.Rotation.AddRange(new[] { (0f, 0f), (0.3f, 12f), (0.9f, -12f), (1.2f, 180f), (1.5f, 192f), (2.1f, 168f), (2.4f, 360f) });
    }

    static (GameObject Slot, Mirror Mirror) BuildMirror(GameObject car, Action onFixed)
    {
        var slot = Sprite(car, "MirrorSlot", "toolkit/mirror_slot", ToolkitLayout.MirrorFit, 1);
        slot.size = MirrorSize;
        var pulse = slot.gameObject.AddComponent<Scaling>();
        pulse.spriteSp = slot.transform;
        pulse.scaleRange = 1.15f;
        slot.gameObject.tag = Mirror.ZoneTag;
        // The zone is smaller than the picture, 0.64 by 0.496, while the loose mirror's collider
        // is larger than its own, 1.04 by 0.806: easy to grab, yet it must come close to the slot
        // to touch it.
        slot.gameObject.AddComponent<BoxCollider2D>().size = MirrorSize * 0.8f;
        slot.gameObject.SetActive(false);

        var piece = Sprite(car, "Mirror", "toolkit/mirror", ToolkitDemo.Offstage, 9);
        piece.size = MirrorSize;
        piece.gameObject.AddComponent<BoxCollider2D>().size = MirrorSize * 1.3f;
        var fix = piece.gameObject.AddComponent<AudioSource>();
        fix.clip = Clips.Fix;
        var mirror = piece.gameObject.AddComponent<Mirror>();
        // Showing the piece is not enough to start the step; this component has to be enabled as
        // well.
        mirror.enabled = false;
        // Slot and piece share the car as parent, so the same local point fits both.
        mirror.mirrorPos = ToolkitLayout.MirrorFit;
        mirror.fixAud = fix;
        mirror.objScale = 1.25f;
        mirror.rotateAngle = 20f;
        mirror.triggerEvent.AddListener(onFixed);
        piece.gameObject.SetActive(false);
        return (slot.gameObject, mirror);
    }
}
