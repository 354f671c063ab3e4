/*
 * Joins the bus front's separately built pieces to BusBonnetManager: the body from
 * FrontBodyBuilder, the tools, the sounds and two task bar panels. The parts in BusUpgradeParts go
 * through BusUpgradeBinding, and the rest is assigned here. The controller is already known to the
 * body by then, since FrontBodyBuilder hooks its taps and coat events to the controller's methods,
 * so those callbacks find their fields filled only after Bind has run.
 */
using FixShine.Engine.Audio;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.BusFront;

/// <summary>The front's own sounds: the bars' slide, the camera's moves, the new bumper, a bumper blow, the hammer, the glass falling, a part fixed.</summary>
public sealed record FrontSounds(AudioSource Swipe, AudioSource Zoom, AudioSource NewPart, AudioSource Bump, AudioSource Hammer, AudioSource GlassDrop,
    AudioSource Fix);

/// <summary>Hands the bus front's built parts to its controller, in one place.</summary>
public static class FrontBinding
{
    /// <summary>
    /// The style lists are taken from FrontBodyBuilder's static arrays, whose first entries are
    /// also what the waiting bumper, lights and plate wear when built.
    /// </summary>
    public static void Bind(BusBonnetManager m, BusUpgradeParts shared, FrontSounds sounds, FrontBody body, FrontTools tools,
        (BarPanel First, BarPanel Second) bars)
    {
        BusUpgradeBinding.Bind(m, shared);
        (m.newSwip, m.fixBump, m.mirrorAud, m.mirrorDropAud, m.fixingAud) = (sounds.NewPart, sounds.Bump, sounds.Hammer, sounds.GlassDrop, sounds.Fix);

        (m.damageBonnet, m.duntAnim, m.plassHolder, m.bumperHolder) = (body.Damage, body.Dents, body.PliersHolder, body.BumperHolder);
        (m.bumperSp, m.newBumper, m.bumperCollection) = (body.NewBumper, body.NewBumper.gameObject, FrontBodyBuilder.Bumpers);
        // This animator sits on the broken headlight itself and holds the clip that ends with the
        // whole light's sprite.
        m.lightAnim = body.LightFix;
        (m.mirrorPiece, m.brokenPiece, m.newMirror, m.hitArea) = (body.GlassPieces, FrontBodyBuilder.Shards, body.NewGlass, body.HitArea);
        (m.newGrill, m.grillOutLine) = (body.NewGrill, body.GrillOutline);
        (m.foamScratch, m.foamScratch1, m.spongeScratch, m.spongeScratch1) = (body.Foam.Surface, body.Foam.Card, body.Suds.Surface, body.Suds.Card);
        (m.light, m.lightStyles, m.board) = (body.Lights, FrontBodyBuilder.LightStyles, body.Board);
        (m.numberPlate, m.plateStyles) = (body.Plate, FrontBodyBuilder.PlateStyles);

        (m.bonnetHammer, m.bonnetHitAnim, m.bonnetHand) = (tools.Bonnet.Hammer, tools.Bonnet.Animator, tools.BonnetHint);
        (m.bumperHammer, m.bumperHitAnim, m.boumperHand) = (tools.Bumper.Hammer, tools.Bumper.Animator, tools.BumperHint);
        (m.plass, m.plassAnim, m.plassHand, m.lightHand) = (tools.Pliers.Pliers, tools.Pliers.Cut, tools.Pliers.Hint, tools.LightHint);
        (m.hammer, m.hammerHit, m.MHand) = (tools.GlassHammer, tools.GlassHits, tools.GlassHints);
        (m.dragIndi, m.foam, m.foamSp, m.sponge) = (tools.DragHint, tools.Foam.Tool, tools.Foam.Sprite, tools.Sponge);

        // Bars are matched by position alone: the first panel needs at least three, for bonnet,
        // pliers and bumper in that order, and the second at least two, for headlight and glass
        // hammer. Changing the order where the panels are built would fill the wrong bar without
        // any error.
        var (first, second) = bars;
        (m.bonnetFill, m.bonnetTick) = (first.Bars[0].Fill, first.Bars[0].Tick);
        (m.plassFill, m.plassTick) = (first.Bars[1].Fill, first.Bars[1].Tick);
        (m.bumperFill, m.bumperTick) = (first.Bars[2].Fill, first.Bars[2].Tick);
        (m.lightFill, m.lightTick) = (second.Bars[0].Fill, second.Bars[0].Tick);
        (m.hammerFill, m.hammerTick) = (second.Bars[1].Fill, second.Bars[1].Tick);
    }
}
