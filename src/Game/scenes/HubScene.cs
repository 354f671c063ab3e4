using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Decor;
using FixShine.Game.SceneBuilders.Hub;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>
/// The car hub "MainCar1": the garage with its lift, the car (or in bus mode the bus) that drives
/// in, the bars, the task indicator, the level menu, the in-hub tasks and the four loading panels.
/// </summary>
public static class HubScene
{
    static readonly Rgba Wall = Rgba.Hex("CADCE8");
    static readonly System.Numerics.Vector2 BusCompleteAt = new(0, 430);
    const float BusCompleteSeconds = 3.5f;

    public static SceneDefinition Definition =>
        new(Scenes.MainCar1, Build, HubSprites.All().Distinct().ToArray()) { SpritesNow = HubSprites.For };

    static void Build(Scene scene)
    {
        SharedObjects.Add(scene);
        var hub = scene.CreateObject("CarManager").AddComponent<CarManager>();
        hub.mainCam = SceneCamera.Add(scene, HubLayout.CameraSize, Wall);
        var garage = GarageBuilder.Backdrop(scene);
        var leafSounds = GarageBuilder.LeafTaskSounds(hub);
        hub.rustSwip = GarageBuilder.Sound(hub, "RustSwipe", Clips.Swipe);

        var car = HubCarBuilder.Car(scene, HubLayout.CarStartX);
        (hub.carSet, hub.carBody, hub.mainCar, hub.carAud) = (car.CarSet, car.Body.transform, car.MainCar, car.Engine);
        hub.carLvl.AddRange(CarStages.All);
        hub.allTyre.AddRange(car.Wheels);
        hub.rimSp.AddRange(car.Rims);
        hub.fineTyre = CarChoices.TyreDesigns[0].Tyre;
        // "Ct1" is the design plus one: entry 0 stands for no choice and is never applied.
        hub.newTyre.Add(new TyreDesign(CarSprites.OldWheel, ""));
        hub.newTyre.AddRange(CarChoices.TyreDesigns);
        hub.newbumber = HubCarBuilder.Bumpers(car.Body);
        var dirty = HubCarBuilder.DirtyCar(car.Body);
        var rust = HubCarBuilder.RustCar(car.Body);
        var leaves = HubLeavesBuilder.Build(scene, car.Body, hub.RemoveLeaf);
        hub.leafParent = leaves.Parent;
        LeafTaskBinding.Bind(hub, leaves, leafSounds);

        var canvas = Ui.Canvas(scene);
        hub.busSelection = Ui.Fill(canvas, "BusSelection");
        (hub.taskIndiPar, hub.taskIndi) = TaskIndicatorBuilder.Build(canvas);
        BuildBars(canvas, hub);
        hub.mainBus = HubBusBuilder.Build(scene, canvas, hub);
        HubBinding.Tasks(hub, HubTasksBuilder.Build(scene, canvas, dirty, rust, new(hub.MidRust, hub.RustComp, hub.WashComp)), dirty, rust);
        hub.decor = DecorSetup.Add(scene, canvas, hub.gameObject, hub.mainCam, new DecorCar(car.MainCar, HubLayout.CarOrder, car.Rims), HubLayout.CelebrationAt);
        hub.decor.nextCar.AddListener(hub.NextCar);
        // A hub that cannot start the decoration leaves its trays out, and so their art unprepared.
        if (!HubSprites.Decorating(scene.World.Prefs)) hub.decor.PutAway();
        // The bus garage leaves the car parked off screen and covers the car garage with its bay:
        // hidden from the start, their art need not be ready.
        if (HubSprites.BusGarageAt(scene.World.Prefs))
            foreach (var hidden in garage.Append(car.CarSet)) hidden.SetActive(false);
        (hub.decorationSprites, hub.busGarageSprites) = (HubSprites.Decoration, HubSprites.BusGarage);
        HubBinding.Menu(hub, LevelMenuBuilder.Build(canvas, hub.MenuLevel, hub.BusScene, hub.MenuClose));
        CoinOfferPanelBuilder.Panel(canvas, hub.coinManager);
        hub.ratePanel = RatePanelBuilder.Build(canvas, hub.taskIndiPar, hub.busSelection);
        BuildLoadingPanels(canvas, hub);
        hub.busComplete = BusComplete(scene, canvas);
    }

    /// <summary>The bus garage's end, said as the new car drives in: a ribbon with confetti for a few seconds.</summary>
    static GameObject BusComplete(Scene scene, GameObject canvas)
    {
        var ribbon = Celebrations.Ribbon(scene, canvas, "BusComplete", "Bus garage complete!", BusCompleteAt, HubLayout.CelebrationAt, "bus-complete", 52f);
        ribbon.AddComponent<SparkleOnShow>().effect = Celebrations.Confetti(scene, HubLayout.CelebrationAt, "busCompletePar");
        ribbon.AddComponent<ShowFor>().seconds = BusCompleteSeconds;
        return ribbon;
    }


    static void BuildBars(GameObject canvas, CarManager hub)
    {
        var bars = HubBarsBuilder.Build(canvas, hub);
        (hub.topBar, hub.bottomBar, hub.playbtnImg) = (bars.Top, bars.Bottom, bars.Play);
        hub.nextBtnImg = HubBarsBuilder.NextFace;
        (hub.menuBtn, hub.backBtn, hub.washBtn, hub.coinTxt, hub.coinManager) = (bars.Menu, bars.Back, bars.Wash, bars.Coins, bars.Wallet);
    }

    static void BuildLoadingPanels(GameObject canvas, CarManager hub)
    {
        hub.loadingPanel = LoadingPanelBuilder.Loading(canvas, "LoadingPanel");
        hub.loadingPanel.Onfill.AddListener(hub.Play);
        hub.loadingPanel.nextScene = hub.NextTaskScene;
        hub.backLoadingPanel = LoadingPanelBuilder.Loading(canvas, "BackLoadingPanel");
        hub.backLoadingPanel.Onfill.AddListener(hub.BackMenu);
        hub.menuLoadingPanel = LoadingPanelBuilder.Loading(canvas, "MenuLoadingPanel");
        hub.menuLoadingPanel.Onfill.AddListener(hub.MenuPlay);
        hub.menuLoadingPanel.nextScene = hub.MenuScene;
        // Shown when the car is finished; a car left at "Task" 7 (the game closed inside the wipe's
        // two seconds) is finished by playing on through it.
        hub.endLoading = LoadingPanelBuilder.Loading(canvas, "EndLoading");
        hub.endLoading.Onfill.AddListener(hub.ResetSetting);
    }
}
