/*
 * Builds the choice bar, the instruction pill and the ending on one canvas, in that order, because
 * the pill watches the bar and is hidden by the ending.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Bumper;

/// <summary>The bumper scene's screen: the bumper bar, the instruction pill and the ending.</summary>
public static class BumperScreen
{
    /// <summary>
    /// Runs parallel to BumperCloseUpBuilder.Bumpers: index 0, Sport, labels bumper/bumper_1, so a
    /// change to one list needs the same change in the other.
    /// </summary>
    static readonly string[] Captions = { "Sport", "Chrome", "Classic" };
    static readonly Vector2 LineAt = new(0, -130);
    const float OptionScale = 0.9f;

    public sealed record Screen(RectTransform Bar, InstructionLine Line, TaskEnding Ending);

    public static IEnumerable<string> Sprites => ChoiceBarBuilder.Sprites.Concat(InstructionLines.Sprites).Concat(TaskScreens.EndingSprites);

    /// <param name="choose">Gets the chosen bumper's index.</param>
    public static Screen Build(GameObject canvas, DragControl sander, Action<int> choose, Action onContinue, Action onLoaded)
    {
        var bar = ChoiceBarBuilder.Add(canvas, "bumperBar", BumperCloseUpBuilder.Bumpers, choose, optionScale: OptionScale, captions: Captions).Rect;
        var line = InstructionLines.Pill(canvas, LineAt).WhileTool(sander, "Sand the old bumper").WhileOnScreen(bar, "Pick a new bumper");
        // Added after the bar and the pill so that its panels cover them.
        var ending = TaskScreens.Ending(canvas, onContinue, onLoaded, "Well done!", "A brand new bumper!");
        // Set apart from the rest of the chain because Over exists only once the ending is built.
        line.HiddenWhile(ending.Over);
        return new Screen(bar, line, ending);
    }
}
