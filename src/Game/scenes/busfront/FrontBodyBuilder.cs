/*
 * Builds the bus front close-up as scene objects and returns the ones the controller drives in a
 * FrontBody record. Build runs one helper per area, and each helper places its sprites from
 * FrontLayout, adds the animation clips or scratch tasks and sets what starts hidden. Progress
 * flows back through callbacks: tapping the headlight or windscreen and finishing a grill coat
 * call methods on the BusBonnetManager passed in, which must exist before Build. FrontBinding
 * later copies the record into that same controller.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Scratch;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;
using L = FixShine.Game.SceneBuilders.BusFront.FrontLayout;

namespace FixShine.Game.SceneBuilders.BusFront;

/// <summary>The built front: the bonnet's damage and dents, the old bumper's two holders and the new bumper, the headlight's fix, the windscreen, the grill and its coats, the upgrades.</summary>
public sealed record FrontBody(SpriteRenderer Damage, Animator[] Dents, GameObject PliersHolder, GameObject BumperHolder, SpriteRenderer NewBumper,
    Animator LightFix, SpriteRenderer[] GlassPieces, GameObject NewGlass, Collider2D HitArea, GameObject NewGrill, GameObject GrillOutline,
    ScratchCoat Foam, ScratchCoat Suds, GameObject[] Lights, GameObject Board, GameObject Plate, GameObject Flash);

/// <summary>The bus front close-up: the bay, the front with its dents, bumper, headlight, cracked windscreen and dirty grill, and the upgrades waiting off view.</summary>
public static class FrontBodyBuilder
{
    /// <summary>
    /// Entry 0 is the look the new bumper is built with.
    /// </summary>
    public static readonly string[] Bumpers = { "busfront/bumper_1", "busfront/bumper_2", "busfront/bumper_3" };
    public static readonly string[] LightStyles = { "busfront/light_1", "busfront/light_2" };
    public static readonly string[] PlateStyles = { "busfront/plate_1", "busfront/plate_2" };
    /// <summary>What the knocked-out windscreen pieces shatter into.</summary>
    public const string Shards = "door/glass_shards";
    const float DentPopSeconds = 0.35f, FixSeconds = 1.2f, GrillBrush = 0.35f;
    /// <summary>Share of the grill the foam must cover, and of the suds the sponge must wipe.</summary>
    const float FoamDone = 0.1f, SpongeDone = 0.9f;

    /// <summary>
    /// Has to name each sprite the helpers use, including those known only by number: three dents
    /// and six glass pieces. A further position in FrontLayout's dent or piece list would ask for a
    /// name missing here.
    /// </summary>
    public static IEnumerable<string> Sprites =>
        new[] { "busfront/backdrop", "busfront/front", "busfront/bonnet_damage", "busfront/wire_tie", "busfront/bumper_old", "busfront/headlight",
            "busfront/headlight_broken", "busfront/glass_new", "busfront/grill_dirty", "busfront/grill_foam", "busfront/grill_suds",
            "busfront/grill_clean", "busfront/grill_outline", "busfront/board", "busfront/flash", Shards }
        .Concat(Enumerable.Range(1, 3).Select(i => $"busfront/dent_{i}")).Concat(Enumerable.Range(1, 6).Select(i => $"busfront/glass_{i}"))
        .Concat(Bumpers).Concat(LightStyles).Concat(PlateStyles);

    /// <param name="m">The controller whose steps the headlight, the windscreen and the grill's coats call.</param>
    public static FrontBody Build(Scene scene, BusBonnetManager m)
    {
        // Stacking is set by the layout's order values passed with each sprite, not by the
        // sequence of these calls.
        WorldSprites.Add(scene, "Backdrop", "busfront/backdrop", Vector2.Zero, L.BackdropOrder);
        WorldSprites.Add(scene, "Front", "busfront/front", L.FrontAt, L.BodyOrder);
        var (damage, dents) = Bonnet(scene);
        var (pliersHolder, bumperHolder, newBumper) = Bumper(scene);
        var lightFix = Headlight(scene, m);
        var (pieces, newGlass, hitArea) = Windscreen(scene, m);
        var (newGrill, outline, foam, suds) = Grill(scene, m);
        var (lights, board, plate, flash) = Upgrades(scene);
        return new FrontBody(damage, dents, pliersHolder, bumperHolder, newBumper, lightFix, pieces, newGlass, hitArea, newGrill, outline, foam, suds,
            lights, board, plate, flash);
    }

    /// <summary>
    /// Builds one dent per position in the layout, with names counted from 1, so index 0 shows
    /// dent_1.
    /// </summary>
    static (SpriteRenderer Damage, Animator[] Dents) Bonnet(Scene scene)
    {
        var damage = WorldSprites.Add(scene, "damageBonnet", "busfront/bonnet_damage", L.DamageAt, L.DamageOrder);
        return (damage, L.DentAt.Select((at, i) =>
        {
            var dent = WorldSprites.Add(scene, "Dent" + i, $"busfront/dent_{i + 1}", at, L.DentOrder);
            // Each dent gets its own clip and animator, so one can pop while the others stay put.
            var pop = new AnimationClip { Name = BusClips.Pop, Length = DentPopSeconds };
            // Swells to 1.15 at 0.12 s, then shrinks to nothing at 0.35 s. The dent disappears by
            // scale only; the clip does not deactivate its object.
            pop.Scale.AddRange(new[] { (0f, Vector2.One), (0.12f, new Vector2(1.15f)), (DentPopSeconds, Vector2.Zero) });
            var animator = dent.gameObject.AddComponent<Animator>();
            animator.AddClip(pop);
            return animator;
        }).ToArray());
    }

    /// <summary>
    /// The old bumper exists twice at the same spot: once with its wire ties, once without.
    /// Swapping which holder is active removes the ties without the bumper seeming to move.
    /// </summary>
    static (GameObject PliersHolder, GameObject BumperHolder, SpriteRenderer NewBumper) Bumper(Scene scene)
    {
        var pliersHolder = scene.CreateObject("plassHolder");
        WorldSprites.Add(pliersHolder, "OldBumper", "busfront/bumper_old", L.BumperAt, L.BumperOrder);
        WorldSprites.Add(pliersHolder, "TieLeft", "busfront/wire_tie", L.TieLeft, L.TieOrder);
        WorldSprites.Add(pliersHolder, "TieRight", "busfront/wire_tie", L.TieRight, L.TieOrder).flipX = true;
        var bumperHolder = scene.CreateObject("bumperHolder");
        WorldSprites.Add(bumperHolder, "OldBumper", "busfront/bumper_old", L.BumperAt, L.BumperOrder);
        // Hidden at first, or both copies of the old bumper would be drawn on top of each other.
        bumperHolder.SetActive(false);
        // The new bumper is active from the start and is out of the way only through its waiting
        // position.
        return (pliersHolder, bumperHolder, WorldSprites.Add(scene, "newBumper", Bumpers[0], L.NewBumperWait, L.BumperOrder));
    }

    /// <summary>The broken headlight, tapped to fix it; the other one is whole.</summary>
    static Animator Headlight(Scene scene, BusBonnetManager m)
    {
        // One headlight picture serves both sides: this one is mirrored, the repaired one is not.
        WorldSprites.Add(scene, "GoodLight", "busfront/headlight", L.GoodLightAt, L.BodyPartOrder).flipX = true;
        var broken = WorldSprites.Add(scene, "HeadLight", "busfront/headlight_broken", L.BrokenLightAt, L.BodyPartOrder);
        var fix = new AnimationClip { Name = BusClips.Fix, Length = FixSeconds };
        // The wobble is over at 0.6 s, before the sprite changes.
        fix.Rotation.AddRange(new[] { (0f, 0f), (0.15f, -6f), (0.3f, 6f), (0.45f, -4f), (0.6f, 0f) });
        fix.Scale.AddRange(new[] { (0f, Vector2.One), (0.6f, new Vector2(0.92f)), (0.75f, new Vector2(1.12f)), (FixSeconds, Vector2.One) });
        // The swap to the whole light at 0.7 s falls between the smallest scale, 0.92 at 0.6 s,
        // and the largest, 1.12 at 0.75 s, so the growing pop covers the change.
        fix.Sprites.AddRange(new[] { (0f, "busfront/headlight_broken"), (0.7f, "busfront/headlight") });
        var lightFix = broken.gameObject.AddComponent<Animator>();
        lightFix.AddClip(fix);
        // Tapping calls the controller's HeadLight step; the clip is not started from here.
        BusTapTargets.Arm(broken.gameObject, L.LightSize, m.HeadLight);
        return lightFix;
    }

    /// <summary>
    /// Pieces and tap area share one parent at the windscreen's centre, while the new glass has a
    /// separate parent at the same point.
    /// </summary>
    static (SpriteRenderer[] Pieces, GameObject NewGlass, Collider2D HitArea) Windscreen(Scene scene, BusBonnetManager m)
    {
        var screen = scene.CreateObject("Windscreen");
        screen.transform.position = L.WindscreenAt;
        // Layout positions are scene-wide, so the centre is subtracted to make them local to the
        // parent. ToArray creates the pieces now, once; a bare Select would create them again on
        // each enumeration.
        var pieces = L.PieceAt.Select((at, i) => WorldSprites.Add(screen, "mirrorPiece" + i, $"busfront/glass_{i + 1}", at - L.WindscreenAt, L.GlassOrder)).ToArray();
        var glassHolder = scene.CreateObject("NewGlass");
        glassHolder.transform.position = L.WindscreenAt;
        // The waiting position is an offset from the windscreen's centre, so local zero is the
        // fitted place.
        var newGlass = WorldSprites.Add(glassHolder, "newMirror", "busfront/glass_new", L.NewGlassWait, L.NewGlassOrder).gameObject;
        var area = screen.AddChild("hitArea");
        BusTapTargets.Arm(area, L.WindscreenSize, m.HammerHit);
        // Relies on Arm having put a collider on the area, so it must come after that call.
        return (pieces, newGlass, area.GetComponent<Collider2D>()!);
    }

    /// <summary>
    /// Stacks the washing stages on one spot: dirty grill, foam coat, suds coat and clean grill.
    /// Only the dirty grill and the foam coat are left on here; the rest wait to be shown.
    /// </summary>
    static (GameObject NewGrill, GameObject Outline, ScratchCoat Foam, ScratchCoat Suds) Grill(Scene scene, BusBonnetManager m)
    {
        WorldSprites.Add(scene, "DirtyGrill", "busfront/grill_dirty", L.GrillAt, L.BodyPartOrder);
        var newGrill = WorldSprites.Add(scene, "newGrill", "busfront/grill_clean", L.GrillAt, L.CleanGrillOrder).gameObject;
        newGrill.SetActive(false);
        var outline = WorldSprites.Add(scene, "grillOutLine", "busfront/grill_outline", L.GrillAt, L.OutlineOrder).gameObject;
        outline.SetActive(false);

        // Restore mode makes brushing bring the foam in, whereas the suds coat below uses the
        // default mode and is wiped off.
        var foam = ScratchCoats.At(scene, "foamScratch", L.GrillAt, "busfront/grill_foam", L.GrillSize, GrillBrush, L.CoatOrder, ScratchMode.Restore);
        // Reports to the controller's Foam step once a tenth of the grill is covered.
        var foamTask = foam.Surface.gameObject.AddComponent<Restoring>();
        (foamTask.scratchSurface, foamTask.cleanArea) = (foam.Surface, FoamDone);
        foamTask.barTick = foam.Surface.gameObject.AddChild("Tick");
        foamTask.OnTaskComp.AddListener(m.Foam);

        // Same place, size, brush and order as the foam, so the two coats are meant to take turns.
        var suds = ScratchCoats.At(scene, "spongeScratch", L.GrillAt, "busfront/grill_suds", L.GrillSize, GrillBrush, L.CoatOrder);
        // The sponge's goal is far stricter than the foam's: nine tenths must be wiped before
        // CleanGrill is called.
        var sponge = suds.Surface.gameObject.AddComponent<Cleaner>();
        (sponge.scratchSurface, sponge.midProgress, sponge.cleanArea) = (suds.Surface, 1f, SpongeDone);
        sponge.barTick = suds.Surface.gameObject.AddChild("Tick");
        sponge.barTick.SetActive(false);
        sponge.OnTaskComp.AddListener(m.CleanGrill);
        // The card and the surface are switched off separately, so both must be switched on again
        // for the suds to work.
        suds.Card.enabled = false;
        suds.Surface.gameObject.SetActive(false);
        return (newGrill, outline, foam, suds);
    }

    /// <summary>
    /// Lights, board and plate stay active at their waiting positions, and the lights and plate
    /// wear their first style until restyled. Only the flash is hidden by deactivation.
    /// </summary>
    static (GameObject[] Lights, GameObject Board, GameObject Plate, GameObject Flash) Upgrades(Scene scene)
    {
        var lights = L.LightWait.Select((at, i) => WorldSprites.Add(scene, "light" + i, LightStyles[0], at, L.BodyPartOrder).gameObject).ToArray();
        var board = WorldSprites.Add(scene, "board", "busfront/board", L.BoardWait, L.BodyPartOrder).gameObject;
        var plate = WorldSprites.Add(scene, "numberPlate", PlateStyles[0], L.PlateWait, L.PlateOrder).gameObject;
        var flash = WorldSprites.Add(scene, "flash", "busfront/flash", L.FlashAt, L.FlashOrder).gameObject;
        flash.SetActive(false);
        return (lights, board, plate, flash);
    }
}
