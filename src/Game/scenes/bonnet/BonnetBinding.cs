/*
 * Copies references from the bonnet scene's builders into the fields of BonnetManager and creates
 * nothing itself. It therefore runs after the bars, bay, part swaps, pipes and tools have been
 * built. The groups follow those sources in turn, so a new part belongs beside the others from its
 * builder.
 */
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.Bonnet;

/// <summary>Hands the bonnet scene's built parts to its controller, in one place.</summary>
public static class BonnetBinding
{
    /// <summary>
    /// Loosening and Tightening are read at 0 and 1, so each needs at least two entries.
    /// </summary>
    public static void Bind(BonnetManager m, BonnetPanels.BonnetBars bars, TaskEnding end, BayBuilder.Bay bay,
        BonnetPartsBuilder.PartSwap battery, BonnetPartsBuilder.PartSwap engine, BonnetPipesBuilder.Pipes pipes, BonnetToolsBuilder.BayTools tools)
    {
        m.bar = bars.Panels;
        (m.leafFill, m.leafTick) = (bars.Leaves.Fill, bars.Leaves.Tick);
        (m.wrenchFill, m.wrenchTick) = (bars.Pipes.Fill, bars.Pipes.Tick);
        (m.endPanel, m.loadingPanel) = (end.End.Panel, end.Loading.gameObject);
        // The tuples below match by position alone. The four effects share one type and so do the
        // six sounds, so a swapped pair would still compile and only show up as the wrong sparkle
        // or sound in play. Keep both sides in step when adding one.
        var fx = bars.Effects;
        (m.genPar, m.batteryPar, m.enginePar, m.endPar) = (fx.Sparkle, fx.BatterySparkle, fx.EngineSparkle, fx.EndMist);
        (m.trashSwip1, m.swipAud, m.particleAud, m.particleAud1, m.outAud, m.fixAud) = (fx.Trash, fx.Swipe, fx.SparkleSound, fx.Success, fx.PartOut, fx.PartIn);

        (m.engine, m.battery, m.pipeOpen) = (bay.Engine, bay.Battery, bay.OldHoses);
        (m.rustCot, m.mudCot) = (bay.Rust.gameObject, bay.Mud.gameObject);
        (m.leafCol, m.leafPos) = (bay.Leaves, BonnetLayout.LeafPos);
        (m.grabage, m.grabageHand) = (bay.Trash.Items, bay.Trash.Hands);

        (m.batterySet, m.newBattery, m.batterySp, m.batteryBar) = (battery.Step, battery.NewPart, battery.Options, battery.Bar);
        (m.EngineSet, m.newEngine, m.engineSp, m.engineBar) = (engine.Step, engine.NewPart, engine.Options, engine.Bar);

        (m.pipeClose, m.pipePiece, m.openWrench, m.closeWrench) = (pipes.NewHoses, pipes.Hoses, pipes.Loosen, pipes.Tighten);
        (m.oWHand, m.cWHand) = (pipes.LoosenHands, pipes.TightenHands);
        (m.open1, m.open2, m.close1, m.close2) = (pipes.Loosening[0], pipes.Loosening[1], pipes.Tightening[0], pipes.Tightening[1]);

        (m.blower, m.waterGun, m.rustSpray, m.dragIndi) = (tools.Blower.Tool, tools.WaterGun.Tool, tools.RustSpray.Tool, tools.DragHint);
    }
}
