/*
 * Assembles the bus-back level from the shared bus helpers and its own builders. Build makes the
 * manager first, because its methods serve as callbacks, then the body, tools, bars, upgrade
 * panels and ending, with later steps taking earlier results. BackBinding.Bind then gets the
 * manager and the finished pieces together, and Shots reads tools and parts through the manager's
 * fields, so it stays last. The Panels table feeds the sprite list, the panel building and
 * BackSteps alike.
 */
using FixShine.Engine.Scenes;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.BusBack;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using L = FixShine.Game.SceneBuilders.BusBack.BackLayout;

namespace FixShine.Game.SceneBuilders;

/// <summary>The bus back "BusBack": the back close-up, its tools, the bars, three rear upgrade panels, the polish and the ending.</summary>
public static class BusBackScene
{
    /// <summary>
    /// Order matters: Build matches these entries by index with its apply array, so 0 is the plate,
    /// 1 the lights and 2 the board. Reordering one list without the other would make a pick apply
    /// the wrong part.
    /// </summary>
    static readonly BusUpgradePanel[] Panels =
    {
        new("PlatePanel", "Plate", "Fit the new plate", new[] { "busback/thumb_plate" }),
        new("LightPanel", "Lights", "Add the back lights", new[] { "busback/thumb_light" }),
        new("BoardPanel", "Board", "Add the sign board", new[] { "busback/thumb_board" }),
    };

    /// <summary>
    /// The brush is appended by name because Build uses it as a bar icon. Distinct keeps one copy
    /// of a sprite that several lists share.
    /// </summary>
    public static SceneDefinition Definition => new(Scenes.BusBack, Build,
        BackBodyBuilder.Sprites.Concat(BackToolsBuilder.Sprites).Concat(Panels.SelectMany(p => p.Thumbs)).Concat(BusUpgradePanels.Sprites)
            .Concat(BarPanels.Sprites).Concat(ProgressBars.Sprites).Append("tools/brush")
            .Concat(BusSceneKit.Sprites).Distinct().ToArray());

    static void Build(Engine.Scenes.Scene scene)
    {
        var (m, camera) = BusSceneKit.Start<BusBackManager>(scene, L.CameraSize);
        camera.transform.position = L.CameraAt;
        var sounds = Sounds(m);
        var body = BackBodyBuilder.Build(scene, m);
        var tools = BackToolsBuilder.Build(scene, m, body.Patches);

        var canvas = Ui.Canvas(scene);
        var rounds = TaskScreens.Rounds(canvas, ("Bar0", new[] { ("Window", Hammers.Sprite) }),
            ("Bar1", new[] { ("Brush", "tools/brush"), ("Paint", ToolKind.BusPaintSpray.Sprite) }));
        var (first, second) = (rounds[0], rounds[1]);
        var apply = new Action[] { m.ApplyNumberPlate, m.ApplyLight, m.ApplyBoard };
        // Each panel here has a single thumb, so the pick's argument is dropped. ToArray adds the
        // panels to the canvas once, now; a lazy sequence would add them again each time it was
        // enumerated.
        var options = Panels.Select((p, i) => BusUpgradePanels.Add(canvas, p, _ => apply[i](), m)).ToArray();

        var ending = BusSceneKit.Ending(canvas, m, message: "The back looks brand new!");
        BackSteps.Bind(InstructionLines.Add(canvas, first, second), body, tools, Panels, options, ending);
        var fx = BusSceneKit.Celebration(scene, m.gameObject, L.WindowAt, L.BackAt, L.BackAt);
        var shared = new BusUpgradeParts(camera, new[] { first.Rect, second.Rect }, options, body.Flash, ending, fx, sounds.Zoom, sounds.Swipe);
        BackBinding.Bind(m, shared, sounds, body, tools, (first, second));
        Shots(m);
    }

    static BackSounds Sounds(BusBackManager m)
    {
        var o = m.gameObject;
        return new BackSounds(BusSceneKit.Sound(o, "swipAud", Clips.Swipe), BusSceneKit.Sound(o, "zoomAud", Clips.Whoosh),
            BusSceneKit.Sound(o, "mirrorAud", Clips.Hammer), BusSceneKit.Sound(o, "mirrorDropAud", Clips.GlassBreak),
            BusSceneKit.Sound(o, "plateFixAud", Clips.Fix));
    }

    /// <summary>A picture of each phase, a moment after the player starts it.</summary>
    static void Shots(BusBackManager m)
    {
        var o = m.gameObject;
        ScreenshotLater.Add(o, "start", 3f);
        ScreenshotLater.Add(o, "sticker", 1.5f, Held(m.spatula));
        ScreenshotLater.Add(o, "wash", 1.5f, Held(m.waterGun));
        ScreenshotLater.Add(o, "window", 1.6f, m.hitArea.gameObject.GetComponent<Toolkit.ClickAction>()!.onClick);
        ScreenshotLater.Add(o, "pane", 0.4f, m.planMirror.GetComponentInChildren<Toolkit.Mirror>()!.triggerEvent);
        ScreenshotLater.Add(o, "brush", 1.5f, Held(m.brush[0]));
        ScreenshotLater.Add(o, "spray", 1.5f, Held(m.paintSpray[1]));
        ScreenshotLater.Add(o, "plate", 3.5f, m.numberPlate.gameObject.GetComponent<Toolkit.ClickAction>()!.onClick);
        ScreenshotLater.Add(o, "polish", 1.5f, Held(m.spray));
        BusUpgradePanels.Shots(m.upgradeOption);
    }

    /// <summary>
    /// The tool must already carry a DragControl: the ! only quiets the compiler, so a null here
    /// throws while the scene is being built.
    /// </summary>
    static Engine.Events.SceneEvent Held(Engine.Core.GameObject tool) => tool.GetComponent<Toolkit.DragControl>()!.onClick;
}
