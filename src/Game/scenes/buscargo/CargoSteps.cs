using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.BusCargo;

/// <summary>What the clear-out's instruction line says: each item while it waits for its tap, then the clear roof.</summary>
public static class CargoSteps
{
    public static void Bind(InstructionLine line, CargoHeap heap, CargoPanels bars, BusEnding ending)
    {
        for (int i = 0; i < heap.Hints.Length; i++) line.WhileShown(heap.Hints[i], CargoBuilder.Items[i].Line);
        var loading = ending.Loading.gameObject;
        line.WhileOnScreen(bars.Bottom, "The roof is clear!")
            .HiddenWhile(() => loading.activeInHierarchy);
    }
}
