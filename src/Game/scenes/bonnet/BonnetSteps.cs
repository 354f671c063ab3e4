/*
 * Builds the instruction line as one chain of conditions, each tying a text to a tool's drag
 * control, to shown objects or to a bar on screen, rather than to a step number. Bind reads the
 * manager's fields directly, so they must be filled first, and the three tools must already carry
 * their DragControl.
 */
using FixShine.Engine.Core;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Bonnet;

/// <summary>What the bonnet scene's instruction line says at each step, in step order.</summary>
public static class BonnetSteps
{
    public static void Bind(InstructionLine line, BonnetManager m, TaskEnding ending)
    {
        line.WhileTool(Drag(m.blower), "Blow away the leaves")
            .WhileAnyShown(m.grabageHand, "Pick up the trash")
            .WhileTool(Drag(m.waterGun), "Rinse off the mud")
            .WhileTool(Drag(m.rustSpray), "Spray off the rust")
            .WhileShown(m.batterySet, "Take out the old battery")
            .WhileOnScreen(m.batteryBar, "Pick a new battery")
            .WhileAnyShown(m.oWHand, "Loosen the pipes")
            .WhileAnyShown(m.cWHand, "Tighten the pipes")
            .WhileShown(m.EngineSet, "Lift out the old engine")
            .WhileOnScreen(m.engineBar, "Pick a new engine")
            .HiddenWhile(ending.Over);
    }

    static DragControl Drag(GameObject tool) => tool.GetComponent<DragControl>()!;
}
