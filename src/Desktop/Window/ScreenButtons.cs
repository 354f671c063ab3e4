using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Desktop.Window;

/// <summary>Buttons a player could press right now: shown, interactable, inside the view and not under another panel.</summary>
public static class ScreenButtons
{
    public static IEnumerable<Button> Pressable(World world, params PlayerActionKind[] kinds)
    {
        foreach (var o in world.Ui.DrawOrder().ToList())
        {
            if (o.GetComponent<PlayerAction>() is not { } action || Array.IndexOf(kinds, action.kind) < 0) continue;
            if (o.GetComponent<Button>() is not { interactable: true, isActiveAndEnabled: true } button) continue;
            if (Uncovered(world, o)) yield return button;
        }
    }

    // Hit-testing its centre finds a button hidden under another panel (and one parked outside the view) as not on top.
    static bool Uncovered(World world, GameObject button)
    {
        var centre = button.GetComponent<RectTransform>()!.CanvasCenter();
        if (centre.X < 0 || centre.Y < 0 || centre.X > Engine.Input.Pointer.ReferenceWidth || centre.Y > Engine.Input.Pointer.ReferenceHeight) return false;
        for (var hit = world.Ui.RaycastTop(centre); hit != null; hit = hit.Parent)
            if (hit == button) return true;
        return false;
    }
}
