using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Door;

/// <summary>The door scene's screen: the two bar panels, the end panel, the loading panel; then its effects and sounds.</summary>
public static class DoorPanels
{
    public static readonly string[] Sprites = new[] { "tools/spray_can", "tools/foam_gun", "tools/water_gun", "tools/hammer", "tools/wrench" }
        .Concat(TaskScreens.Sprites).ToArray();
    static readonly Vector2 SparkleAt = new(0f, 0.5f);

    /// <summary>The built screen: both bar panels (clean first), each task's bar, the ending, the instruction line.</summary>
    public sealed record DoorScreen(RectTransform[] Panels, ProgressBar Insects, ProgressBar Foam, ProgressBar Wash, ProgressBar Window,
        ProgressBar Wrench, TaskEnding Ending, InstructionLine Line, DoorEffects Effects);

    /// <param name="onContinue">The end panel's continue.</param>
    /// <param name="onLoaded">When the loading bar is full.</param>
    public static DoorScreen Build(Scene scene, Action onContinue, Action onLoaded)
    {
        var canvas = Ui.Canvas(scene);
        var rounds = TaskScreens.Rounds(canvas, ("CleanBars", new[] { ("Insects", "tools/spray_can"), ("Foam", "tools/foam_gun"), ("Wash", "tools/water_gun") }),
            ("FixBars", new[] { ("Window", "tools/hammer"), ("Wrench", "tools/wrench") }));
        var (clean, fix) = (rounds[0], rounds[1]);
        var ending = TaskScreens.Ending(canvas, onContinue, onLoaded, "Door fixed!", "Clean, shiny and new glass!");
        var effects = DoorEffects.Build(scene, SparkleAt);
        return new DoorScreen(new[] { clean.Rect, fix.Rect }, clean.Bars[0], clean.Bars[1], clean.Bars[2], fix.Bars[0], fix.Bars[1],
            ending, InstructionLines.Add(canvas, clean, fix), effects);
    }
}
