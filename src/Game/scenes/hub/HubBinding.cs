using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>Hands the hub's built tasks and level menu to its controller.</summary>
public static class HubBinding
{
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
