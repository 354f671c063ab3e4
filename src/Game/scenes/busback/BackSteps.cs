using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.BusBack;

/// <summary>What the back scene's instruction line says at each step, in step order.</summary>
public static class BackSteps
{
    public static void Bind(InstructionLine line, BusBackManager m, IReadOnlyList<BusUpgradePanel> panels)
    {
        line.WhileTool(m.spatula, "Scrape off the old sticker")
            .WhileTool(m.waterGun, "Hose off the dirt")
            .WhileAnyShown(m.MHand, "Knock out the cracked glass")
            .WhileShown(m.planMirror, "Drag in the new window")
            .WhileAnyTool(m.brush, "Brush paint on the scratches")
            .WhileAnyTool(m.paintSpray, "Spray the patches")
            .WhileShown(m.numberPlateHand, "Fix the loose plate")
            .WhileUp(panels, m.upgradeOption)
            .WhileTool(m.spray, "Polish the back")
            .HiddenWhile(() => m.endPanel.activeInHierarchy || m.loadingPanel.activeInHierarchy);
    }
}
