/*
 * Puts the side-panel level together: manager and camera first, then the scenery, bars, panel,
 * tools and ending. The panel takes the manager's completion methods along with the bars, and the
 * tools take the panel, so these steps cannot be swapped. The Bind calls join the pieces
 * afterwards, and Shots hooks most of its pictures to the tools' click events.
 */
using FixShine.Engine.Scenes;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.BusBody;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>The bus body repair "BusBody": a close-up of the bus's dented, rusty side panel in the bus bay, mended in five steps.</summary>
public static class BusBodyScene
{
    const int BackdropOrder = -20, SideOrder = -10;
    /// <summary>The two bar panels: the hammer, rust and cement first; the smoothing and paint when the sponge comes.</summary>
    static readonly (string Name, string Icon)[] FirstBars = { ("Hammer", ToolKind.Hammer.Sprite), ("Rust", ToolKind.RustRemover.Sprite), ("Cement", ToolKind.CementBrush.Sprite) };
    static readonly (string Name, string Icon)[] SecondBars = { ("Smooth", ToolKind.Sponge.Sprite), ("Paint", ToolKind.PaintGun.Sprite) };

    public static SceneDefinition Definition => new(Scenes.BusBody, Build,
        new[] { "busbody/backdrop", "busbody/side", ToolKind.Hammer.Sprite, "fx/dust_puff" }.Concat(PanelBuilder.Sprites).Concat(Tools.Sprites(BodyToolsBuilder.Kinds))
            .Concat(BusSceneKit.Sprites).Concat(BarPanels.Sprites).Concat(ProgressBars.Sprites).Distinct().ToArray());

    static void Build(Scene scene)
    {
        var (m, camera) = BusSceneKit.Start<BusBodyManager>(scene, BodyLayout.CameraSize);
        camera.transform.position = BodyLayout.CameraAt;
        WorldSprites.Add(scene, "Backdrop", "busbody/backdrop", BodyLayout.BackdropAt, BackdropOrder);
        WorldSprites.Add(scene, "Side", "busbody/side", BodyLayout.SideAt, SideOrder);

        var canvas = Ui.Canvas(scene);
        var rounds = TaskScreens.Rounds(canvas, ("bar0", FirstBars), ("bar1", SecondBars));
        var (first, second) = (rounds[0], rounds[1]);
        // Leaves out the hammer's bar, because PanelSteps gets callbacks only for rust, cement,
        // smoothing and paint. Skipping 1 of the 3 first bars leaves 2, and the 2 second bars make
        // 4, in the same order as the four callbacks below.
        var bars = first.Bars.Skip(1).Concat(second.Bars).ToList();
        var panel = PanelBuilder.Build(scene, new PanelSteps(m.RustComplete, m.CemnetComplete, m.SmoothComplete, m.PaintComplete, bars));
        var tools = BodyToolsBuilder.Build(scene, m, panel);

        var ending = BusSceneKit.Ending(canvas, m, message: "The panel is like new!");
        var fx = BusSceneKit.Celebration(scene, m.gameObject, BodyLayout.Panel, BodyLayout.Panel, BodyLayout.Panel);
        var swipe = BusSceneKit.Sound(m.gameObject, "swipAud", Clips.Swipe);
        BodySteps.Bind(InstructionLines.Add(canvas, first, second), tools, ending);
        var sounds = new BodySounds(swipe, BusSceneKit.Sound(m.gameObject, "fallAud", Clips.Knock));
        BodyBinding.Bind(m, (first, second), panel, tools, ending, fx, sounds);
        Shots(m, tools);
    }

    /// <summary>A picture of each task under way.</summary>
    static void Shots(BusBodyManager m, BodyTools tools)
    {
        ScreenshotLater.Add(m.gameObject, "dent", 2.1f);
        ScreenshotLater.Add(m.gameObject, "hammer", 1.0f, tools.Hammer.Actions.onClick);
        // Zip pairs by position and stops at the shorter list, so DragTools must come in the order
        // rust, cement, smooth, paint, and a fifth tool would get no picture. The hammer has its
        // own entry above, since its event comes from Actions and not from a DragControl.
        foreach (var (tool, name) in tools.DragTools.Zip(new[] { "rust", "cement", "smooth", "paint" }))
            ScreenshotLater.Add(m.gameObject, name, 1.5f, tool.GetComponent<Toolkit.DragControl>()!.onClick);
    }
}
