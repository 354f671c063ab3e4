using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Tweens;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.BusSeat;

/// <summary>A tool the player touches, with its hand hint and its clip.</summary>
public sealed record TouchedTool(GameObject Tool, GameObject Hint, Animator? Animator = null);

/// <summary>The built tools: the drag hint and the three drag tools, then the pliers, the cutter and the cotton bag that are touched.</summary>
public sealed record SeatTools(GameObject DragHint, ToolParts Blower, ToolParts Vacuum, ToolParts Spray, TouchedTool Pliers, TouchedTool Cutter, TouchedTool Bag);

/// <summary>
/// The seat's tools waiting right of the view: the blower, vacuum and insect spray that the player
/// drags, and the pliers, cutter and cotton bag that the player touches, with their pull and cut.
/// </summary>
public static class SeatToolsBuilder
{
    public static readonly string[] Sprites = Tools.Sprites(ToolKind.Blower, ToolKind.Vacuum, ToolKind.InsectSpray)
        .Concat(new[] { "tools/pliers", "tools/cutter", "tools/cotton_bag", "fx/spark" }).ToArray();
    const int TouchedOrder = 32, BagOrder = 28;
    const float PliersScale = 0.7f, CutterScale = 0.7f, BagScale = 0.8f;
    /// <summary>Where a touched tool answers and its hand points: on its grip, down-right of its working point.</summary>
    static readonly Vector2 GripOffset = new(0.5f, -0.5f);
    const float GripRadius = 0.8f, BagRadius = 1f;

    /// <param name="m">The controller whose steps the tools call.</param>
    /// <param name="parts">The seat: the pliers draw its spring out and hide its outline.</param>
    public static SeatTools Build(Scene scene, BusSeatManager m, SeatParts parts)
    {
        var hint = DragHints.Add(scene, "dragIndi", Vector2.Zero, SeatLayout.HintSwipe);
        hint.SetActive(false);
        var blower = Tools.Add(scene, "blower", ToolKind.Blower, new Vector2(SeatLayout.ToolWaitX, SeatLayout.BlowerY), hint);
        var vacuum = Tools.Add(scene, "vaccume", ToolKind.Vacuum, new Vector2(SeatLayout.ToolWaitX, SeatLayout.VacuumY), hint, 0.6f, 0.7f);
        var spray = Tools.Add(scene, "spray", ToolKind.InsectSpray, new Vector2(SeatLayout.ToolWaitX, SeatLayout.SprayY), hint, 0.42f, 0.5f);
        blower.Drag.onClick.AddListener(m.Blower);
        vacuum.Drag.onClick.AddListener(m.Vaccume);

        var pliers = Touched(scene, "plass", "tools/pliers", SeatLayout.PliersY, PliersScale, TouchedOrder, GripRadius, GripOffset, m.PluckSpring);
        var pliersHint = Hand(scene, "plassHand", new Vector2(BusSeatManager.SeatToolX, SeatLayout.PliersY) + GripOffset);
        var pull = pliers.AddComponent<Animator>();
        pull.AddClip(Pull(m, pliers, parts));

        var cutter = Touched(scene, "cutter", "tools/cutter", SeatLayout.CutterY, CutterScale, TouchedOrder, GripRadius, GripOffset, m.CutSpring);
        var cutterHint = Hand(scene, "cutterHand", new Vector2(BusSeatManager.CutterX, SeatLayout.CutterY) + GripOffset);
        var cut = cutter.AddComponent<Animator>();
        cut.AddClip(Cut(scene, m));

        var bag = Touched(scene, "cottonBag", "tools/cotton_bag", SeatLayout.BagY, BagScale, BagOrder, BagRadius, Vector2.Zero, m.Cotton);
        var bagHint = Hand(scene, "cottonHand", new Vector2(BusSeatManager.CottonBagX, SeatLayout.BagY));
        return new SeatTools(hint, blower, vacuum, spray, new TouchedTool(pliers, pliersHint, pull), new TouchedTool(cutter, cutterHint, cut),
            new TouchedTool(bag, bagHint));
    }

    /// <summary>A tool the player touches, waiting off to the right with its touch off until its step arms it.</summary>
    static GameObject Touched(Scene scene, string name, string sprite, float y, float scale, int order, float radius, Vector2 offset, Action onTouch)
    {
        var tool = WorldSprites.Add(scene, name, sprite, new Vector2(SeatLayout.ToolWaitX, y), order).gameObject;
        tool.transform.localScale = new Vector2(scale);
        var touch = tool.AddComponent<CircleCollider2D>();
        (touch.radius, touch.offset, touch.enabled) = (radius / scale, offset / scale, false);
        tool.AddComponent<ClickAction>().onClick.AddListener(onTouch);
        return tool;
    }

    static GameObject Hand(Scene scene, string name, Vector2 at)
    {
        var hand = HandHints.Add(scene, name, at);
        hand.SetActive(false);
        return hand;
    }

    /// <summary>
    /// The pull: the jaws reach the coil and grip it, then draw the spring out along its length; the
    /// emptied socket shows in the seat picture, and the spring leaves with the pliers.
    /// </summary>
    static AnimationClip Pull(BusSeatManager m, GameObject pliers, SeatParts parts)
    {
        var spring = parts.Spring;
        var rest = new Vector2(BusSeatManager.SeatToolX, SeatLayout.PliersY);
        var grip = SeatLayout.PatchAt + SeatLayout.SpringGrip;
        var clip = new AnimationClip { Name = BusSeatManager.PullClip, Length = BusSeatManager.PlassSeconds };
        clip.Position.AddRange(new[] { (0f, rest), (0.6f, grip), (1.0f, grip), (3.4f, grip + SeatLayout.SpringPull), (BusSeatManager.PlassSeconds, grip + SeatLayout.SpringPull) });
        clip.Rotation.AddRange(new[] { (0f, 0f), (0.6f, 0f), (0.9f, -10f), (3.4f, -16f), (BusSeatManager.PlassSeconds, -16f) });
        clip.Events.Add((1.0f, () =>
        {
            foreach (var outline in parts.Outlines) outline.SetActive(false);
            spring.transform.TweenMove(spring.transform.position + SeatLayout.SpringPull, 2.4f);
            m.SeatSetUp();
        }));
        clip.Events.Add((BusSeatManager.PlassSeconds, () => spring.transform.SetParent(pliers.transform)));
        return clip;
    }

    /// <summary>The cut: a snip at each of the holder's cut points with a few sparks; the cut holder shows in the seat picture.</summary>
    static AnimationClip Cut(Scene scene, BusSeatManager m)
    {
        var sparks = scene.CreateObject("cutSparks").AddComponent<ParticleEffect>();
        (sparks.sprite, sparks.burst, sparks.lifetime, sparks.speedMin, sparks.speedMax) = ("fx/spark", 10, 0.4f, 1f, 2.5f);
        (sparks.startSize, sparks.endSize, sparks.gravity, sparks.sortingOrder) = (0.18f, 0.04f, -5f, TouchedOrder + 1);
        var first = SeatLayout.PatchAt + SeatLayout.CutAt[0];
        var second = SeatLayout.PatchAt + SeatLayout.CutAt[1];
        var rest = new Vector2(BusSeatManager.CutterX, SeatLayout.CutterY);
        var clip = new AnimationClip { Name = BusSeatManager.CutClip, Length = BusSeatManager.CutterSeconds };
        clip.Position.AddRange(new[] { (0f, rest), (0.25f, first), (0.7f, first), (1.3f, second), (BusSeatManager.CutterSeconds, second) });
        clip.Rotation.AddRange(new[] { (0f, 0f), (0.3f, 0f), (0.42f, -14f), (0.55f, 0f), (1.4f, 0f), (1.52f, -14f), (1.65f, 0f) });
        void Snip(Vector2 at)
        {
            sparks.transform.position = at;
            sparks.Play();
        }
        clip.Events.Add((0.42f, () => Snip(first)));
        clip.Events.Add((1.52f, () => Snip(second)));
        clip.Events.Add((BusSeatManager.CutterSeconds, m.SeatSetUp));
        return clip;
    }
}
