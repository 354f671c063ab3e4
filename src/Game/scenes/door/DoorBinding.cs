/*
 * Copies the door scene's built parts into DoorManager's fields, and builds and starts nothing
 * itself. The screen, door, window, wrenches and tools must all be complete before Bind runs,
 * since it reads straight through their records.
 */
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.Door;

/// <summary>Hands the door scene's built parts to its controller, in one place.</summary>
public static class DoorBinding
{
    /// <summary>
    /// Field names on the two sides differ, so match them by use: the screen's Window bar becomes
    /// the hammer bar, the Hammer sound becomes mirrorAud, and the wrench's Loosen, Round and
    /// Tighten parts become the open, close and tool fields. InsectCount is the length of the built
    /// insect array, so insectNo follows the scene.
    /// </summary>
    public static void Bind(DoorManager m, DoorPanels.DoorScreen screen, DoorCarBuilder.DoorCar car, WindowParts window,
        DoorWrenchBuilder.DoorWrench wrench, DoorToolsBuilder.DoorTools tools)
    {
        m.bar = screen.Panels;
        (m.insectFill, m.insectTick) = (screen.Insects.Fill, screen.Insects.Tick);
        (m.hammerFill, m.hammerTick) = (screen.Window.Fill, screen.Window.Tick);
        (m.wrenchFill, m.wrenchTick) = (screen.Wrench.Fill, screen.Wrench.Tick);
        (m.endPanel, m.loadingPanel) = (screen.Ending.End.Panel, screen.Ending.Loading.gameObject);
        var fx = screen.Effects;
        (m.star, m.starMist) = (fx.Star, fx.StarMist);
        (m.trashSwip1, m.insectAud, m.mirrorAud, m.mirrorDropAud) = (fx.Trash, fx.Insect, fx.Hammer, fx.GlassDrop);
        (m.wrenchOpenAud, m.wrenchCloseAud) = (fx.WrenchOpen, fx.WrenchClose);
        (m.swipAud, m.particleAud, m.particleAud1) = (fx.Swipe, fx.Sparkle, fx.Success);

        (m.carDoor, m.doorNut) = (car.Door, car.Bolt);
        (m.waterScratch, m.waterScratch1) = car.Wash;
        (m.foamScratch, m.foamScratch1) = car.Foam;
        (m.trash, m.tHand) = (car.Trash.Items, car.Trash.Hands);
        (m.insects, m.insectNo) = (car.Insects, car.InsectCount);

        (m.piecesPar, m.mirrorPiece, m.hitArea, m.MHand, m.hammerHit) = (window.PiecesParent, window.Pieces, window.HitArea, window.Hands, window.HammerHit);
        (m.hammer, m.hammerPar, m.planMirror) = (window.Hammer, window.HammerParticles, window.NewGlass);
        // Taken from the layout, not from the built window like the fields around it.
        m.brokenPiece = DoorLayout.Window.ShardSprite;

        (m.openWrech, m.openNut) = (wrench.Loosen.Root, wrench.Loosen.Wrench);
        (m.closeWrech, m.closeNut) = (wrench.Round.Root, wrench.Round.Wrench);
        (m.wrenchTool, m.tightNut) = (wrench.Tighten.Root, wrench.Tighten.Wrench);

        (m.spray, m.foam, m.water, m.dragIndi) = (tools.Spray.Tool, tools.Foam.Tool, tools.Water.Tool, tools.DragHint);
    }
}
