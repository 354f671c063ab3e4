using FixShine.Game.Bus;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.BusBody;

/// <summary>What the body scene's instruction line says at each step, in step order.</summary>
public static class BodySteps
{
    public static void Bind(InstructionLine line, BusBodyManager m)
    {
        line.WhileShown(m.hammerHand, "Hammer out the dent")
            .WhileTool(m.rustRemover, "Grind off the rust")
            .WhileTool(m.brush, "Brush cement into the hole")
            .WhileTool(m.sponge, "Smooth the cement")
            .WhileTool(m.spray, "Paint the patch")
            .HiddenWhile(() => m.endPanel.activeInHierarchy || m.loadingPanel.activeInHierarchy);
    }
}
