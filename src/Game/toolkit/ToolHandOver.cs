using FixShine.Engine.Core;
using FixShine.Engine.Tweens;

namespace FixShine.Game.Toolkit;

/// <summary>
/// Handing a drag tool to the player and taking it back, as the step chains do it: the tool slides
/// to where the player takes it, then its drag goes live and its drag hint shows from there.
/// </summary>
public static class ToolHandOver
{
    /// <summary>When the slide ends the tool is the player's: drag live, hint shown at the tool.</summary>
    public static Tween Give(Tween slide, DragControl drag, GameObject? hint) => slide.OnComplete(() =>
    {
        drag.enabled = true;
        if (hint == null) return;
        hint.transform.position = drag.transform.position;
        hint.SetActive(true);
    });

    /// <summary>The tool is the game's again: it cannot be grabbed and its hint is gone.</summary>
    public static void Take(DragControl drag, GameObject? hint)
    {
        drag.enabled = false;
        hint?.SetActive(false);
    }

    /// <summary>A fresh start for the next hand-over, so the hint stays until the tool is held again.</summary>
    public static void Fresh(DragControl drag) => drag._isStart = false;
}
