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
        var camera = SceneCamera.Add(scene, HubLayout.CameraSize, Wall);
        var garage = GarageBuilder.Backdrop(scene);
        var leafSounds = GarageBuilder.LeafTaskSounds(hub);
        var rustSwipe = GarageBuilder.Sound(hub, "RustSwipe", Clips.Swipe);

        var car = HubCarBuilder.Car(scene, HubLayout.CarStartX);
        var bumpers = HubCarBuilder.Bumpers(car.Body);
        var dirty = HubCarBuilder.DirtyCar(car.Body);
        var rust = HubCarBuilder.RustCar(car.Body);
        var leaves = HubLeavesBuilder.Build(scene, car.Body, hub.RemoveLeaf);
        HubBinding.Car(hub, camera, car, bumpers, rustSwipe, leaves.Parent);
        LeafTaskBinding.Bind(hub, leaves, leafSounds);

        var canvas = Ui.Canvas(scene);
        var busSelection = Ui.Fill(canvas, "BusSelection");
        var indicator = TaskIndicatorBuilder.Build(canvas);
        var bars = HubBarsBuilder.Build(canvas, hub);
        var bus = HubBusBuilder.Build(scene, canvas, hub, busSelection, bars.Top);
        HubBinding.Tasks(hub, HubTasksBuilder.Build(scene, canvas, dirty, rust, new(hub.MidRust, hub.RustComp, hub.WashComp)), dirty, rust);
        var decor = DecorSetup.Add(scene, canvas, hub.gameObject, camera, new DecorCar(car.MainCar, HubLayout.CarOrder, car.Rims), HubLayout.CelebrationAt);
        decor.nextCar.AddListener(hub.NextCar);
        // A hub that cannot start the decoration leaves its trays out, and so their art unprepared.
        if (!HubSprites.Decorating(scene.World.Prefs)) decor.PutAway();
        // The bus garage leaves the car parked off screen and covers the car garage with its bay:
        // hidden from the start, their art need not be ready.
        if (HubSprites.BusGarageAt(scene.World.Prefs))
            foreach (var hidden in garage.Append(car.CarSet)) hidden.SetActive(false);
        HubBinding.Menu(hub, LevelMenuBuilder.Build(canvas, hub.MenuLevel, hub.BusScene, hub.MenuClose));
        CoinOfferPanelBuilder.Panel(canvas, bars.Wallet);
        var rate = RatePanelBuilder.Build(canvas, indicator.Group, busSelection);
        var loading = LoadingPanels(canvas, hub);
        HubBinding.Screen(hub, new HubScreen(busSelection, indicator, bars, bus, decor, rate, loading, BusComplete(scene, canvas)));
    }

    /// <summary>The bus garage's end, said as the new car drives in: a ribbon with confetti for a few seconds.</summary>
    static GameObject BusComplete(Scene scene, GameObject canvas)
    {
        var ribbon = Celebrations.Ribbon(scene, canvas, "BusComplete", "Bus garage complete!", BusCompleteAt, HubLayout.CelebrationAt, "bus-complete", 52f);
        ribbon.AddComponent<SparkleOnShow>().effect = Celebrations.Confetti(scene, HubLayout.CelebrationAt, "busCompletePar");
        ribbon.AddComponent<ShowFor>().seconds = BusCompleteSeconds;
        return ribbon;
    }

    /// <summary>The hub's four loading panels, each bound to the step its full bar takes.</summary>
    static HubLoadingPanels LoadingPanels(GameObject canvas, CarManager hub)
    {
        var play = LoadingPanelBuilder.Loading(canvas, "LoadingPanel");
        play.Onfill.AddListener(hub.Play);
        play.nextScene = hub.NextTaskScene;
        var back = LoadingPanelBuilder.Loading(canvas, "BackLoadingPanel");
        back.Onfill.AddListener(hub.BackMenu);
        var menu = LoadingPanelBuilder.Loading(canvas, "MenuLoadingPanel");
        menu.Onfill.AddListener(hub.MenuPlay);
        menu.nextScene = hub.MenuScene;
        // Shown when the car is finished; a car left at "Task" 7 (the game closed inside the wipe's
        // two seconds) is finished by playing on through it.
        var end = LoadingPanelBuilder.Loading(canvas, "EndLoading");
        end.Onfill.AddListener(hub.ResetSetting);
        return new HubLoadingPanels(play, back, menu, end);
    }
}
