/*
 * Builds the toolkit scene's canvas and effects and stores them in the given ToolkitDemo, which
 * also supplies the button handlers. The controller drives them afterwards: ShowStep writes the
 * label, and StepDone fills the bar and plays the sparkle. EndMode opens the end panel and lifts
 * the replay lock a little later.
 */
using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>The toolkit scene's screen: progress bar with its tick, the step's name, the end panel with a locked replay.</summary>
static class ToolkitPanels
{
    static readonly Vector2 BarAt = new(-40, -170);
    static readonly Vector2 StepAt = new(0, -290);
    static readonly Rgba StepOutline = Rgba.Hex("2E6FA8");
    static readonly Vector2 ReplayAt = new(0, -620);
    static readonly Vector2 ReplaySize = new(170, 170);
    const string ReplayButton = "ui/btn_round?base=FFB23E&shade=D98A1C&light=FFD27A";
    public static readonly string[] Sprites = { ReplayButton, "ui/icon_replay" };
    static readonly Vector2 SparkleAt = new(0, -1.2f);

    public static void Build(Scene scene, ToolkitDemo demo)
    {
        var canvas = Ui.Canvas(scene);
        demo.bar = ProgressBars.Add(canvas, "ProgressBar", Ui.Top, BarAt);
        demo.stepLabel = Ui.Label(canvas, "Step", "", Ui.Top, StepAt, new Vector2(960, 110), 72, Rgba.White, StepOutline);

        demo.endPanel = EndPanelBuilder.Add(canvas, demo.LoadingNext, "Well done!", "Every tool tried!");
        // The button is a child of the end panel, so that panel has to be built first and the two
        // appear together.
        var replay = Ui.Button(demo.endPanel.Panel, "Replay", ReplayButton, Ui.Center, ReplayAt, ReplaySize, demo.Replay, "ui/icon_replay");
        demo.replayLock = Locks.OverButton(replay, ToolkitScene.ReplayLock);

        demo.star = EndPanelBuilder.Sparkle(scene, SparkleAt);
        // The sound lives on the sparkle's own object; the controller passes both to Cheer.Play.
        demo.starAud = demo.star.gameObject.AddComponent<AudioSource>();
        demo.starAud.clip = Clips.Sparkle;
        demo.starMist = EndPanelBuilder.StarMist(scene, Vector2.Zero);
    }
}
