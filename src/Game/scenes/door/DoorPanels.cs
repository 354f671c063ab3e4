using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Door;

/// <summary>The door scene's screen and sounds: the two bar panels, the end panel, the loading panel.</summary>
public static class DoorPanels
{
    static readonly string[] ProgressBarSprites = { "ui/progress_track", "ui/progress_fill", "ui/tick" };
    public static readonly string[] Sprites = new[] { "tools/spray_can", "tools/foam_gun", "tools/water_gun", "tools/hammer", "tools/wrench" }
        .Concat(BarPanels.Sprites).Concat(ProgressBarSprites).Concat(EndPanelBuilder.Sprites).Concat(LoadingPanelBuilder.Sprites).ToArray();
    /// <summary>Where the second panel waits, right of the screen, until the first slides away.</summary>
    const float WaitingPanelX = 900f;
    static readonly Vector2 SparkleAt = new(0f, 0.5f);

    /// <summary>The bars of the two surface tasks (foam, wash), for their task behaviours, and the instruction line both panels show.</summary>
    public sealed record SurfaceBars(ProgressBar Foam, ProgressBar Wash, InstructionLine Line);

    public static SurfaceBars Build(Scene scene, DoorManager m)
    {
        var canvas = Ui.Canvas(scene);
        var clean = BarPanels.Captioned(canvas, "CleanBars", 0f, ("Insects", "tools/spray_can"), ("Foam", "tools/foam_gun"), ("Wash", "tools/water_gun"));
        var fix = BarPanels.Captioned(canvas, "FixBars", WaitingPanelX, ("Window", "tools/hammer"), ("Wrench", "tools/wrench"));
        m.bar = new[] { clean.Rect, fix.Rect };
        (m.insectFill, m.insectTick) = (clean.Bars[0].Fill, clean.Bars[0].Tick);
        (m.hammerFill, m.hammerTick) = (fix.Bars[0].Fill, fix.Bars[0].Tick);
        (m.wrenchFill, m.wrenchTick) = (fix.Bars[1].Fill, fix.Bars[1].Tick);

        m.endPanel = EndPanelBuilder.Add(canvas, m.Loading, "Door fixed!", "Clean, shiny and new glass!").Panel;
        var loading = LoadingPanelBuilder.Loading(canvas, leadsTo: Scenes.MainCar1);
        loading.Onfill.AddListener(m.Replay);
        m.loadingPanel = loading.gameObject;
        Effects(scene, m);
        return new SurfaceBars(clean.Bars[1], clean.Bars[2], InstructionLines.Add(canvas, clean, fix));
    }

    static void Effects(Scene scene, DoorManager m)
    {
        m.star = EndPanelBuilder.Sparkle(scene, SparkleAt);
        m.starMist = EndPanelBuilder.StarMist(scene, Vector2.Zero);
        var sounds = scene.CreateObject("Sounds");
        AudioSource Clip(string name, string clip, float volume = 0.7f, bool loop = false) => SceneSounds.Add(sounds, name, clip, volume, loop);
        m.trashSwip1 = Clip("trashSwip1", Clips.Pop);
        m.insectAud = Clip("insectAud", Clips.Insect, 0.5f);
        m.mirrorAud = Clip("mirrorAud", Clips.Hammer);
        m.mirrorDropAud = Clip("mirrorDropAud", Clips.GlassBreak);
        // The ratchet keeps clicking while the wrench works; its animation stops it at the end.
        m.wrenchOpenAud = Clip("wrenchOpenAud", Clips.Ratchet, loop: true);
        m.wrenchCloseAud = Clip("wrenchCloseAud", Clips.Ratchet, loop: true);
        m.swipAud = Clip("swipAud", Clips.Whoosh, 0.6f);
        m.particleAud = Clip("particleAud", Clips.Sparkle);
        m.particleAud1 = Clip("particleAud1", Clips.Success);
    }
}
