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
    static readonly BusUpgradePanel[] Panels =
    {
        new("PlatePanel", "Plate", "Fit the new plate", new[] { "busback/thumb_plate" }),
        new("LightPanel", "Lights", "Add the back lights", new[] { "busback/thumb_light" }),
        new("BoardPanel", "Board", "Add the sign board", new[] { "busback/thumb_board" }),
    };

    public static SceneDefinition Definition => new(Scenes.BusBack, Build,
        BackBodyBuilder.Sprites.Concat(BackToolsBuilder.Sprites).Concat(Panels.SelectMany(p => p.Thumbs)).Concat(BusUpgradePanels.Sprites)
            .Concat(BarPanels.Sprites).Concat(new[] { "ui/progress_track", "ui/progress_fill", "ui/tick", "tools/brush" })
            .Concat(BusSceneKit.Sprites).Distinct().ToArray());

    static void Build(Engine.Scenes.Scene scene)
    {
        var (m, camera) = BusSceneKit.Start<BusBackManager>(scene, L.CameraSize);
        camera.transform.position = L.CameraAt;
        m.mainCamera = camera;
        Sounds(m);
        BackBodyBuilder.Build(scene, m);
        BackToolsBuilder.Build(scene, m);

        var canvas = Ui.Canvas(scene);
        var (first, second) = BusBars.Add(canvas, new[] { ("Window", Hammers.Sprite) },
            new[] { ("Brush", "tools/brush"), ("Paint", ToolKind.BusPaintSpray.Sprite) });
        m.bar = new[] { first.Rect, second.Rect };
        (m.hammerFill, m.hammerTick) = (first.Bars[0].Fill, first.Bars[0].Tick);
        (m.brushProgress, m.brushTick) = (second.Bars[0].Fill, second.Bars[0].Tick);
        (m.sprayProgress, m.sprayTick) = (second.Bars[1].Fill, second.Bars[1].Tick);

        var apply = new Action[] { m.ApplyNumberPlate, m.ApplyLight, m.ApplyBoard };
        m.upgradeOption = Panels.Select((p, i) => BusUpgradePanels.Add(canvas, p, _ => apply[i](), m)).ToArray();

        m.endPanel = BusSceneKit.Ending(canvas, m, message: "The back looks brand new!").End.Panel;
        BackSteps.Bind(InstructionLines.Add(canvas, first, second), m, Panels);
        var fx = BusSceneKit.Celebration(scene, m.gameObject, L.WindowAt, L.BackAt, L.BackAt);
        (m.star, m.starMist, m.particleAud, m.particleAud1) = (fx.Star1, fx.StarMist, fx.Small, fx.Big);
        Shots(m);
    }

    static void Sounds(BusBackManager m)
    {
        var o = m.gameObject;
        m.swipAud = BusSceneKit.Sound(o, "swipAud", Clips.Swipe);
        m.zoomAud = BusSceneKit.Sound(o, "zoomAud", Clips.Whoosh);
        m.mirrorAud = BusSceneKit.Sound(o, "mirrorAud", Clips.Hammer);
        m.mirrorDropAud = BusSceneKit.Sound(o, "mirrorDropAud", Clips.GlassBreak);
        m.plateFixAud = BusSceneKit.Sound(o, "plateFixAud", Clips.Fix);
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

    static Engine.Events.SceneEvent Held(Engine.Core.GameObject tool) => tool.GetComponent<Toolkit.DragControl>()!.onClick;
}
