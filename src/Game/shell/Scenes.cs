namespace FixShine.Game.Shell;

/// <summary>Every scene name of the game.</summary>
public static class Scenes
{
    /// <summary>First scene of a run: privacy policy and ad start-up.</summary>
    public const string Startup = "Startup";
    /// <summary>Home screen.</summary>
    public const string MainMenu = "MainMenu";
    /// <summary>Car hub; in bus mode it carries the bus selection.</summary>
    public const string MainCar1 = "MainCar1";
    public const string Leaf = "Leaf";
    public const string DoorScene = "DoorScene";
    public const string Bonnet = "Bonnet";
    public const string TyreScene = "TyreScene";
    public const string BumberScene = "BumberScene";
    public const string Decoration = "Decoration";
    public const string BusWash = "BusWash";
    public const string BusThing = "BusThing";
    public const string BusBody = "BusBody";
    public const string BusBack = "BusBack";
    public const string BusTyre = "BusTyre";
    public const string BusBonnet = "BusBonnet";
    public const string BusRust = "BusRust";
    public const string BusDecoration = "BusDecoration";
    /// <summary>Loaded by nothing the game starts; kept so its name resolves.</summary>
    public const string Selection = "Selection";
    public const string BusSeat = "BusSeat";
    public const string BusDashboard = "BusDashboard";
    /// <summary>Developer scene where each toolkit behaviour can be tried by hand.</summary>
    public const string Toolkit = "Toolkit";
    /// <summary>Developer scene that shows the loading panel, the ads, the coin offer and the rate panel in turn.</summary>
    public const string ShellShowcase = "ShellShowcase";

    /// <summary>The car tasks the hub plays itself (declared before the order that lists them).</summary>
    public static readonly TaskStep CarLeaves = new(MainCar1, "Leaf"), CarRust = new(MainCar1, "CarRust"), CarDecoration = new(MainCar1, "Decor");

    /// <summary>
    /// The car tasks in play order: "Task" holds the number of the next one, and one past the last
    /// means the car is finished. The hub plays the leaves, the rust and the decoration itself.
    /// </summary>
    public static readonly IReadOnlyList<TaskStep> CarTasks = new TaskStep[]
    {
        CarLeaves, new(DoorScene, "Door"), new(Bonnet, "Bonnet"), new(TyreScene, "Tyre"),
        CarRust, new(BumberScene, "Bumber"), CarDecoration,
    };

    /// <summary>Every scene of the car garage: the task scenes and the level menu's replays of the hub tasks.</summary>
    public static readonly IReadOnlyList<string> CarGarage = CarTasks.Select(t => t.Scene).Append(Leaf).Append(Decoration).Distinct().ToArray();

    /// <summary>The bus level ladder, level 0 first.</summary>
    public static readonly IReadOnlyList<string> BusLadder = new[] { BusWash, BusThing, BusBody, BusBack, BusTyre, BusBonnet, BusRust, BusDecoration };
}
