using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Bonnet;

/// <summary>The bonnet scene's screen: the two bar panels, the end panel, the loading panel.</summary>
public static class BonnetPanels
{
    static readonly string[] ProgressBarSprites = { "ui/progress_track", "ui/progress_fill", "ui/tick" };
    public static readonly string[] Sprites = new[] { "tools/blower", "tools/water_gun", "tools/rust_spray", "tools/wrench" }
        .Concat(BarPanels.Sprites).Concat(ProgressBarSprites).Concat(EndPanelBuilder.Sprites).Concat(LoadingPanelBuilder.Sprites).ToArray();
    /// <summary>Where the second panel waits, right of the screen, until the first slides away.</summary>
    const float WaitingPanelX = 900f;
    static readonly Vector2 SparkleAt = new(0f, -1f);

    /// <summary>The built bar panels (clean first), each task's bar, the instruction line, the effects.</summary>
    public sealed record BonnetBars(RectTransform[] Panels, ProgressBar Leaves, ProgressBar Mud, ProgressBar Rust, ProgressBar Pipes,
        InstructionLine Line, BonnetEffects Effects);

    /// <summary>The end and loading panels.</summary>
    public sealed record EndPanels(GameObject End, GameObject Loading);

    public static BonnetBars Build(Scene scene, GameObject canvas)
    {
        var clean = BarPanels.Captioned(canvas, "CleanBars", 0f, ("Leaves", "tools/blower"), ("Mud", "tools/water_gun"));
        var fix = BarPanels.Captioned(canvas, "FixBars", WaitingPanelX, ("Rust", "tools/rust_spray"), ("Pipes", "tools/wrench"));
        var effects = BonnetEffects.Build(scene, SparkleAt);
        return new BonnetBars(new[] { clean.Rect, fix.Rect }, clean.Bars[0], clean.Bars[1], fix.Bars[0], fix.Bars[1],
            InstructionLines.Add(canvas, clean, fix), effects);
    }

    /// <summary>The end and loading panels, last so they cover the choice bars.</summary>
    /// <param name="onContinue">The end panel's continue.</param>
    /// <param name="onLoaded">When the loading bar is full.</param>
    public static EndPanels BuildEnd(GameObject canvas, Action onContinue, Action onLoaded)
    {
        var end = EndPanelBuilder.Add(canvas, onContinue, "Bonnet fixed!", "New battery, new engine!").Panel;
        var loading = LoadingPanelBuilder.Loading(canvas, leadsTo: Scenes.MainCar1);
        loading.Onfill.AddListener(onLoaded);
        return new EndPanels(end, loading.gameObject);
    }
}
