/*
 * Copies references from the finished builder records into the controller's fields, so the
 * controller can run the seat scene without searching for objects. Nothing is created here except
 * the array of bar panels. Most lines assign tuples, which pair the two sides purely by position.
 */
using FixShine.Engine.Rendering;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.BusSeat;

/// <summary>Hands the seat scene's built parts to its controller, in one place.</summary>
public static class SeatBinding
{
    /// <summary>
    /// The builders take the same controller for their listeners, but this call needs their
    /// finished records, so it has to come after them.
    /// </summary>
    public static void Bind(BusSeatManager m, Camera camera, SeatParts parts, SeatTools tools, SeatSeams seams,
        (BarPanel Clean, BarPanel Fix, BarPanel Sew) bars, BusEnding ending, SeatEffects fx)
    {
        // Keep both sides of each tuple in the same order: many neighbours share a type, so a swap
        // such as holder and cut holder still compiles. The insect count is read from the built
        // array, four with the present layout, so it follows SeatLayout.InsectAt.
        m.mainCamera = camera;
        (m.seatSp, m.seatPatch, m.springHolder, m.springHolder1, m.springOutline) = (parts.Stages, parts.Patch, parts.Holder, parts.HolderCut, parts.Outlines);
        (m.DirtChair, m.chairScratch, m.chairScratch1) = (parts.Dirt.Surface.gameObject, parts.Dirt.Surface, parts.Dirt.Card);
        (m.DirtBody, m.dirtScratch, m.dirtScratch1) = (parts.Dust.Surface.gameObject, parts.Dust.Surface, parts.Dust.Card);
        (m.grabage, m.grabageHand, m.insect, m.insectNo) = (parts.Trash, parts.TrashHints, parts.Insects, parts.Insects.Length);

        (m.dragIndi, m.blower, m.vaccume, m.spray) = (tools.DragHint, tools.Blower.Tool, tools.Vacuum.Tool, tools.Spray.Tool);
        (m.plass, m.plassHand, m.plassAnim) = (tools.Pliers.Tool, tools.Pliers.Hint, tools.Pliers.Animator!);
        (m.cutter, m.cutterHand, m.cutterAnim) = (tools.Cutter.Tool, tools.Cutter.Hint, tools.Cutter.Animator!);
        (m.cottonBag, m.cottonHand) = (tools.Bag.Tool, tools.Bag.Hint);
        (m.cottonSp, m.targetPos, m.stich, m.cottonAnim) = (seams.Cotton, seams.Targets, seams.Lines, seams.Puff);

        // Rows are taken by index: the Fix panel must hold insects, pliers and cutter in that
        // order, and a panel with fewer rows fails here with an index error.
        m.bar = new[] { bars.Clean.Rect, bars.Fix.Rect, bars.Sew.Rect };
        (m.grabageFill, m.grabageTick) = (bars.Clean.Bars[0].Fill, bars.Clean.Bars[0].Tick);
        (m.insectFill, m.insectTick) = (bars.Fix.Bars[0].Fill, bars.Fix.Bars[0].Tick);
        (m.plassFill, m.plassTick) = (bars.Fix.Bars[1].Fill, bars.Fix.Bars[1].Tick);
        (m.cutterFill, m.cutterTick) = (bars.Fix.Bars[2].Fill, bars.Fix.Bars[2].Tick);
        (m.cottonFill, m.cottonTick) = (bars.Sew.Bars[0].Fill, bars.Sew.Bars[0].Tick);

        (m.endPanel, m.loadingPanel) = (ending.End.Panel, ending.Loading.gameObject);
        (m.star, m.starMist) = (fx.Star, fx.StarMist);
        (m.trashSwip1, m.insectAud, m.swipAud, m.particleAud, m.particleAud1) = (fx.Trash, fx.Insect, fx.Swipe, fx.Sparkle, fx.Success);
    }
}
