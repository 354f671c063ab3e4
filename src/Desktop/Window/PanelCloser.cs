using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Desktop.Window;

/// <summary>Esc: clicks the close button of the topmost open panel, if one shows; otherwise nothing happens.</summary>
public static class PanelCloser
{
    public static bool TryClose(World world)
    {
        var close = world.Ui.DrawOrder()
            .Where(o => o.GetComponent<PlayerAction>() is { kind: PlayerActionKind.Close })
            .Select(o => o.GetComponent<Button>())
            .LastOrDefault(b => b is { interactable: true, isActiveAndEnabled: true } && Uncovered(world, b.gameObject));
        if (close == null) return false;
        close.Click();
        return true;
    }

    // A close button hidden under another panel is not the top one.
    static bool Uncovered(World world, GameObject button)
    {
        var centre = button.GetComponent<RectTransform>()!.CanvasCenter();
        for (var hit = world.Ui.RaycastTop(centre); hit != null; hit = hit.Parent)
            if (hit == button) return true;
        return false;
    }
}
