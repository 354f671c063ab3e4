using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>
/// Builds a scene's instruction line: the behaviour that picks the step's text, and where it is read,
/// either the caption row of the scene's bar panels or a pill of its own under the top of the screen.
/// </summary>
public static class InstructionLines
{
    public static readonly string[] Sprites = { "ui/choice_tray" };
    public static readonly Rgba Ink = Rgba.Hex("2E6FA8");
    public const float FontSize = 54f;
    static readonly Vector2 PillSize = new(760, 110);
    static readonly Rgba PillTint = new(1f, 1f, 1f, 0.92f);

    /// <summary>The line of a scene, shown on the captions of these bar panels.</summary>
    public static InstructionLine Add(GameObject canvas, params BarPanel[] panels)
    {
        var line = Ui.Node(canvas, "InstructionLine", Ui.Top, Vector2.Zero, Vector2.Zero).AddComponent<InstructionLine>();
        foreach (var panel in panels)
            if (panel.Caption != null) line.ShowsOn(panel.Caption);
        return line;
    }

    /// <summary>A line on a pill of its own, anchored at the top of the screen at the given position.</summary>
    public static InstructionLine Pill(GameObject canvas, Vector2 at)
    {
        var line = Add(canvas);
        var pill = Ui.Image(canvas, "InstructionPill", "ui/choice_tray", Ui.Top, at, PillSize);
        pill.color = PillTint;
        var label = Ui.Label(pill.gameObject, "Instruction", "", Ui.Center, Vector2.Zero, PillSize - new Vector2(40, 20), FontSize, Ink);
        line.ShowsOn(label).Framed(pill.gameObject);
        return line;
    }

    /// <summary>A caption label across the top of a panel (the bar panels' caption row).</summary>
    public static Label Caption(GameObject parent, Vector2 position, float width) =>
        Ui.Label(parent, "Instruction", "", Ui.Center, position, new Vector2(width, FontSize + 16), FontSize, Ink);
}
