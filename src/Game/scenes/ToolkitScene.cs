using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Demo;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>
/// A developer scene where every toolkit behaviour can be tried by hand, as one short repair: the
/// hub car drives in, each step hands over one tool or piece, and a seat to stitch ends it.
/// </summary>
public static class ToolkitScene
{
    static readonly Rgba Sky = Rgba.Hex("CADCE8");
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
        SceneCamera.Add(scene, ToolkitLayout.CameraSize, Sky);
        var backdrop = scene.CreateObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.sprite = "hub/garage";
        backdrop.sortingOrder = -10;

        var demo = scene.CreateObject("ToolkitManager").AddComponent<ToolkitDemo>();
        var car = scene.CreateObject("Car");
        car.transform.position = ToolkitLayout.CarStop with { X = -ToolkitLayout.OffstageX };
        var parts = ToolkitCar.Build(car, demo.CleanTrash, demo, demo.MirrorFixed);
        var hints = ToolkitStage.Leaves(scene, car, parts.Leaves);
        var seat = ToolkitStage.Seat(scene);
        var tools = ToolkitStage.Tools(scene);
        var screen = ToolkitPanels.Build(scene, demo.LoadingNext, demo.Replay, ReplayLock);
        var tasks = ToolkitTasks.Build(parts, screen.Bar, tools.FoamGun);
        ToolkitBinding.Bind(demo, car.transform, parts, hints, seat, tools, screen, tasks);
        scene.World.Prefs.DeleteKey(ReplayLock);
    }
}
