using FixShine.Engine.Prefs;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Decor;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>
/// The hub's sprites: every one it may draw, and the part it draws for the save as it stands: the
/// bus garage's art is kept out of the car garage until the car's decoration (whose wipe brings the
/// bus in with no loading bar in between). The decoration's choice bars stand ready, parked off
/// screen, at every stage, so their art is always wanted.
/// </summary>
public static class HubSprites
{
    static readonly int DecorTask = TaskOrder.Car.NumberOf(Scenes.CarDecoration);
    static readonly string[] HandSprites = { HandHints.Sprite };

    /// <summary>Every sprite the hub may draw: the car's layers and choices, the bus, the panels.</summary>
    public static IEnumerable<string> All() => Common().Concat(Bus());

    /// <summary>What the hub draws at this save.</summary>
    public static IEnumerable<string> For(IPreferenceStore prefs)
    {
        var decorating = prefs.GetInt(Keys.Task) >= DecorTask || prefs.GetInt(Keys.Decor) == 1;
        var bus = prefs.GetInt(Keys.Mode) != 0 || decorating;
        return bus ? All() : Common();
    }

    static IEnumerable<string> Bus() => HubBusBuilder.Sprites.Concat(BusSelectionBuilder.Sprites);

    static IEnumerable<string> Common() => GarageBuilder.Sprites.Concat(HubCarBuilder.Sprites)
        .Concat(HubLeavesBuilder.Sprites).Concat(TaskIcons.All)
        .Concat(HubBarsBuilder.Sprites).Concat(TaskIndicatorBuilder.Sprites).Concat(TaskPanelBuilder.Sprites)
        .Concat(LevelMenuBuilder.Sprites).Concat(HubTasksBuilder.Sprites).Concat(HandSprites)
        .Concat(LoadingPanelBuilder.Sprites).Concat(CoinCounterBuilder.Sprites).Concat(CoinOfferPanelBuilder.Sprites)
        .Concat(RatePanelBuilder.Sprites).Concat(DecorSetup.Sprites).Concat(Celebrations.Sprites).Concat(SharedObjects.Sprites);
}
