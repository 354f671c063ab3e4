using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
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
    const string BackFace = "ui/btn_round?base=8A5CF6&shade=6A3ED6&light=B294FF";
    static readonly Vector2 BackAt = new(120, -120), BackSize = new(150, 150);
    static readonly Vector2 TopBarSize = new(1080, 160);
    /// <summary>The counter sits where the hub's does, so the bar looks the same in both.</summary>
    static readonly Vector2 CoinSpaceAt = new(0, -685);
    const float FinishedShotDelay = 1.7f;

    public static SceneDefinition Definition => new(Scenes.Decoration, Build, Sprites().Distinct().ToArray());

    static IEnumerable<string> Sprites() => GarageBuilder.Sprites.Concat(HubCarBuilder.Sprites).Concat(new[] { BackFace, "ui/icon_home" })
        .Concat(DecorSetup.Sprites).Concat(CoinCounterBuilder.Sprites).Concat(LoadingPanelBuilder.Sprites).Concat(SharedObjects.Sprites);

    static void Build(Scene scene)
    {
        SharedObjects.Add(scene);
        var m = scene.CreateObject("DecorManager").AddComponent<DecorManager>();
        var camera = SceneCamera.Add(scene, HubLayout.CameraSize, Wall);
        GarageBuilder.Backdrop(scene);
        var car = FinishedCar(scene, m);

        var canvas = Ui.Canvas(scene);
        var top = Ui.Node(canvas, "TopBar", Ui.Top, new Vector2(0, CarManager.TopBarAway), TopBarSize);
        m.topBar = top.GetComponent<Engine.Ui.RectTransform>()!;
        m.coinTxt = CoinCounterBuilder.Counter(Ui.Node(top, "CoinSpace", Ui.Center, CoinSpaceAt, new Vector2(10, 10)));
        Ui.Button(canvas, "Back", BackFace, Ui.TopLeft, BackAt, BackSize, m.Back, "ui/icon_home");

        m.decor = DecorSetup.Add(scene, canvas, m.gameObject, camera, new DecorCar(m.carSet, HubLayout.CarOrder, car.Rims), HubLayout.CelebrationAt);
        m.decor.celebrate = false;
        m.decor.cameraDelay = DecorPanels.SceneCameraDelay;
        m.decor.nextCar.AddListener(m.NextCar);
        // The replay has no ribbon to photograph: the last panel's first choice asks for the dressed car once its panel has gone.
        var shot = m.decor.decorBar[^1].gameObject.AddChild("FinishedShot").AddComponent<ScreenshotLater>();
        (shot.shotName, shot.delay) = ("decor-finished", FinishedShotDelay);
        foreach (var option in m.decor.decorBar[^1].gameObject.GetComponentsInChildren<Engine.Ui.Button>().Where(b => b.gameObject.GetComponent<PlayerAction>() != null))
            option.onClick.AddListener(shot.Trigger);

        m.laodingPanel = LoadingPanelBuilder.Loading(canvas, leadsTo: Scenes.MainCar1);
        m.laodingPanel.Onfill.AddListener(m.Next);
    }

    /// <summary>The hub car at its last look, with the bumper and tyres the save chose (or the first ones), off screen to the left.</summary>
    static HubCar FinishedCar(Scene scene, DecorManager m)
    {
        var car = HubCarBuilder.Car(scene, HubLayout.CarStartX);
        car.MainCar.sprite = CarStages.All[CarStages.BumperFitted];
        car.MainCar.transform.localPosition = CarStages.FinalStageShift;
        var prefs = scene.World.Prefs;
        var bumpers = HubCarBuilder.Bumpers(car.Body);
        var bumper = prefs.GetInt(Keys.CB1);
        bumpers[bumper > 0 && bumper < bumpers.Count ? bumper : 1].SetActive(true);
        var tyre = prefs.GetInt(Keys.Ct1);
        var design = CarChoices.TyreDesigns[tyre > 0 && tyre <= CarChoices.TyreDesigns.Count ? tyre - 1 : 0];
        foreach (var wheel in car.Wheels) wheel.GetComponent<SpriteRenderer>()!.sprite = design.Tyre;
        foreach (var rim in car.Rims) rim.sprite = design.Rim;

        (m.mainCar, m.carSet, m.carEngineAud) = (car.CarSet, car.MainCar, car.Engine);
        m.allTyre.AddRange(car.Wheels);
        m.allTyre.AddRange(car.Rims.Select(r => r.GetComponent<Toolkit.Z>()!));
        car.CarSet.AddComponent<EngineOnShow>().engine = car.Engine;
        return car;
    }
}
