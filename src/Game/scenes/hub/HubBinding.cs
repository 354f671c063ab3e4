using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Decor;
using FixShine.Game.Shell;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>The hub's loading panels: the next task, back home, a level from the menu, the finished car.</summary>
public sealed record HubLoadingPanels(Loading Play, Loading Back, Loading Menu, Loading End);

/// <summary>The hub's screen: the bus selection's panel, the task indicator, the bars, the bus, the decoration, the rate panel, the loading panels and the bus garage's end.</summary>
public sealed record HubScreen(GameObject BusSelection, (GameObject Group, List<GameObject> States) Indicator, HubBars Bars, GameObject Bus,
    DecorPanels Decor, RateUsP Rate, HubLoadingPanels Loading, GameObject BusComplete);

/// <summary>Hands the hub's built car, tasks, level menu and screen to its controller.</summary>
public static class HubBinding
{
    public static void Car(CarManager hub, Camera camera, HubCar car, List<GameObject> bumpers, AudioSource rustSwipe, GameObject leaves)
    {
        (hub.mainCam, hub.rustSwip, hub.leafParent) = (camera, rustSwipe, leaves);
        (hub.carSet, hub.carBody, hub.mainCar, hub.carAud) = (car.CarSet, car.Body.transform, car.MainCar, car.Engine);
        hub.carLvl.AddRange(CarStages.All);
        hub.allTyre.AddRange(car.Wheels);
        hub.rimSp.AddRange(car.Rims);
        hub.fineTyre = CarChoices.TyreDesigns[0].Tyre;
        // "Ct1" is the design plus one: entry 0 stands for no choice and is never applied.
        hub.newTyre.Add(new TyreDesign(CarSprites.OldWheel, ""));
        hub.newTyre.AddRange(CarChoices.TyreDesigns);
        hub.newbumber = bumpers;
    }

    public static void Screen(CarManager hub, HubScreen screen)
    {
        hub.busSelection = screen.BusSelection;
        (hub.taskIndiPar, hub.taskIndi) = screen.Indicator;
        var bars = screen.Bars;
        (hub.topBar, hub.bottomBar, hub.playbtnImg, hub.nextBtnImg) = (bars.Top, bars.Bottom, bars.Play, HubBarsBuilder.NextFace);
        (hub.menuBtn, hub.backBtn, hub.washBtn, hub.coinTxt, hub.coinManager) = (bars.Menu, bars.Back, bars.Wash, bars.Coins, bars.Wallet);
        (hub.mainBus, hub.decor, hub.ratePanel, hub.busComplete) = (screen.Bus, screen.Decor, screen.Rate, screen.BusComplete);
        (hub.decorationSprites, hub.busGarageSprites) = (HubSprites.Decoration, HubSprites.BusGarage);
        var loading = screen.Loading;
        (hub.loadingPanel, hub.backLoadingPanel, hub.menuLoadingPanel, hub.endLoading) = (loading.Play, loading.Back, loading.Menu, loading.End);
    }

    public static void Tasks(CarManager hub, HubTasksBuilder.HubTasks tasks, StandIn dirty, StandIn rust)
    {
        (hub.leafBar, hub.taskFill, hub.taskTick) = (tasks.LeafCard, tasks.LeafBar.Fill, tasks.LeafBar.Tick);
        (hub.dragIndi, hub.sander, hub.sanderBackRest) = (tasks.SandHint, tasks.Sander, HubLayout.SanderBackRest);
        (hub.washHint, hub.waterPipe) = (tasks.WashHint, tasks.Hose);
        (hub.rustCar, hub.rustScratch, hub.rustScratch1, hub.rustPanel) = (rust.Car, rust.Surface, rust.Card, tasks.RustPanel);
        (hub.dirtyCar, hub.dirtScratch, hub.dirtScratch1, hub.washPanel) = (dirty.Car, dirty.Surface, dirty.Card, tasks.WashPanel);
        (hub.star, hub.rustStar) = (tasks.Star, tasks.RustStar);
    }

    public static void Menu(CarManager hub, LevelMenuBuilder.LevelMenu menu)
    {
        hub.menuPanel = menu.Root;
        hub.lvlBtn.AddRange(menu.CarLevels);
        hub.selectionBtn.AddRange(menu.BusLevels);
    }
}
