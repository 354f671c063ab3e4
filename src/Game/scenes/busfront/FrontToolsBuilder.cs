using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;
using L = FixShine.Game.SceneBuilders.BusFront.FrontLayout;

namespace FixShine.Game.SceneBuilders.BusFront;

/// <summary>The pliers with their cutting clip and their tap hint.</summary>
public sealed record FrontPliers(GameObject Pliers, Animator Cut, GameObject Hint);

/// <summary>The built tools in step order with their hints: the tapped hammers and pliers, the glass hammer and where it strikes, the foam and the sponge.</summary>
public sealed record FrontTools(HammerRig Bonnet, GameObject BonnetHint, HammerRig Bumper, GameObject BumperHint, FrontPliers Pliers,
    GameObject LightHint, GameObject GlassHammer, Vector2[] GlassHits, GameObject[] GlassHints, GameObject DragHint, ToolParts Foam, GameObject Sponge);

/// <summary>The bus front's tools: the bonnet and bumper hammers and the pliers that are tapped, the glass hammer, the foam bottle and the sponge.</summary>
public static class FrontToolsBuilder
{
    const float StrikeSeconds = 0.9f, CutSeconds = 3f, HandScale = 0.85f;
    static readonly Vector2 HammerTouch = new(1.6f, 1.8f), PliersTouch = new(2.6f, 2.4f);
    static readonly Vector2 HeadOfHammer = -Hammers.HeadToGrip * L.HammerHead;
    static readonly Vector2[] BumperSpots = { new(-3.1f, -2.65f), new(-1.1f, -2.7f), new(1.1f, -2.7f), new(3.1f, -2.65f) };

    public static IEnumerable<string> Sprites =>
        Hammers.Sprites.Append("tools/pliers").Concat(Tools.Sprites(ToolKind.FoamBottle, ToolKind.Sponge)).Append(HandHints.Sprite);

    /// <param name="m">The controller whose steps the tools call.</param>
    /// <param name="body">The front: the pliers cut its wire ties, the foam fills its grill.</param>
    public static FrontTools Build(Scene scene, BusBonnetManager m, FrontBody body)
    {
        var bonnet = TapHammer(scene, "bonnetHammer", L.BonnetHammerY, BusBonnetManager.BonnetHammerX, L.DentAt, m.Bonnet, m.DuntFix);
        var bonnetHint = Hint(scene, "bonnetHand", new Vector2(BusBonnetManager.BonnetHammerX, L.BonnetHammerY) + HeadOfHammer);

        var bumper = TapHammer(scene, "bumperHammer", L.BumperHammerY, BusBonnetManager.BumperHammerX, BumperSpots, m.Bumper, () => m.fixBump.Play());
        var bumperHint = Hint(scene, "boumperHand", new Vector2(BusBonnetManager.BumperHammerX, L.BumperHammerY) + HeadOfHammer);

        var pliers = Pliers(scene, m, body.PliersHolder);
        var lightHint = Hint(scene, "lightHand", L.BrokenLightAt);

        var glass = Hammers.Add(scene, "hammer", L.GlassHammerWait, L.HammerHead, L.ToolOrder);
        glass.Hammer.SetActive(true);
        var hits = L.PieceAt.Select(at => at + Hammers.HeadToGrip * L.HammerHead).ToArray();
        var glassHints = new[] { Hint(scene, "MHand0", L.PieceAt[0]), Hint(scene, "MHand1", L.PieceAt[3]) };

        var dragHint = DragHints.Add(scene, "dragIndi", L.GrillAt + new Vector2(-1.2f, 0f), L.GrillAt + new Vector2(1.2f, 0f), HandScale);
        dragHint.SetActive(false);
        var foam = Tools.Add(scene, "foam", ToolKind.FoamBottle, L.FoamWait, dragHint, sortingOrder: L.ToolOrder);
        var restoring = body.Foam.Surface.gameObject.GetComponent<Restoring>()!;
        foam.Drag.onClick.AddListener(restoring.StartFill);
        foam.Drag.onClick.AddListener(m.FoamBottle);
        foam.Sprite.color = foam.Sprite.color with { A = 0f };
        var sponge = Tools.Add(scene, "sponge", ToolKind.Sponge, L.SpongeWait, dragHint, sortingOrder: L.ToolOrder);
        sponge.Drag.onClick.AddListener(m.Sponge);
        sponge.Tool.SetActive(false);
        return new FrontTools(bonnet, bonnetHint, bumper, bumperHint, pliers, lightHint, glass.Hammer, hits, glassHints, dragHint, foam, sponge.Tool);
    }

    /// <summary>A hammer the player taps: it comes in along x and then works its spots, one blow each.</summary>
    static HammerRig TapHammer(Scene scene, string name, float y, float workX, IReadOnlyList<Vector2> heads, Action onTap, Action onBlow)
    {
        var hammer = Hammers.Add(scene, name, new Vector2(L.ToolWaitX, y), L.HammerHead, L.ToolOrder);
        hammer.Hammer.SetActive(true);
        var grips = heads.Select(h => h + Hammers.HeadToGrip * L.HammerHead).ToList();
        Hammers.Strikes(hammer, BusClips.Hammering, new Vector2(workX, y), grips, StrikeSeconds, onBlow);
        BusTapTargets.Arm(hammer.Hammer, HammerTouch, onTap, HeadOfHammer / 2);
        return hammer;
    }

    /// <summary>The pliers come in, cut the left wire tie, then the right one, and go back.</summary>
    static FrontPliers Pliers(Scene scene, BusBonnetManager m, GameObject holder)
    {
        var home = new Vector2(BusBonnetManager.PlassX, L.PliersY);
        var pliers = WorldSprites.Add(scene, "plass", "tools/pliers", new Vector2(L.ToolWaitX, L.PliersY), L.ToolOrder).gameObject;
        pliers.transform.localScale = new Vector2(0.8f);
        var ties = holder.Children.Where(c => c.name.StartsWith("Tie")).ToList();
        var cut = new AnimationClip { Name = BusClips.Cut, Length = CutSeconds };
        cut.Position.AddRange(new[] { (0f, home), (0.6f, L.TieLeft), (1.3f, L.TieLeft), (2f, L.TieRight), (2.6f, L.TieRight), (CutSeconds, home) });
        cut.Rotation.AddRange(new[] { (0f, 0f), (0.8f, 14f), (1f, -6f), (1.2f, 0f), (2.2f, 14f), (2.4f, -6f), (2.6f, 0f) });
        cut.Events.Add((1f, () => ties[0].SetActive(false)));
        cut.Events.Add((2.4f, () => ties[1].SetActive(false)));
        var animator = pliers.AddComponent<Animator>();
        animator.AddClip(cut);
        BusTapTargets.Arm(pliers, PliersTouch, m.Plass);
        return new FrontPliers(pliers, animator, Hint(scene, "plassHand", home));
    }

    static GameObject Hint(Scene scene, string name, Vector2 at)
    {
        var hand = HandHints.Add(scene, name, at, HandScale);
        hand.SetActive(false);
        return hand;
    }
}
