using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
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

    public static SceneDefinition Definition => new(Scenes.Leaf, Build, Sprites().Distinct().ToArray());

    static IEnumerable<string> Sprites() => GarageBuilder.Sprites.Concat(new[] { CarSprites.Body, CarSprites.Windows, CarSprites.OldWheel, CarSprites.Shadow })
        .Concat(CarSprites.Layers.Select(CarSprites.Of)).Concat(HubLeavesBuilder.Sprites).Concat(LeafBarsBuilder.Sprites)
        .Concat(new[] { "fx/sparkle" }).Concat(LoadingPanelBuilder.Sprites).Concat(SharedObjects.Sprites);

    static void Build(Scene scene)
    {
        SharedObjects.Add(scene);
        var m = scene.CreateObject("LeafManager").AddComponent<LeafManager>();
        var camera = SceneCamera.Add(scene, HubLayout.CameraSize, Wall);
        GarageBuilder.Backdrop(scene);
        var car = HubCarBuilder.Car(scene, HubLayout.CarRest.X);
        foreach (var wheel in car.Wheels) wheel.enabled = false;
        var leaves = HubLeavesBuilder.Build(scene, car.Body, m.RemoveLeaf);
        var star = GarageBuilder.Celebration(scene);

        var canvas = Ui.Canvas(scene);
        var bars = LeafBarsBuilder.Build(canvas, m.Continue);
        var loading = LoadingPanelBuilder.Loading(canvas, leadsTo: Scenes.MainCar1);
        loading.Onfill.AddListener(m.Next);
        LeafSceneBinding.Bind(m, camera, car, leaves, star, bars, loading, GarageBuilder.LeafTaskSounds(m));
    }
}
