using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>A task's progress card at the top of the screen: what to do, and a pill bar with its tick.</summary>
public static class TaskPanelBuilder
{
    public static readonly string[] Sprites = { "ui/choice_tray", "ui/progress_track", "ui/progress_fill", "ui/tick" };
    static readonly Vector2 CardSize = new(1000, 230);
    static readonly Rgba Ink = Rgba.Hex("2E6FA8");
    const float BarWidth = 720f;

    /// <summary>A hidden card anchored at the top; its bar's fill and tick drive the task's progress.</summary>
    public static (GameObject Panel, ProgressBar Bar) Add(GameObject parent, string name, string caption, Vector2 at)
    {
        var card = Ui.Image(parent, name, "ui/choice_tray", Ui.Top, at, CardSize).gameObject;
        // The card's caption is the task's instruction line.
        Ui.Label(card, "Caption", caption, Ui.Center, new Vector2(0, 52), new Vector2(900, 70), 54, Ink).gameObject.AddComponent<StepCaption>();
        var bar = ProgressBars.Add(card, "Bar", Ui.Center, new Vector2(-40, -38), BarWidth);
        card.SetActive(false);
        return (card, bar);
    }
}
