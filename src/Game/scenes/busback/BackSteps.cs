/*
 * Ties each instruction text to the tool, hint or panel whose presence marks its step, so the line
 * follows what is on screen instead of a step counter.
 */
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.BusBack;

/// <summary>What the back scene's instruction line says at each step, in step order.</summary>
public static class BackSteps
{
    /// <summary>
    /// The two lists are paired by index: WhileUp reads options[i] for each panels[i], so options
    /// needs the same order and at least as many entries.
    /// </summary>
    public static void Bind(InstructionLine line, BackBody body, BackTools tools, IReadOnlyList<BusUpgradePanel> panels,
        IReadOnlyList<RectTransform> options, BusEnding ending)
    {
        line.WhileTool(tools.Spatula, "Scrape off the sticker")
            .WhileTool(tools.WaterGun, "Hose off the dirt")
            .WhileAnyShown(body.Window.Hands, "Knock out the glass")
            .WhileShown(body.Window.NewGlass, "Drag in the new window")
            .WhileAnyTool(tools.Brushes, "Paint the scratches")
            .WhileAnyTool(tools.PaintSprays, "Spray the patches")
            .WhileShown(tools.PlateHint, "Fix the loose plate")
            .WhileUp(panels, options)
            .WhileTool(tools.Polish, "Polish the back")
            .HiddenWhile(ending.Over);
    }
}
