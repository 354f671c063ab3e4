using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>A built bar panel: the node a scene slides, one bar per row, top row first, and its instruction caption if it has one.</summary>
public sealed record BarPanel(RectTransform Rect, IReadOnlyList<ProgressBar> Bars, Label? Caption = null);

/// <summary>
/// A white plate at the top of the screen holding a few task bars, each with its tool's picture on
/// the left, so the player sees what is done and what is still to do.
/// </summary>
public static class BarPanels
{
    public static readonly string[] Sprites = { "ui/choice_tray" };
    const float TopY = -150f;
    // 700 wide, so a panel slid 900 px aside is wholly off the 1080 px screen.
    const float PlateWidth = 700f, RowHeight = 104f, PlatePad = 36f;
    const float BarWidth = 440f, BarX = 40f;
    // Tool art carries its shadow and margins, so its picture is drawn larger than the row.
    const float IconSize = 150f, IconX = -262f;
    /// <summary>The instruction caption's row above the bars, when the panel has one.</summary>
    const float CaptionRow = 84f;
    static readonly Rgba Plate = new(1f, 1f, 1f, 0.9f);

    /// <summary>A panel at the anchored x (0 on screen) with one row per (name, icon sprite).</summary>
    public static BarPanel Add(GameObject canvas, string name, float anchoredX, params (string Name, string Icon)[] rows) =>
        Build(canvas, name, anchoredX, false, rows);

    /// <summary>As <see cref="Add"/>, with a caption row on top for the scene's instruction line.</summary>
    public static BarPanel Captioned(GameObject canvas, string name, float anchoredX, params (string Name, string Icon)[] rows) =>
        Build(canvas, name, anchoredX, true, rows);

    static BarPanel Build(GameObject canvas, string name, float anchoredX, bool captioned, (string Name, string Icon)[] rows)
    {
        var caption = captioned ? CaptionRow : 0f;
        var height = rows.Length * RowHeight + PlatePad + caption;
        var root = Ui.Node(canvas, name, Ui.Top, new Vector2(anchoredX, TopY - height / 2 + RowHeight / 2), new Vector2(PlateWidth, height));
        var plate = Ui.Image(root, "Plate", "ui/choice_tray", Ui.Center, Vector2.Zero, new Vector2(PlateWidth, height));
        plate.color = Plate;
        var bars = new List<ProgressBar>();
        for (int i = 0; i < rows.Length; i++)
        {
            var y = (rows.Length - 1) / 2f * RowHeight - i * RowHeight - caption / 2;
            var icon = Ui.Image(root, rows[i].Name + "Icon", rows[i].Icon, Ui.Center, new Vector2(IconX, y), new Vector2(IconSize, IconSize));
            icon.preserveAspect = true;
            var bar = ProgressBars.Add(root, rows[i].Name, Ui.Center, new Vector2(BarX, y), BarWidth);
            bars.Add(bar);
        }
        var label = captioned ? InstructionLines.Caption(root, new Vector2(0, height / 2 - PlatePad / 2 - caption / 2), PlateWidth - 40) : null;
        return new BarPanel(root.GetComponent<RectTransform>()!, bars, label);
    }
}
