/*
 * Pairs each seat step's text with the object that marks the step, so the instruction changes as
 * hints, tools and stitch lines come and go.
 */
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.BusSeat;

/// <summary>What the seat scene's instruction line says at each step, in step order.</summary>
public static class SeatSteps
{
    public static void Bind(InstructionLine line, SeatParts parts, SeatTools tools, SeatSeams seams, BusEnding ending)
    {
        // Blower, vacuum and spray share one drag hint, so each text follows its own tool's drag.
        // Sewing follows the line objects, not their guides, which SeamCheck hides once sewn.
        line.WhileAnyShown(parts.TrashHints, "Pick up the trash")
            .WhileTool(tools.Blower.Drag, "Blow the dust off")
            .WhileTool(tools.Vacuum.Drag, "Vacuum the seat")
            .WhileTool(tools.Spray.Drag, "Spray the bugs")
            .WhileShown(tools.Pliers.Hint, "Pull out the spring")
            .WhileShown(tools.Cutter.Hint, "Cut the holder")
            .WhileShown(tools.Bag.Hint, "Stuff in the cotton")
            .WhileAnyShown(seams.Lines, "Sew along the lines")
            .HiddenWhile(ending.Over);
    }
}
