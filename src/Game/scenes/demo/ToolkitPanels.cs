/*
 * Builds the toolkit scene's canvas and the two particle effects used with it, and returns the
 * pieces the controller drives. The continue and replay callbacks go straight to their buttons,
 * while the bar, label, lock and effects go back in DemoScreen for ToolkitBinding to hand on.
 */
using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Demo;

/// <summary>The toolkit scene's screen: progress bar with its tick, the step's name, the end panel with a locked replay.</summary>
public static class ToolkitPanels
{
    static readonly Vector2 BarAt = new(-40, -170);
    static readonly Vector2 StepAt = new(0, -290);
    static readonly Rgba StepOutline = Rgba.Hex("2E6FA8");
    static readonly Vector2 ReplayAt = new(0, -620);
    static readonly Vector2 ReplaySize = new(170, 170);
    /// <summary>
    /// Shared by the button and the Sprites list, so both name exactly the same image.
    /// </summary>
    const string ReplayButton = "ui/btn_round?base=FFB23E&shade=D98A1C&light=FFD27A";
    public static readonly string[] Sprites = { ReplayButton, "ui/icon_replay" };
    static readonly Vector2 SparkleAt = new(0, -1.2f);

    public sealed record DemoScreen(ProgressBar Bar, Label Step, EndPanel End, UnLocking ReplayLock, ParticleEffect Star, AudioSource StarSound,
        ParticleEffect StarMist);

    /// <param name="replayLock">The preference key of the replay button's lock.</param>
    public static DemoScreen Build(Scene scene, Action onContinue, Action onReplay, string replayLock)
    {
        var canvas = Ui.Canvas(scene);
        var bar = ProgressBars.Add(canvas, "ProgressBar", Ui.Top, BarAt);
        // Starts empty; the controller receives the label as stepLabel.
        var step = Ui.Label(canvas, "Step", "", Ui.Top, StepAt, new Vector2(960, 110), 72, Rgba.White, StepOutline);

        var end = EndPanelBuilder.Add(canvas, onContinue, "Well done!", "Every tool tried!");
        // A child of the end panel, so it shows and hides with it. It must exist before the lock,
        // which is laid over it.
        var replay = Ui.Button(end.Panel, "Replay", ReplayButton, Ui.Center, ReplayAt, ReplaySize, onReplay, "ui/icon_replay");
        var locked = Locks.OverButton(replay, replayLock);

        var star = EndPanelBuilder.Sparkle(scene, SparkleAt);
        // The sound sits on the sparkle's own object, so deactivating that object affects both.
        var starSound = star.gameObject.AddComponent<AudioSource>();
        starSound.clip = Clips.Sparkle;
        return new DemoScreen(bar, step, end, locked, star, starSound, EndPanelBuilder.StarMist(scene, Vector2.Zero));
    }
}
