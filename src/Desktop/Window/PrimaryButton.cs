using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Desktop.Window;

/// <summary>Enter or Space: presses the one play, next or continue button on screen, when there is exactly one.</summary>
public static class PrimaryButton
{
    public static bool TryPress(World world)
    {
        Button? only = null;
        foreach (var b in ScreenButtons.Pressable(world, PlayerActionKind.Play, PlayerActionKind.Next, PlayerActionKind.Continue))
        {
            if (only != null) return false;
            only = b;
        }
        if (only == null) return false;
        only.Click();
        return true;
    }
}
