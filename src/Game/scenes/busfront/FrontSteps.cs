using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.BusFront;

/// <summary>What the front scene's instruction line says at each step, in step order.</summary>
public static class FrontSteps
{
    public static void Bind(InstructionLine line, BusBonnetManager m, IReadOnlyList<BusUpgradePanel> panels)
    {
        line.WhileShown(m.bonnetHand, "Hammer out the dents")
            .WhileShown(m.plassHand, "Cut the wire ties")
            .WhileShown(m.boumperHand, "Knock off the old bumper")
            .WhileShown(m.lightHand, "Fix the headlight")
            .WhileAnyShown(m.MHand, "Knock out the cracked glass")
            .WhileTool(m.foam, "Foam the grill")
            .WhileTool(m.sponge, "Sponge the grill clean")
            .WhileUp(panels, m.upgradeOption)
            .HiddenWhile(() => m.endPanel.activeInHierarchy || m.loadingPanel.activeInHierarchy);
    }
}
