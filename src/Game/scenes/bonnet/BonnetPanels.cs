using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Bonnet;

/// <summary>The bonnet scene's screen, effects and sounds: the two bar panels, the end panel, the loading panel.</summary>
public static class BonnetPanels
{
    static readonly string[] ProgressBarSprites = { "ui/progress_track", "ui/progress_fill", "ui/tick" };
    public static readonly string[] Sprites = new[] { "tools/blower", "tools/water_gun", "tools/rust_spray", "tools/wrench" }
        .Concat(BarPanels.Sprites).Concat(ProgressBarSprites).Concat(EndPanelBuilder.Sprites).Concat(LoadingPanelBuilder.Sprites).ToArray();
    /// <summary>Where the second panel waits, right of the screen, until the first slides away.</summary>
    const float WaitingPanelX = 900f;
    static readonly Vector2 SparkleAt = new(0f, -1f);

    /// <summary>The bars of the two washing tasks (mud, rust).</summary>
    public sealed record CoatBars(ProgressBar Mud, ProgressBar Rust, InstructionLine Line);

    public static CoatBars Build(Scene scene, GameObject canvas, BonnetManager m)
    {
        var clean = BarPanels.Captioned(canvas, "CleanBars", 0f, ("Leaves", "tools/blower"), ("Mud", "tools/water_gun"));
        var fix = BarPanels.Captioned(canvas, "FixBars", WaitingPanelX, ("Rust", "tools/rust_spray"), ("Pipes", "tools/wrench"));
        m.bar = new[] { clean.Rect, fix.Rect };
        (m.leafFill, m.leafTick) = (clean.Bars[0].Fill, clean.Bars[0].Tick);
        (m.wrenchFill, m.wrenchTick) = (fix.Bars[1].Fill, fix.Bars[1].Tick);
        Effects(scene, m);
        return new CoatBars(clean.Bars[1], fix.Bars[0], InstructionLines.Add(canvas, clean, fix));
    }

    /// <summary>The end and loading panels, last so they cover the choice bars.</summary>
    public static void BuildEnd(GameObject canvas, BonnetManager m)
    {
        m.endPanel = EndPanelBuilder.Add(canvas, m.BonnetEnd, "Bonnet fixed!", "New battery, new engine!").Panel;
        var loading = LoadingPanelBuilder.Loading(canvas, leadsTo: Scenes.MainCar1);
        loading.Onfill.AddListener(m.Replay);
        m.loadingPanel = loading.gameObject;
    }

    static void Effects(Scene scene, BonnetManager m)
    {
        m.genPar = EndPanelBuilder.Sparkle(scene, SparkleAt);
        m.batteryPar = EndPanelBuilder.Sparkle(scene, BonnetLayout.BatteryAt);
        m.enginePar = EndPanelBuilder.Sparkle(scene, BonnetLayout.EngineAt);
        m.endPar = EndPanelBuilder.StarMist(scene, BonnetLayout.CameraAt);
        var sounds = scene.CreateObject("Sounds");
        AudioSource Clip(string name, string clip, float volume = 0.7f) => SceneSounds.Add(sounds, name, clip, volume, false);
        m.trashSwip1 = Clip("trashSwip1", Clips.Pop);
        m.swipAud = Clip("swipAud", Clips.Whoosh, 0.6f);
        m.particleAud = Clip("particleAud", Clips.Sparkle);
        m.particleAud1 = Clip("particleAud1", Clips.Success);
        m.outAud = Clip("outAud", Clips.Knock);
        m.fixAud = Clip("fixAud", Clips.Fix);
    }
}
