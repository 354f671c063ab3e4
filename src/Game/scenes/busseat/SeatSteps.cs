using FixShine.Engine.Core;
using FixShine.Game.Bus;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.BusSeat;

/// <summary>What the seat scene's instruction line says at each step, in step order.</summary>
public static class SeatSteps
{
    public static void Bind(InstructionLine line, BusSeatManager m)
    {
        line.WhileAnyShown(m.grabageHand, "Pick up the trash")
            .WhileTool(Drag(m.blower), "Blow the dust off")
            .WhileTool(Drag(m.vaccume), "Vacuum the seat")
            .WhileTool(Drag(m.spray), "Spray the bugs")
            .WhileShown(m.plassHand, "Pull out the spring")
            .WhileShown(m.cutterHand, "Cut the holder")
            .WhileShown(m.cottonHand, "Stuff in the cotton")
            .WhileAnyShown(m.stich, "Sew along the lines")
            .HiddenWhile(() => m.endPanel.activeInHierarchy || m.loadingPanel.activeInHierarchy);
    }

    static DragControl Drag(GameObject tool) => tool.GetComponent<DragControl>()!;
}
