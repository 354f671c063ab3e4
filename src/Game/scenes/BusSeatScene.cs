/*
 * Assembles the seat repair through a chain of builders, then wires the results together. Parts
 * come first, tools are built on the parts, and seams need both the patch and the bag's tool.
 * Three rounds of bars (clean, fix, sew) follow, and Task ties two of the cleaning bars to coats
 * whose completion calls the manager. The step lines, the main binding and the screenshots come
 * last because they use what the earlier calls produced.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.BusSeat;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders;

/// <summary>The bonus seat repair "BusSeat": a torn, dirty double seat in the bus, cleaned, mended, stuffed and sewn.</summary>
public static class BusSeatScene
{
    /// <summary>The dust and the seat's dirt count as gone at this share.</summary>
    const float CleanShare = 0.8f;
    static readonly Rgba Interior = Rgba.Hex("CFC6E8");

    /// <summary>
    /// Distinct drops names that several of the joined lists share, so each sprite is named once in
    /// the definition.
    /// </summary>
    public static SceneDefinition Definition => new(Scenes.BusSeat, Build, SeatPartsBuilder.Sprites.Concat(SeatToolsBuilder.Sprites)
        .Concat(SeatStitchBuilder.Sprites).Concat(BarPanels.Sprites).Concat(ProgressBars.Sprites)
        .Concat(InstructionLines.Sprites).Concat(BusSceneKit.Sprites).Distinct().ToArray());

    static void Build(Scene scene)
    {
        var (m, camera) = BusSceneKit.Start<BusSeatManager>(scene, SeatLayout.CameraSize, Interior);
        camera.transform.position = SeatLayout.CameraAt;
        var parts = SeatPartsBuilder.Build(scene, m);
        var tools = SeatToolsBuilder.Build(scene, m, parts);
        var seams = SeatStitchBuilder.Build(scene, m, parts.Patch, tools.Bag.Tool);

        var canvas = Ui.Canvas(scene);
        var rounds = TaskScreens.Rounds(canvas,
            ("CleanBars", new[] { ("Trash", "busseat/trash_chips"), ("Dust", "tools/blower"), ("Vacuum", "tools/vacuum") }),
            ("FixBars", new[] { ("Insects", "busseat/roach"), ("Pliers", "tools/pliers"), ("Cutter", "tools/cutter") }),
            ("SewBars", new[] { ("Stitches", "tools/cotton_bag") }));
        // Rounds are taken in the order listed above, and so are the bars inside them: in the
        // clean round Trash is 0, Dust 1 and Vacuum 2, which is why the two Task calls use 1 and
        // 2. Reordering an entry means changing these indices too.
        var (clean, fix, sew) = (rounds[0], rounds[1], rounds[2]);
        Task(parts.Dust, clean.Bars[1], m.BlowerComplete);
        Task(parts.Dirt, clean.Bars[2], m.VaccumeComplete);

        var ending = BusSceneKit.Ending(canvas, m, "Bonus job done!", "A bonus job: the seat is good as new!");
        var fx = SeatEffects.Build(scene, m.gameObject);
        SeatSteps.Bind(InstructionLines.Add(canvas, clean, fix, sew), parts, tools, seams, ending);
        SeatBinding.Bind(m, camera, parts, tools, seams, (clean, fix, sew), ending, fx);
        Shots(m, tools, seams.Seams);
    }

    /// <summary>A coat cleared by a tool: its bar follows it, and once clear the step goes on.</summary>
    static void Task(ScratchCoat coat, ProgressBar bar, Action done)
    {
        // The Cleaner goes on the coat's own surface object, so other code that holds that object
        // can fetch it and listen for its completion, as Shots does for the vacuumed picture.
        var task = coat.Surface.gameObject.AddComponent<Cleaner>();
        (task.scratchSurface, task.progressBar, task.barTick, task.cleanArea) = (coat.Surface, bar.Fill, bar.Tick, CleanShare);
        task.midProgress = 1f;
        task.OnTaskComp.AddListener(done);
    }

    /// <summary>A picture of each seat stage while it shows, and of the sewn seat (nothing without --screenshots).</summary>
    static void Shots(BusSeatManager m, SeatTools tools, IReadOnlyList<SeamCheck> seams)
    {
        // This one is given no event, so it is not tied to a player's action as the following ones
        // are.
        ScreenshotLater.Add(m.gameObject, "dirty", 1.5f);
        ScreenshotLater.Add(m.gameObject, "dusting", 1.5f, tools.Blower.Drag.onClick);
        // Needs chairScratch to be set and to carry a Cleaner already, so Shots has to run after
        // the Task calls.
        ScreenshotLater.Add(m.gameObject, "vacuumed", 0.8f, m.chairScratch.GetComponent<Cleaner>()!.OnTaskComp);
        ScreenshotLater.Add(m.gameObject, "insects", 1f, tools.Spray.Drag.onClick);
        ScreenshotLater.Add(m.gameObject, "spring-out", 2.2f, m.plass.GetComponent<ClickAction>()!.onClick);
        ScreenshotLater.Add(m.gameObject, "holder-cut", 3.5f, m.cutter.GetComponent<ClickAction>()!.onClick);
        ScreenshotLater.Add(m.gameObject, "stuffed", 0.6f, m.stich[0].GetComponent<ShownEvent>()!.onShown);
        ScreenshotLater.Add(m.gameObject, "first-stitch", 0.5f, seams[0].onSewn);
        m.cottonTick.AddComponent<ScreenshotOnShow>().shotName = "sewn";
    }
}
