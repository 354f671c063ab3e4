using FixShine.Engine.Prefs;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Decor;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>
/// The hub's sprites: every one it may draw, and the part it draws for the save as it stands: the
/// decoration's trays and their art and the bus garage's art (the decoration's wipe brings the bus
/// in with no loading bar in between) are kept out of the car garage until its Play starts the
/// decoration. Until then the hub waits with its own art only, so a task scene's textures and
/// these are never all alive together; the Play's loading bar prepares them (<see cref="CarManager.PlayNext"/>).
/// </summary>
public static class HubSprites
{
    static readonly string[] HandSprites = { HandHints.Sprite };

    /// <summary>Every sprite the hub may draw: the car's layers and choices, the bus, the panels.</summary>
    public static IEnumerable<string> All() => Common().Concat(DecorSetup.Sprites).Concat(Bus());

    /// <summary>What the hub draws at this save.</summary>
    public static IEnumerable<string> For(IPreferenceStore prefs)
    {
        var decorating = Decorating(prefs);
        var common = decorating ? Common().Concat(DecorSetup.Sprites) : Common();
        return prefs.GetInt(Keys.Mode) != 0 || decorating ? common.Concat(Bus()) : common;
    }

    /// <summary>
    /// The hub going into the decoration (or a replay of it), or a car past it whose wipe is still
    /// ahead (the game closed inside it): the hub's trays can come up.
    /// </summary>
    public static bool Decorating(IPreferenceStore prefs) =>
        (prefs.GetInt(Keys.Mode) == 0 && prefs.GetInt(Keys.Task) > CarManager.DecorTask) || prefs.GetInt(Keys.Decor) == 1;

    static IEnumerable<string> Bus() => HubBusBuilder.Sprites.Concat(BusSelectionBuilder.Sprites);

    static IEnumerable<string> Common() => GarageBuilder.Sprites.Concat(HubCarBuilder.Sprites)
        .Concat(HubLeavesBuilder.Sprites).Concat(TaskIcons.All)
        .Concat(HubBarsBuilder.Sprites).Concat(TaskIndicatorBuilder.Sprites).Concat(TaskPanelBuilder.Sprites)
        .Concat(LevelMenuBuilder.Sprites).Concat(HubTasksBuilder.Sprites).Concat(HandSprites)
        .Concat(LoadingPanelBuilder.Sprites).Concat(CoinCounterBuilder.Sprites).Concat(CoinOfferPanelBuilder.Sprites)
        .Concat(RatePanelBuilder.Sprites).Concat(Celebrations.Sprites).Concat(SharedObjects.Sprites);
}
