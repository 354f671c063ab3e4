using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Desktop.Window;

/// <summary>Esc: clicks the close button of the topmost open panel, if one shows; otherwise nothing happens.</summary>
public static class PanelCloser
{
    public static bool TryClose(World world)
    {
        var close = ScreenButtons.Pressable(world, PlayerActionKind.Close).LastOrDefault();
        if (close == null) return false;
        close.Click();
        return true;
    }
}
