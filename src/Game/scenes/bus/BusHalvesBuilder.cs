using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Bus;

/// <summary>Where a two-half scene's pieces stand and what they are.</summary>
/// <param name="Scene">The scene, whose ladder level dresses the bus; the surface's <paramref name="Layer"/> is drawn as the surface instead.</param>
/// <param name="TyresUnder">A tyre set shown instead of the level's, under a surface that covers the wheels.</param>
/// <param name="ToolRest">Off screen to the right; the first hand-over slides only its x.</param>
/// <param name="HintSwipe">The drag hint's swipe from where the tool is handed over.</param>
/// <param name="Lines">The instruction line on the front half, then on the back half.</param>
public sealed record BusHalvesLayout(string Scene, string SurfaceName, string SurfaceSprite, BusLayer Layer, int? TyresUnder,
    string ToolName, ToolKind Tool, Vector2 ToolRest, Vector2 HintSwipe, string Message, (string Front, string Back) Lines);

/// <summary>The built halves scene: the tool and its drag hint, the surface object and its coat, the ending, the celebrations and the hand-over sound.</summary>
public sealed record BusHalvesParts(ToolParts Tool, GameObject DragHint, GameObject SurfaceObject, ScratchCoat Coat, BusEnding Ending,
    BusCelebration Celebration, AudioSource Swipe);

/// <summary>
/// The two-half surface scenes (the wash and the rust removal): the garage, the whole bus in view,
/// the surface over it, the tool off screen, the ending and the celebrations, bound to the
/// controller's shared steps.
/// </summary>
public static class BusHalvesBuilder
{
    /// <summary>The garage backdrop grown to the whole-bus view (13 units half-height), its floor line under the bus's tyres.</summary>
    const float BackdropScale = 2f;
    static readonly Vector2 BackdropAt = new(0f, 3.39f);
    /// <summary>The bus's centre: the tools' spots (the windows' band, the rusty sill) fall on it.</summary>
    public static readonly Vector2 BusAt = new(0f, 0f);
    public const float BusScale = 1.45f;
    /// <summary>Share of the surface past which the camera moves to the other half, and past which it is done.</summary>
    public const float MidMark = 0.45f, DoneMark = 0.85f;
    const float Brush = 0.6f;
    /// <summary>The bar panel stands clear of the back button.</summary>
    const float BarsX = 40f;
    const int BackdropOrder = -20, ToolOrder = 40;

    public static IEnumerable<string> Sprites(BusHalvesLayout layout) =>
        new[] { BusSprites.Backdrop, layout.SurfaceSprite }.Concat(BusSprites.All)
            .Concat(Tools.Sprites(layout.Tool)).Concat(BarPanels.Sprites).Concat(ProgressBars.Sprites)
            .Concat(BusSceneKit.Sprites).Distinct();

    /// <param name="m">The controller whose steps the tool, the surface and the ending call.</param>
    public static BusHalvesParts Build(Scene scene, BusSurfaceManager m, BusHalvesLayout layout)
    {
        var backdrop = WorldSprites.Add(scene, "Backdrop", BusSprites.Backdrop, BackdropAt, BackdropOrder);
        backdrop.transform.localScale = new Vector2(BackdropScale);

        var (bus, dress) = BusSceneKit.StandingBus(scene, BusAt, BusScale, layout.Scene, layout.Layer);
        if (layout.TyresUnder is { } under)
            for (int i = 0; i < dress.Tyres.Count; i++) dress.Tyres[i].SetActive(i == under);

        var surface = bus.AddChild(layout.SurfaceName);
        var coat = ScratchCoats.Add(surface, layout.SurfaceSprite, BusSprites.BodySize, Brush / BusScale, BusBodyBuilder.SurfaceOrder);
        var canvas = Ui.Canvas(scene);
        // The player sees how much is done across both halves.
        var panel = BarPanels.Captioned(canvas, "bars", BarsX, (layout.SurfaceName, layout.Tool.Sprite));
        var bar = panel.Bars[0];
        var task = surface.AddComponent<Cleaner>();
        (task.scratchSurface, task.midProgress, task.cleanArea) = (coat.Surface, MidMark, DoneMark);
        (task.progressBar, task.barTick) = (bar.Fill, bar.Tick);
        task.onMidTask.AddListener(m.WashMid);
        task.OnTaskComp.AddListener(m.WashComplete);

        var handAt = layout.ToolRest with { X = m.Values.FirstToolX };
        var hint = DragHints.Add(scene, "DragIndi", handAt, handAt + layout.HintSwipe);
        hint.SetActive(false);
        var tool = Tools.Add(scene, layout.ToolName, layout.Tool, layout.ToolRest, hint, sortingOrder: ToolOrder);
        tool.Drag.onClick.AddListener(m.WaterGun);

        ScreenshotLater.Add(m.gameObject, "first-half", 2.5f, tool.Drag.onClick);
        ScreenshotLater.Add(m.gameObject, "half-done", 0.3f, task.onMidTask);
        ScreenshotLater.Add(m.gameObject, "second-half", 6f, task.onMidTask);

        var ending = BusSceneKit.Ending(canvas, m, message: layout.Message);
        Lines(InstructionLines.Add(canvas, panel), ending, tool, task, layout.Lines);
        var fx = BusSceneKit.Celebration(scene, m.gameObject,
            BusAt with { X = BusSurfaceManager.RightHalfX }, BusAt with { X = BusSurfaceManager.LeftHalfX }, BusAt);
        var swipe = BusSceneKit.Sound(m.gameObject, "swipAud", Clips.Swipe);
        return new BusHalvesParts(tool, hint, surface, coat, ending, fx, swipe);
    }

    /// <summary>The line on each half: the back half's once the surface has passed its mid mark and the tool is back.</summary>
    static void Lines(InstructionLine line, BusEnding ending, ToolParts tool, Cleaner task, (string Front, string Back) lines)
    {
        var pastMid = false;
        task.onMidTask.AddListener(() => pastMid = true);
        line.WhileTool(tool.Drag, lines.Front)
            .When(() => pastMid && tool.Drag.enabled, lines.Back)
            .HiddenWhile(ending.Over);
    }
}
