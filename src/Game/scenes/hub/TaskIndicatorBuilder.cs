/*
 * Builds the whole set of progress cards up front, so changing state means switching cards, not
 * redrawing one. Build makes a card for each count of finished tasks, lets Track lay the bar and
 * Badge place each task's mark on it, then hides the card. A card's index in the returned list
 * equals the number of tasks done. Captions, icons and the task count come from TaskIcons.Tasks,
 * so its order decides the order of the badges.
 */
using System.Globalization;
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>
/// The task indicator: one card per "Task" 0 to 7, all hidden. Each shows the seven tasks as a row
/// of badges (done ticked, the next one lit and pulsing, the rest greyed) and names the next task.
/// </summary>
public static class TaskIndicatorBuilder
{
    const string Tray = "ui/choice_tray";
    const string Done = "ui/tick";
    const string Next = "ui/btn_round?base=FFB23E&shade=D98A1C&light=FFD27A";
    const string Ahead = "ui/btn_round?base=B9C7D3&shade=8D9BA6&light=DDE4EA";
    public static readonly string[] Sprites = { Tray, Done, Next, Ahead, "ui/progress_track", "ui/progress_fill" };
    static readonly Vector2 CardAt = new(0, -330), CardSize = new(1000, 260);
    const float BadgeSpacing = 136f, BadgeY = -38f;
    static readonly Vector2 BadgeSize = new(112, 112), NextSize = new(128, 128);
    static readonly Rgba Ink = Rgba.Hex("2E6FA8");
    const float NextPulse = 1.1f, AheadIconAlpha = 0.75f;

    /// <summary>The indicator group and its eight cards.</summary>
    public static (GameObject Group, List<GameObject> States) Build(GameObject canvas)
    {
        var group = Ui.Node(canvas, "TaskIndicators", Ui.Top, CardAt, CardSize);
        var states = new List<GameObject>();
        var count = TaskIcons.Tasks.Length;
        // Runs one past the last task index, because the state after the final task needs a card
        // too.
        for (int state = 0; state <= count; state++)
        {
            var card = Ui.Image(group, "Task" + state, Tray, Ui.Center, Vector2.Zero, CardSize).gameObject;
            // State 2 reads "Step 3 of 7: Repair the bonnet". State 7 has no entry in Tasks, so it
            // must take the other branch.
            var caption = state < count
                ? $"Step {(state + 1).ToString(CultureInfo.InvariantCulture)} of {count}: {TaskIcons.Tasks[state].Caption}"
                : "Car finished!";
            Ui.Label(card, "Caption", caption, Ui.Center, new Vector2(0, 72), new Vector2(940, 70), 50, Ink);
            // The track goes in before the badges so that they lie over it.
            Track(card, state, count);
            for (int task = 0; task < count; task++) Badge(card, task, state);
            card.SetActive(false);
            states.Add(card);
        }
        return (group, states);
    }

    /// <summary>The line behind the badges, filled up to the next task.</summary>
    static void Track(GameObject card, int state, int count)
    {
        // Spans from the first badge's centre to the last one's: 136 * 6 = 816 for seven tasks.
        var width = BadgeSpacing * (count - 1);
        Ui.Image(card, "Track", "ui/progress_track", Ui.Center, new Vector2(0, BadgeY), new Vector2(width, 26));
        var fill = Ui.Image(card, "Fill", "ui/progress_fill", Ui.Center, new Vector2(0, BadgeY), new Vector2(width, 26));
        fill.filled = true;
        // Six gaps separate seven badges, so state 3 gives 3/6 and the fill ends at the centre of
        // badge 3. State 7 would give 7/6, hence the cap at 1.
        fill.fillAmount = Math.Min(1f, state / (float)(count - 1));
    }

    static void Badge(GameObject card, int task, int state)
    {
        // Centres the row on the card: with seven tasks, task 0 lands at -408, task 3 at 0 and
        // task 6 at 408.
        var x = (task - (TaskIcons.Tasks.Length - 1) / 2f) * BadgeSpacing;
        var at = new Vector2(x, BadgeY);
        if (task < state)
        {
            Ui.Image(card, "Done" + task, Done, Ui.Center, at, BadgeSize);
            return;
        }
        var isNext = task == state;
        var size = isNext ? NextSize : BadgeSize;
        var badge = Ui.Image(card, (isNext ? "Next" : "Ahead") + task, isNext ? Next : Ahead, Ui.Center, at, size);
        // Scaled from the badge's size, so the larger next badge also gets a larger icon: about 74
        // across against 65.
        var icon = Ui.Image(badge.gameObject, "Icon", TaskIcons.Tasks[task].Icon, Ui.Center, new Vector2(0, size.Y * 0.04f), size * 0.58f);
        if (!isNext)
        {
            icon.color = Rgba.White.WithAlpha(AheadIconAlpha);
            return;
        }
        // Reached only by the next task's badge, since the done and ahead cases have already
        // returned.
        var pulse = badge.gameObject.AddComponent<Scaling>();
        pulse.spriteSp = badge.transform;
        pulse.scaleRange = NextPulse;
    }
}
