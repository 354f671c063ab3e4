using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders;

/// <summary>
/// A developer scene where every toolkit behaviour can be tried by hand, as one short repair: the
/// hub car drives in, each step hands over one tool or piece, and a seat to stitch ends it.
/// </summary>
public static class ToolkitScene
{
    const float CameraSize = 7.7f;
    static readonly Rgba Sky = Rgba.Hex("CADCE8");
    static readonly Vector2 CarStop = new(0, -1.5f);
    static readonly Vector2 SeatStop = new(0, -1.7f);
    static readonly Vector2 TearAt = new(0, -1.7f);
    static readonly Vector2 TearSize = new(2.7f, 0.55f);
    const int StitchPoints = 40;
    /// <summary>Where each step's tool waits on the floor: spray, sander, foam gun, water gun.</summary>
    static readonly Vector2[] ToolSpots = { new(1.9f, -5.1f), new(2.4f, -5.7f), new(1.4f, -5.9f), new(1.4f, -5.9f) };
    static readonly Vector2 MirrorRestWorld = new(-2.3f, -5.4f);
    /// <summary>The replay button's lock; a demo key, reset on every visit so the lock can be tried again.</summary>
    public const string ReplayLock = "ToolkitReplay";

    public static SceneDefinition Definition => new(Scenes.Toolkit, Build, Sprites().ToArray());

    static IEnumerable<string> Sprites() => new[]
    {
        "hub/garage", "car/shadow", "car/wheel", "car/body", "car/windows", "car/dirt", "car/rust", "toolkit/foam",
        "leaves/leaf_1", "leaves/leaf_2", "leaves/leaf_3", "toolkit/bug", "toolkit/mirror", "toolkit/mirror_slot", "toolkit/seat",
        HandHints.Sprite, StitchAreas.StitchSprite, Locks.Sprite, "ui/progress_track", "ui/progress_fill", "ui/tick",
        "ui/btn_round", "ui/icon_replay", "fx/sparkle", "fx/star_small",
    }.Concat(EndPanelBuilder.Sprites).Concat(ToolkitPanels.Sprites).Concat(SharedObjects.Sprites)
     .Concat(Tools.Sprites(ToolKind.SprayCan, ToolKind.Sander, ToolKind.FoamGun, ToolKind.WaterGun)).Distinct();

    static void Build(Scene scene)
    {
        SharedObjects.Add(scene);
        SceneCamera.Add(scene, CameraSize, Sky);
        var backdrop = scene.CreateObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.sprite = "hub/garage";
        backdrop.sortingOrder = -10;

        var demo = scene.CreateObject("ToolkitManager").AddComponent<ToolkitDemo>();
        var car = scene.CreateObject("Car");
        car.transform.position = CarStop with { X = -12f };
        demo.car = car.transform;
        ToolkitCar.Build(scene, car, demo);
        demo.mirrorRest = MirrorRestWorld - CarStop;
        BuildLeafHint(scene, car, demo);
        BuildSeat(scene, demo);
        BuildTools(scene, demo);
        ToolkitPanels.Build(scene, demo);
        BuildTasks(demo);
        scene.World.Prefs.DeleteKey(ReplayLock);
    }

    static void BuildLeafHint(Scene scene, GameObject car, ToolkitDemo demo)
    {
        var holder = car.AddChild("LeafHints");
        demo.leafHands = demo.leaves.Select((leaf, i) => HandHints.Add(scene, "Hand" + i, leaf.transform.localPosition, parent: holder)).ToArray();
        demo.leafHint = HandHints.Cycle(holder, demo.leafHands);
        demo.leafHint.enabled = false;
    }

    static void BuildSeat(Scene scene, ToolkitDemo demo)
    {
        var seat = scene.CreateObject("Seat");
        seat.transform.position = SeatStop with { X = 12f };
        seat.AddComponent<SpriteRenderer>().sprite = "toolkit/seat";
        demo.seat = seat.transform;
        demo.stitch = StitchAreas.Add(scene, "Tear", TearAt, TearSize, StitchPoints, seat);
        demo.stitch.enabled = false;
        var from = SeatStop + TearAt - new Vector2(TearSize.X * 0.4f, 0);
        demo.stitchIndi = DragHints.Add(scene, "StitchHint", from, from + new Vector2(TearSize.X * 0.8f, 0));
        demo.stitchIndi.SetActive(false);
    }

    static void BuildTools(Scene scene, ToolkitDemo demo)
    {
        demo.dragIndi = DragHints.Add(scene, "DragHint", ToolSpots[0], CarStop);
        demo.dragIndi.SetActive(false);
        ToolParts Tool(string name, ToolKind kind) =>
            Tools.Add(scene, name, kind, new Vector2(12f, -5.5f), demo.dragIndi, restScale: 0.6f);
        demo.spray = Tool("SprayCan", ToolKind.SprayCan);
        demo.sander = Tool("Sander", ToolKind.Sander);
        demo.foamGun = Tool("FoamGun", ToolKind.FoamGun);
        demo.waterGun = Tool("WaterGun", ToolKind.WaterGun);
        demo.toolSpots = ToolSpots;
        demo.mirrorIndi = DragHints.Add(scene, "MirrorHint", MirrorRestWorld, CarStop + ToolkitCar.MirrorFit);
        demo.mirrorIndi.SetActive(false);
    }

    /// <summary>The scratch tasks on the car's coats, off until their steps enable them.</summary>
    static void BuildTasks(ToolkitDemo demo)
    {
        demo.rustTask = demo.rustScratch.gameObject.AddComponent<Cleaner>();
        Bind(demo.rustTask, demo.rustScratch, demo, 0.85f);
        demo.rustTask.OnTaskComp.AddListener(demo.RustDone);
        demo.rustTask.onMidTask.AddListener(demo.RustHalfway);

        demo.foamTask = demo.foamScratch.gameObject.AddComponent<Restoring>();
        demo.foamTask.scratchSurface = demo.foamScratch;
        demo.foamTask.progressBar = demo.bar.Fill;
        demo.foamTask.barTick = demo.bar.Tick;
        demo.foamTask.cleanArea = 0.2f;
        demo.foamTask.OnTaskComp.AddListener(demo.FoamDone);
        demo.foamGun.Drag.onClick.AddListener(demo.foamTask.StartFill);

        demo.washTask = demo.foamScratch.gameObject.AddComponent<Cleaner>();
        Bind(demo.washTask, demo.foamScratch, demo, 0.85f);
        demo.washTask.onMidTask.AddListener(demo.WashHalfway);
        demo.washTask.OnTaskComp.AddListener(demo.WashDone);
    }

    static void Bind(Cleaner task, Engine.Scratch.ScratchSurface surface, ToolkitDemo demo, float cleanArea)
    {
        task.enabled = false;
        task.scratchSurface = surface;
        task.progressBar = demo.bar.Fill;
        task.barTick = demo.bar.Tick;
        task.midProgress = 0.5f;
        task.cleanArea = cleanArea;
    }
}
