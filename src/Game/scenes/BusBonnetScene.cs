/*
 * Builds the bus-front level around one manager, whose methods handle the upgrade picks. Build
 * creates the manager, body and tools before the canvas, then the bars, upgrade panels and ending,
 * because FrontSteps and FrontBinding take all of these as finished objects. Shots runs after the
 * binding, since it finds its trigger events through the manager's fields. The Panels table is
 * shared by Definition, the panel building and FrontSteps, so one edit there reaches all three.
 */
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
    /// <summary>
    /// Build pairs these with its apply array by index: 0 lights, 1 board, 2 bumper, 3 plate, so
    /// both must change together. The bumper entry is the one that passes no key.
    /// </summary>
    static readonly BusUpgradePanel[] Panels =
    {
        new("LightPanel", "Lights", "Pick the headlights", new[] { "busfront/thumb_light_1", "busfront/thumb_light_2" }, Keys.FrontLight),
        new("BoardPanel", "Board", "Add the sign board", new[] { "busfront/thumb_board" }, Keys.FrontBoard),
        new("BumperPanel", "Bumper", "Pick a bumper", new[] { "busfront/thumb_bumper_1", "busfront/thumb_bumper_2", "busfront/thumb_bumper_3" }),
        new("PlatePanel", "Plate", "Pick a number plate", new[] { "busfront/thumb_plate_1", "busfront/thumb_plate_2" }, Keys.FrontNoPlate),
    };

    /// <summary>
    /// SelectMany flattens the panels' thumbs into 2 + 1 + 3 + 2 = 8 names, so a thumb added to a
    /// panel is listed here without another edit.
    /// </summary>
    public static SceneDefinition Definition => new(Scenes.BusBonnet, Build,
        FrontBodyBuilder.Sprites.Concat(FrontToolsBuilder.Sprites).Concat(Panels.SelectMany(p => p.Thumbs)).Concat(BusUpgradePanels.Sprites)
            .Concat(BarPanels.Sprites).Concat(ProgressBars.Sprites).Concat(BusSceneKit.Sprites).Distinct().ToArray());

    static void Build(Engine.Scenes.Scene scene)
    {
        var (m, camera) = BusSceneKit.Start<BusBonnetManager>(scene, L.CameraSize);
        camera.transform.position = L.CameraAt;
        var sounds = Sounds(m);
        var body = FrontBodyBuilder.Build(scene, m);
        var tools = FrontToolsBuilder.Build(scene, m, body);

        var canvas = Ui.Canvas(scene);
        var rounds = TaskScreens.Rounds(canvas,
            ("Bar0", new[] { ("Bonnet", Hammers.Sprite), ("Pliers", "tools/pliers"), ("Bumper", "busfront/thumb_bumper_1") }),
            ("Bar1", new[] { ("Light", "busfront/thumb_light_1"), ("Glass", Hammers.Sprite) }));
        var (first, second) = (rounds[0], rounds[1]);
        // ApplyBoard takes no argument, as its panel offers one thumb; the lambda drops the pick
        // so that it fits Action<int>.
        var apply = new Action<int>[] { m.ApplyLightStyle, _ => m.ApplyBoard(), m.ApplyBumper, m.ApplyPlateStyle };
        var options = Panels.Select((p, i) => BusUpgradePanels.Add(canvas, p, apply[i], m)).ToArray();

        var ending = BusSceneKit.Ending(canvas, m, message: "The front shines like new!");
        FrontSteps.Bind(InstructionLines.Add(canvas, first, second), tools, Panels, options, ending);
        var fx = BusSceneKit.Celebration(scene, m.gameObject, L.WindscreenAt, L.GrillAt, L.CameraAt);
        var shared = new BusUpgradeParts(camera, new[] { first.Rect, second.Rect }, options, body.Flash, ending, fx, sounds.Zoom, sounds.Swipe);
        FrontBinding.Bind(m, shared, sounds, body, tools, (first, second));
        Shots(m);
    }

    static FrontSounds Sounds(BusBonnetManager m)
    {
        var o = m.gameObject;
        return new FrontSounds(BusSceneKit.Sound(o, "swipAud", Clips.Swipe), BusSceneKit.Sound(o, "zoomAud", Clips.Whoosh),
            BusSceneKit.Sound(o, "newSwip", Clips.Whoosh), BusSceneKit.Sound(o, "fixBump", Clips.Knock),
            BusSceneKit.Sound(o, "mirrorAud", Clips.Hammer), BusSceneKit.Sound(o, "mirrorDropAud", Clips.GlassBreak),
            BusSceneKit.Sound(o, "fixingAud", Clips.Fix));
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
        // Waits for the Cleaner's OnTaskComp and not for a click, so the 4.2 delay counts from the
        // end of that task, not from its start.
        ScreenshotLater.Add(o, "upgrades", 4.2f, m.spongeScratch.GetComponent<Cleaner>()!.OnTaskComp);
        BusUpgradePanels.Shots(m.upgradeOption);
    }

    /// <summary>
    /// Serves the targets that carry a ClickAction; foam and sponge carry a DragControl, so Shots
    /// reads theirs directly. The lookup happens once, while the pictures are being wired, so the
    /// component must be on the target by then or the null throws during the scene's build.
    /// </summary>
    static Engine.Events.SceneEvent Tap(Engine.Core.GameObject target) => target.GetComponent<ClickAction>()!.onClick;
}
