using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.BusBody;

/// <summary>What the body scene's instruction line says at each step, in step order.</summary>
public static class BodySteps
{
    public static void Bind(InstructionLine line, BodyTools tools, BusEnding ending)
    {
        line.WhileShown(tools.Hammer.Hint, "Hammer out the dent")
            .WhileTool(tools.RustRemover, "Grind off the rust")
            .WhileTool(tools.Brush, "Brush in the cement")
            .WhileTool(tools.Sponge, "Smooth the cement")
            .WhileTool(tools.Spray, "Paint the patch")
            .HiddenWhile(ending.Over);
    }
}
