/*
 * Connects a finished cargo scene to BusThingManager by plain field assignment, creating nothing
 * itself. CargoBuilder, CargoBar and CargoSounds must therefore have produced their records before
 * Bind is called.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;

namespace FixShine.Game.SceneBuilders.BusCargo;

/// <summary>Hands the clear-out's built parts to its controller, in one place.</summary>
public static class CargoBinding
{
    /// <summary>
    /// The heap's arrays are parallel: index 1 is the carpet in the items, hints, removals, bursts
    /// and sounds alike, so reordering one means reordering them all.
    /// </summary>
    public static void Bind(BusThingManager m, Camera camera, GameObject bus, CargoHeap heap, BusEnding ending, CargoPanels bars,
        BusCelebration fx, CargoSounds sounds)
    {
        (m.mainCam, m.objParent) = (camera, bus);
        (m.obj, m.objHand, m.objRemoveAnim, m.objPar, m.objParAud) = (heap.Items, heap.Hints, heap.Removals, heap.Bursts, heap.Sounds);
        (m.endPanel, m.loadingPanel) = (ending.End.Panel, ending.Loading.gameObject);
        (m.taskFill, m.taskTick, m.bar, m.bottomBar) = (bars.Fill, bars.Tick, new[] { bars.Panel.Rect }, bars.Bottom);
        (m.star, m.starMist, m.particleAud, m.particleAud1) = (fx.Star1, fx.StarMist, fx.Small, fx.Big);
        (m.zoomAud, m.objSwip, m.swipAud, m.carAud) = (sounds.Zoom, sounds.Toss, sounds.Swipe, sounds.Engine);
    }
}
