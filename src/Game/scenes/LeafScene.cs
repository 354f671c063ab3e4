using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Hub;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>
/// The menu leaf scene "Leaf": the untouched car parked in the garage with its three leaves, the
/// leaf progress in the top bar, and a continue button that comes up once the leaves are off.
/// </summary>
public static class LeafScene
{
    static readonly Rgba Wall = Rgba.Hex("CADCE8");
    static readonly Vector2 BarSize = new(1080, 160), CardInBar = new(0, -85);
    static readonly Vector2 ContinueSize = new(600, 190);

    public static SceneDefinition Definition => new(Scenes.Leaf, Build, Sprites().Distinct().ToArray());

    static IEnumerable<string> Sprites() => GarageBuilder.Sprites.Concat(new[] { CarSprites.Body, CarSprites.Windows, CarSprites.OldWheel, CarSprites.Shadow })
        .Concat(CarSprites.Layers.Select(CarSprites.Of)).Concat(HubLeavesBuilder.Sprites).Concat(TaskPanelBuilder.Sprites)
        .Concat(new[] { "ui/btn_wide", "ui/icon_next", "fx/sparkle" }).Concat(LoadingPanelBuilder.Sprites).Concat(SharedObjects.Sprites);

    static void Build(Scene scene)
    {
        SharedObjects.Add(scene);
        var leaves = scene.CreateObject("LeafManager").AddComponent<LeafManager>();
        leaves.mainCam = SceneCamera.Add(scene, HubLayout.CameraSize, Wall);
        GarageBuilder.Backdrop(scene);
        var car = HubCarBuilder.Car(scene, HubLayout.CarRest.X);
        foreach (var wheel in car.Wheels) wheel.enabled = false;
        (leaves.carSet, leaves.carAud) = (car.CarSet, car.Engine);
        leaves.newTyre.AddRange(CarChoices.TyreDesigns);
        leaves.allTyre.AddRange(car.Wheels);
        var built = HubLeavesBuilder.Build(scene, car.Body, leaves.RemoveLeaf);
        leaves.leafParent = built.Parent;
        leaves.star = GarageBuilder.Celebration(scene);

        var canvas = Ui.Canvas(scene);
        var top = Ui.Node(canvas, "TopBar", Ui.Top, new Vector2(0, CarManager.TopBarAway), BarSize);
        var (card, bar) = TaskPanelBuilder.Add(top, "LeafBar", "Tap the leaves", CardInBar);
        card.GetComponent<RectTransform>()!.Anchor(Ui.Center);
        card.SetActive(true);
        (leaves.topBar, leaves.taskFill, leaves.taskTick) = (top.GetComponent<RectTransform>()!, bar.Fill, bar.Tick);

        var bottom = Ui.Node(canvas, "BottomBar", Ui.Bottom, new Vector2(0, CarManager.BottomBarAway), BarSize);
        var next = Ui.Button(bottom, "Continue", "ui/btn_wide", Ui.Center, Vector2.Zero, ContinueSize, leaves.Continue, "ui/icon_next", "Continue", 80);
        next.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Continue;
        leaves.bottomBar = bottom.GetComponent<RectTransform>()!;
        leaves.loadingPanel = LoadingPanelBuilder.Loading(canvas, leadsTo: Scenes.MainCar1);
        leaves.loadingPanel.Onfill.AddListener(leaves.Next);
        LeafTaskBinding.Bind(leaves, built, GarageBuilder.LeafTaskSounds(leaves));
    }


}
