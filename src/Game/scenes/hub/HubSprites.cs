using FixShine.Engine.Prefs;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Decor;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>
/// The hub's sprites: every one it may draw, and the part it draws for the save as it stands: the
/// bus garage's art is kept out of the car garage until the car's decoration (whose wipe brings the
/// bus in with no loading bar in between), and the decoration's trays and their art out of every
/// hub that cannot start the decoration.
/// </summary>
public static class HubSprites
{
    static readonly int DecorTask = TaskOrder.Car.NumberOf(Scenes.CarDecoration);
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

    /// <summary>The car garage at its decoration, or a replay of it: the hub's trays can come up.</summary>
    public static bool Decorating(IPreferenceStore prefs) =>
        (prefs.GetInt(Keys.Mode) == 0 && prefs.GetInt(Keys.Task) >= DecorTask) || prefs.GetInt(Keys.Decor) == 1;

    static IEnumerable<string> Bus() => HubBusBuilder.Sprites.Concat(BusSelectionBuilder.Sprites);

    static IEnumerable<string> Common() => GarageBuilder.Sprites.Concat(HubCarBuilder.Sprites)
        .Concat(HubLeavesBuilder.Sprites).Concat(TaskIcons.All)
        .Concat(HubBarsBuilder.Sprites).Concat(TaskIndicatorBuilder.Sprites).Concat(TaskPanelBuilder.Sprites)
        .Concat(LevelMenuBuilder.Sprites).Concat(HubTasksBuilder.Sprites).Concat(HandSprites)
        .Concat(LoadingPanelBuilder.Sprites).Concat(CoinCounterBuilder.Sprites).Concat(CoinOfferPanelBuilder.Sprites)
        .Concat(RatePanelBuilder.Sprites).Concat(Celebrations.Sprites).Concat(SharedObjects.Sprites);
}
