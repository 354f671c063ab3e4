using FixShine.Engine.Ui;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;
using FixShine.Game.Toolkit.Tyres;

namespace FixShine.Game.SceneBuilders.Tyre;

/// <summary>What a tyre change's instruction line says at each step, in step order; the car and the bus share the chain.</summary>
public static class TyreSteps
{
    /// <summary>The car's steps, with its rim and tyre design choices in their places.</summary>
    public static void Bind(InstructionLine line, TyreManager m, TaskEnding ending) => Bind(line, m, ending, "car", m.rimBar, m.tyreBar);

    /// <summary>The chain's steps on the <paramref name="vehicle"/>, blank while its ending is up; the choice bars only where the scene has them.</summary>
    public static void Bind(InstructionLine line, TyreChain m, TaskEnding ending, string vehicle, RectTransform? rimBar = null, RectTransform? designBar = null)
    {
        line.WhileShown(m.jackHand, $"Jack up the {vehicle}")
            .WhileShown(m.machineHand, "Loosen the nuts")
            .WhileShown(m.rustHand, "Take off the old tyre");
        if (rimBar != null) line.WhileOnScreen(rimBar, "Pick a rim");
        line.WhileShown(m.cleanHand, "Fit the new tyre")
            .WhileShown(m.cleanMachineHand, "Tighten the nuts");
        if (designBar != null) line.WhileOnScreen(designBar, "Pick a tyre design");
        line.WhileShown(m.jackMachine2, $"Lower the {vehicle}")
            .WhileTool(m.foam, "Foam the tyre")
            .WhileTool(m.water, "Rinse it off")
            .HiddenWhile(ending.Over);
    }
}
