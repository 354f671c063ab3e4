using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>A padlock laid over a button until it is unlocked once.</summary>
public static class Locks
{
    public const string Sprite = "ui/padlock";

    /// <summary>
    /// Covers the button with a padlock badge that swallows presses. The lock object's
    /// name is its progress key, so game scenes name it from <c>Keys.LockNames</c>.
    /// </summary>
    public static UnLocking OverButton(Button button, string lockName)
    {
        var cover = Ui.Fill(button.gameObject, lockName);
        // An invisible face over the whole button takes the presses meant for it.
        cover.AddComponent<Image>().color = Rgba.Clear;
        var size = button.gameObject.GetComponent<RectTransform>()!.LocalRect().Size;
        var side = MathF.Min(size.X, size.Y) * 0.8f;
        Ui.Image(cover, "Padlock", Sprite, Ui.Center, new Vector2(0, 0), new Vector2(side, side));
        var unlocking = cover.AddComponent<UnLocking>();
        unlocking.objBtn = button;
        return unlocking;
    }
}
