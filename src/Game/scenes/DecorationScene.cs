using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Decor;
using FixShine.Game.SceneBuilders.Hub;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>
/// The decoration replay "Decoration": the finished car drives into the garage and is dressed
/// through the same panels as the hub's decoration; nothing is kept.
/// </summary>
public static class DecorationScene
{
    static readonly Rgba Wall = Rgba.Hex("CADCE8");
    const float FinishedShotDelay = 1.7f;

    public static SceneDefinition Definition => new(Scenes.Decoration, Build, Sprites().Distinct().ToArray());

    static IEnumerable<string> Sprites() => GarageBuilder.Sprites.Concat(HubCarBuilder.Sprites).Concat(DecorationTopBuilder.Sprites)
        .Concat(DecorSetup.Sprites).Concat(LoadingPanelBuilder.Sprites).Concat(SharedObjects.Sprites);

    static void Build(Scene scene)
    {
        SharedObjects.Add(scene);
        var m = scene.CreateObject("DecorManager").AddComponent<DecorManager>();
        var camera = SceneCamera.Add(scene, HubLayout.CameraSize, Wall);
        GarageBuilder.Backdrop(scene);
        var car = FinishedCarBuilder.Build(scene);

        var canvas = Ui.Canvas(scene);
        var top = DecorationTopBuilder.Build(canvas, m.Back);
        var decor = DecorSetup.Add(scene, canvas, m.gameObject, camera, new DecorCar(car.MainCar, HubLayout.CarOrder, car.Rims), HubLayout.CelebrationAt);
        decor.nextCar.AddListener(m.NextCar);
        FinishedShot(decor);
        var loading = LoadingPanelBuilder.Loading(canvas, leadsTo: Scenes.MainCar1);
        loading.Onfill.AddListener(m.Next);
        DecorationBinding.Bind(m, car, top, decor, loading);
    }

    /// <summary>The replay has no ribbon to photograph: the last panel's first choice asks for the dressed car once its panel has gone.</summary>
    static void FinishedShot(DecorPanels decor)
    {
        var last = decor.decorBar[^1].gameObject;
        var shot = last.AddChild("FinishedShot").AddComponent<ScreenshotLater>();
        (shot.shotName, shot.delay) = ("decor-finished", FinishedShotDelay);
        foreach (var option in last.GetComponentsInChildren<Engine.Ui.Button>().Where(b => b.gameObject.GetComponent<PlayerAction>() != null))
            option.onClick.AddListener(shot.Trigger);
    }
}
