using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>A built bar: the node to move, the fill the task drives, the tick shown when done.</summary>
public sealed record ProgressBar(GameObject Root, Image Fill, GameObject Tick);

/// <summary>Pill progress bars with a green tick at their end.</summary>
public static class ProgressBars
{
    public static readonly string[] Sprites = { "ui/progress_track", "ui/progress_fill", "ui/tick" };
    public static readonly Vector2 Size = new(700, 70);
    static readonly Vector2 TickSize = new(130, 130);

    /// <summary>An empty bar at the anchored position, its tick hidden (it pops in when shown).</summary>
    public static ProgressBar Add(GameObject canvas, string name, Vector2 anchor, Vector2 position, float width = 700f)
    {
        var size = new Vector2(width, Size.Y);
        var root = Ui.Node(canvas, name, anchor, position, size);
        Ui.Image(root, "Track", "ui/progress_track", Ui.Center, Vector2.Zero, size);
        var fill = Ui.Image(root, "Fill", "ui/progress_fill", Ui.Center, Vector2.Zero, size);
        fill.filled = true;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        var tick = Ui.Image(root, "Tick", "ui/tick", Ui.Center, new Vector2(width / 2 + 20, 0), TickSize).gameObject;
        tick.AddComponent<PopIn>();
        tick.SetActive(false);
        return new ProgressBar(root, fill, tick);
    }
}
