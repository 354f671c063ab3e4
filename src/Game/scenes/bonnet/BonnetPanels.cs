using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Bonnet;

/// <summary>The bonnet scene's screen: the two bar panels, the end panel, the loading panel.</summary>
public static class BonnetPanels
{
    public static readonly string[] Sprites = new[] { "tools/blower", "tools/water_gun", "tools/rust_spray", "tools/wrench" }
        .Concat(TaskScreens.Sprites).ToArray();
    static readonly Vector2 SparkleAt = new(0f, -1f);

    /// <summary>The built bar panels (clean first), each task's bar, the instruction line, the effects.</summary>
    public sealed record BonnetBars(RectTransform[] Panels, ProgressBar Leaves, ProgressBar Mud, ProgressBar Rust, ProgressBar Pipes,
        InstructionLine Line, BonnetEffects Effects);

    public static BonnetBars Build(Scene scene, GameObject canvas)
    {
        var rounds = TaskScreens.Rounds(canvas, ("CleanBars", new[] { ("Leaves", "tools/blower"), ("Mud", "tools/water_gun") }),
            ("FixBars", new[] { ("Rust", "tools/rust_spray"), ("Pipes", "tools/wrench") }));
        var (clean, fix) = (rounds[0], rounds[1]);
        var effects = BonnetEffects.Build(scene, SparkleAt);
        return new BonnetBars(new[] { clean.Rect, fix.Rect }, clean.Bars[0], clean.Bars[1], fix.Bars[0], fix.Bars[1],
            InstructionLines.Add(canvas, clean, fix), effects);
    }

    /// <summary>The end and loading panels, last so they cover the choice bars.</summary>
    /// <param name="onContinue">The end panel's continue.</param>
    /// <param name="onLoaded">When the loading bar is full.</param>
    public static TaskEnding BuildEnd(GameObject canvas, Action onContinue, Action onLoaded) =>
        TaskScreens.Ending(canvas, onContinue, onLoaded, "Bonnet fixed!", "New battery, new engine!");
}
