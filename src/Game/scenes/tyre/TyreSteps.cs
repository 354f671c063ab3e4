using FixShine.Engine.Core;
using FixShine.Game.Car;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Tyre;

/// <summary>What the tyre scene's instruction line says at each step, in step order.</summary>
public static class TyreSteps
{
    public static void Bind(InstructionLine line, TyreManager m)
    {
        line.WhileShown(m.jackHand, "Jack up the car")
            .WhileShown(m.machineHand, "Loosen the nuts")
            .WhileShown(m.rustHand, "Take off the old tyre")
            .WhileOnScreen(m.rimBar, "Pick a rim")
            .WhileShown(m.cleanHand, "Fit the new tyre")
            .WhileShown(m.cleanMachineHand, "Tighten the nuts")
            .WhileOnScreen(m.tyreBar, "Pick a tyre design")
            .WhileShown(m.jackMachine2, "Lower the car")
            .WhileTool(Drag(m.foam), "Foam the tyre")
            .WhileTool(Drag(m.water), "Rinse it off")
            .HiddenWhile(() => m.endPanel.activeInHierarchy || m.loadingPanel.activeInHierarchy);
    }

    static DragControl Drag(GameObject tool) => tool.GetComponent<DragControl>()!;
}
