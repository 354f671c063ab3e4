/*
 * Ties each instruction text to the hint, tool or panel that belongs to its step, so the words
 * follow what the scene shows and no step number is kept here.
 */
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.BusFront;

/// <summary>What the front scene's instruction line says at each step, in step order.</summary>
public static class FrontSteps
{
    public static void Bind(InstructionLine line, FrontTools tools, IReadOnlyList<BusUpgradePanel> panels, IReadOnlyList<RectTransform> options,
        BusEnding ending)
    {
        // Foam and sponge share one drag hint, which can't tell the two steps apart, so their
        // texts hang on the tools themselves.
        line.WhileShown(tools.BonnetHint, "Hammer out the dents")
            .WhileShown(tools.Pliers.Hint, "Cut the wire ties")
            .WhileShown(tools.BumperHint, "Knock off the bumper")
            .WhileShown(tools.LightHint, "Fix the headlight")
            .WhileAnyShown(tools.GlassHints, "Knock out the glass")
            .WhileTool(tools.Foam.Tool, "Foam the grill")
            .WhileTool(tools.Sponge, "Sponge the grill clean")
            .WhileUp(panels, options)
            .HiddenWhile(ending.Over);
    }
}
