/*
 * Chains each of the door's objects and tools to its instruction text, with a last rule that hides
 * the line by the ending's Over.
 */
using FixShine.Engine.Core;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Door;

/// <summary>What the door scene's instruction line says at each step, in step order.</summary>
public static class DoorSteps
{
    public static void Bind(InstructionLine line, DoorManager m, TaskEnding ending)
    {
        line.WhileAnyShown(m.tHand, "Pick up the trash")
            .WhileTool(Drag(m.spray), "Spray the bugs")
            .WhileTool(Drag(m.foam), "Foam the door")
            .WhileTool(Drag(m.water), "Rinse it off")
            .WhileShown(m.hammer, "Knock out the glass")
            .WhileShown(m.planMirror, "Fit the new glass")
            .WhileShown(m.openWrech, "Loosen the bolt")
            .WhileShown(m.wrenchTool, "Tighten the bolt")
            .HiddenWhile(ending.Over);
    }

    /// <summary>
    /// The tool must already carry its DragControl when Bind runs; the ! only silences the
    /// compiler, so a missing one would reach WhileTool as null.
    /// </summary>
    static DragControl Drag(GameObject tool) => tool.GetComponent<DragControl>()!;
}
