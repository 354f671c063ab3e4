/*
 * Fills ToolkitDemo's fields from the finished toolkit scene, then subscribes the controller to
 * its three scratch tasks, so task events drive its steps. Everything must be built first, and the
 * screen before the tasks, because ToolkitTasks.Build takes the progress bar.
 */
using FixShine.Engine.Core;

namespace FixShine.Game.SceneBuilders.Demo;

/// <summary>Hands the toolkit scene's built car, hints, seat, tools, screen and tasks to its controller and binds the tasks' ends to its steps.</summary>
public static class ToolkitBinding
{
    /// <summary>
    /// The mirror hangs under the car, so its world rest spot is made car-local by subtracting
    /// CarStop: (-2.3, -5.4) - (0, -1.5) = (-2.3, -3.9). That holds only while the car stands at
    /// CarStop.
    /// </summary>
    public static void Bind(ToolkitDemo demo, Transform car, ToolkitCar.DemoCar parts, ToolkitStage.LeafHints hints, ToolkitStage.DemoSeat seat,
        ToolkitStage.DemoTools tools, ToolkitPanels.DemoScreen screen, ToolkitTasks.DemoTasks tasks)
    {
        (demo.car, demo.wheels, demo.leaves, demo.bugs) = (car, parts.Wheels, parts.Leaves, parts.Bugs);
        (demo.dirtScratch, demo.dirtScratch1) = parts.Dirt;
        (demo.rustScratch, demo.rustScratch1) = parts.Rust;
        (demo.foamScratch, demo.foamScratch1) = parts.Foam;
        (demo.mirrorSlot, demo.mirror, demo.mirrorRest) = (parts.MirrorSlot, parts.Mirror, ToolkitLayout.MirrorRestWorld - ToolkitLayout.CarStop);
        (demo.leafHands, demo.leafHint) = (hints.Hands, hints.Cycle);
        (demo.seat, demo.stitch, demo.stitchIndi) = (seat.Seat, seat.Stitch, seat.Hint);
        (demo.spray, demo.sander, demo.foamGun, demo.waterGun) = (tools.Spray, tools.Sander, tools.FoamGun, tools.WaterGun);
        (demo.dragIndi, demo.mirrorIndi, demo.toolSpots) = (tools.DragHint, tools.MirrorHint, ToolkitLayout.ToolSpots);
        (demo.bar, demo.stepLabel, demo.endPanel, demo.replayLock) = (screen.Bar, screen.Step, screen.End, screen.ReplayLock);
        (demo.star, demo.starAud, demo.starMist) = (screen.Star, screen.StarSound, screen.StarMist);

        (demo.rustTask, demo.foamTask, demo.washTask) = (tasks.Rust, tasks.Foam, tasks.Wash);
        // Both cleaners get midProgress 0.5 and cleanArea 0.85, so each has a halfway and an end
        // handler.
        tasks.Rust.OnTaskComp.AddListener(demo.RustDone);
        tasks.Rust.onMidTask.AddListener(demo.RustHalfway);
        // Foam binds its end alone; ToolkitTasks sets no midpoint on it.
        tasks.Foam.OnTaskComp.AddListener(demo.FoamDone);
        tasks.Wash.onMidTask.AddListener(demo.WashHalfway);
        tasks.Wash.OnTaskComp.AddListener(demo.WashDone);
    }
}
