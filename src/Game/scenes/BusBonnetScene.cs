using FixShine.Engine.Scenes;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.BusFront;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;
using L = FixShine.Game.SceneBuilders.BusFront.FrontLayout;

namespace FixShine.Game.SceneBuilders;

/// <summary>The bus front "BusBonnet": the front close-up, its tools, the bars, four upgrade panels and the ending.</summary>
public static class BusBonnetScene
{
    static readonly BusUpgradePanel[] Panels =
    {
        new("LightPanel", "Lights", "Pick the headlights", new[] { "busfront/thumb_light_1", "busfront/thumb_light_2" }, Keys.FrontLight),
        new("BoardPanel", "Board", "Add the sign board", new[] { "busfront/thumb_board" }, Keys.FrontBoard),
        new("BumperPanel", "Bumper", "Pick a bumper", new[] { "busfront/thumb_bumper_1", "busfront/thumb_bumper_2", "busfront/thumb_bumper_3" }),
        new("PlatePanel", "Plate", "Pick a number plate", new[] { "busfront/thumb_plate_1", "busfront/thumb_plate_2" }, Keys.FrontNoPlate),
    };

    public static SceneDefinition Definition => new(Scenes.BusBonnet, Build,
        FrontBodyBuilder.Sprites.Concat(FrontToolsBuilder.Sprites).Concat(Panels.SelectMany(p => p.Thumbs)).Concat(BusUpgradePanels.Sprites)
            .Concat(BarPanels.Sprites).Concat(new[] { "ui/progress_track", "ui/progress_fill", "ui/tick" }).Concat(BusSceneKit.Sprites).Distinct().ToArray());

    static void Build(Engine.Scenes.Scene scene)
    {
        var (m, camera) = BusSceneKit.Start<BusBonnetManager>(scene, L.CameraSize);
        camera.transform.position = L.CameraAt;
        m.mainCamera = camera;
        Sounds(m);
        FrontBodyBuilder.Build(scene, m);
        FrontToolsBuilder.Build(scene, m);

        var canvas = Ui.Canvas(scene);
        var (first, second) = BusBars.Add(canvas,
            new[] { ("Bonnet", Hammers.Sprite), ("Pliers", "tools/pliers"), ("Bumper", "busfront/thumb_bumper_1") },
            new[] { ("Light", "busfront/thumb_light_1"), ("Glass", Hammers.Sprite) });
        m.bar = new[] { first.Rect, second.Rect };
        (m.bonnetFill, m.bonnetTick) = (first.Bars[0].Fill, first.Bars[0].Tick);
        (m.plassFill, m.plassTick) = (first.Bars[1].Fill, first.Bars[1].Tick);
        (m.bumperFill, m.bumperTick) = (first.Bars[2].Fill, first.Bars[2].Tick);
        (m.lightFill, m.lightTick) = (second.Bars[0].Fill, second.Bars[0].Tick);
        (m.hammerFill, m.hammerTick) = (second.Bars[1].Fill, second.Bars[1].Tick);

        var apply = new Action<int>[] { m.ApplyLightStyle, _ => m.ApplyBoard(), m.ApplyBumper, m.ApplyPlateStyle };
        m.upgradeOption = Panels.Select((p, i) => BusUpgradePanels.Add(canvas, p, apply[i], m)).ToArray();

        m.endPanel = BusSceneKit.Ending(canvas, m, message: "The front shines like new!").End.Panel;
        FrontSteps.Bind(InstructionLines.Add(canvas, first, second), m, Panels);
        var fx = BusSceneKit.Celebration(scene, m.gameObject, L.WindscreenAt, L.GrillAt, L.CameraAt);
        (m.star, m.starMist, m.particleAud, m.particleAud1) = (fx.Star1, fx.StarMist, fx.Small, fx.Big);
        Shots(m);
    }

    static void Sounds(BusBonnetManager m)
    {
        var o = m.gameObject;
        m.swipAud = BusSceneKit.Sound(o, "swipAud", Clips.Swipe);
        m.zoomAud = BusSceneKit.Sound(o, "zoomAud", Clips.Whoosh);
        m.newSwip = BusSceneKit.Sound(o, "newSwip", Clips.Whoosh);
        m.fixBump = BusSceneKit.Sound(o, "fixBump", Clips.Knock);
        m.mirrorAud = BusSceneKit.Sound(o, "mirrorAud", Clips.Hammer);
        m.mirrorDropAud = BusSceneKit.Sound(o, "mirrorDropAud", Clips.GlassBreak);
        m.fixingAud = BusSceneKit.Sound(o, "fixingAud", Clips.Fix);
    }

    /// <summary>A picture of each phase, a moment after the player starts it.</summary>
    static void Shots(BusBonnetManager m)
    {
        var o = m.gameObject;
        ScreenshotLater.Add(o, "start", 3f);
        ScreenshotLater.Add(o, "bonnet", 1.6f, Tap(m.bonnetHammer));
        ScreenshotLater.Add(o, "pliers", 1.2f, Tap(m.plass));
        ScreenshotLater.Add(o, "bumper", 1.5f, Tap(m.bumperHammer));
        ScreenshotLater.Add(o, "new-bumper", 0.2f, Tap(m.lightAnim.gameObject));
        ScreenshotLater.Add(o, "windscreen", 1.4f, Tap(m.hitArea.gameObject));
        ScreenshotLater.Add(o, "foam", 1.5f, m.foam.GetComponent<DragControl>()!.onClick);
        ScreenshotLater.Add(o, "sponge", 1.2f, m.sponge.GetComponent<DragControl>()!.onClick);
        ScreenshotLater.Add(o, "upgrades", 4.2f, m.spongeScratch.GetComponent<Cleaner>()!.OnTaskComp);
        BusUpgradePanels.Shots(m.upgradeOption);
    }

    static Engine.Events.SceneEvent Tap(Engine.Core.GameObject target) => target.GetComponent<ClickAction>()!.onClick;
}
