using FixShine.Engine.Prefs;
using FixShine.Game.Bus;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Decor;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>
/// The hub's sprites: every one it may draw, and the part it draws for the save as it stands. The
/// decoration's trays and their art wait for the Play that starts the decoration (its loading bar
/// prepares them, <see cref="CarManager.PlayNext"/>), and the bus garage's art for the decoration's
/// end (the two seconds before the wipe prepare it, <see cref="CarManager.NextCar"/>), so a task
/// scene's textures, the trays' and the bus's are never all alive together.
/// </summary>
public static class HubSprites
{
    static readonly string[] HandSprites = { HandHints.Sprite };

    /// <summary>Every sprite the hub may draw: the car's layers and choices, the bus, the panels.</summary>
    public static IEnumerable<string> All() => Common().Concat(DecorSetup.Sprites).Concat(Bus());

    /// <summary>What the hub draws at this save.</summary>
    public static IEnumerable<string> For(IPreferenceStore prefs)
    {
        // The bus carries its cargo only until the level that clears it out.
        if (BusGarageAt(prefs)) return BusLadder.LookOf(prefs.GetInt(Keys.BusLvl)) is { Cargo: false } ? BusGarage.Except(BusSprites.Cargo) : BusGarage;
        var common = Decorating(prefs) ? Decoration : Common();
        return prefs.GetInt(Keys.Mode) != 0 || WipeAhead(prefs) ? common.Concat(Bus()) : common;
    }

    /// <summary>What the hub draws while the car is decorated: its own art and the trays'.</summary>
    public static readonly IReadOnlyList<string> Decoration = Common().Concat(DecorSetup.Sprites).Distinct().ToArray();

    /// <summary>What the hub draws in the bus garage (the car parked off screen and the car garage under the bay are hidden there), as the decoration's wipe brings it in.</summary>
    public static readonly IReadOnlyList<string> BusGarage = Common().Except(HubCarBuilder.Sprites.Concat(HubLeavesBuilder.Sprites).Concat(GarageBuilder.Sprites))
        .Concat(Bus()).Concat(HandSprites).Distinct().ToArray();

    /// <summary>
    /// The hub going into the decoration (or a replay of it), or a car past it whose wipe is still
    /// ahead (the game closed inside it): the hub's trays can come up.
    /// </summary>
    public static bool Decorating(IPreferenceStore prefs) =>
        (prefs.GetInt(Keys.Mode) == 0 && prefs.GetInt(Keys.Task) > CarManager.DecorTask) || prefs.GetInt(Keys.Decor) == 1;

    /// <summary>The hub of the bus garage, with its car hidden (not the visit that finds the bus garage finished and brings the car back).</summary>
    public static bool BusGarageAt(IPreferenceStore prefs) =>
        prefs.GetInt(Keys.Mode) == 1 && prefs.GetInt(Keys.BusLvl) <= CarManager.LastBusLevel && !Decorating(prefs);

    /// <summary>A finished car in the car garage: the wipe into the bus garage comes next, with no loading bar.</summary>
    static bool WipeAhead(IPreferenceStore prefs) => prefs.GetInt(Keys.Mode) == 0 && prefs.GetInt(Keys.Task) > CarManager.DecorTask;

    static IEnumerable<string> Bus() => HubBusBuilder.Sprites.Concat(BusSelectionBuilder.Sprites);

    static IEnumerable<string> Common() => GarageBuilder.Sprites.Concat(HubCarBuilder.Sprites)
        .Concat(HubLeavesBuilder.Sprites).Concat(TaskIcons.All)
        .Concat(HubBarsBuilder.Sprites).Concat(TaskIndicatorBuilder.Sprites).Concat(TaskPanelBuilder.Sprites)
        .Concat(LevelMenuBuilder.Sprites).Concat(HubTasksBuilder.Sprites).Concat(HandSprites)
        .Concat(LoadingPanelBuilder.Sprites).Concat(CoinCounterBuilder.Sprites).Concat(CoinOfferPanelBuilder.Sprites)
        .Concat(RatePanelBuilder.Sprites).Concat(Celebrations.Sprites).Concat(SharedObjects.Sprites);
}
