using FixShine.Game.Bus;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.BusCargo;

/// <summary>What the clear-out's instruction line says: each item while it waits for its tap, then the clear roof.</summary>
public static class CargoSteps
{
    public static void Bind(InstructionLine line, BusThingManager m)
    {
        for (int i = 0; i < m.objHand.Length; i++) line.WhileShown(m.objHand[i], CargoBuilder.Items[i].Line);
        line.WhileOnScreen(m.bottomBar, "The roof is clear!")
            .HiddenWhile(() => m.loadingPanel.activeInHierarchy);
    }
}
