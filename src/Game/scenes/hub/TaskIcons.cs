namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>The hub's glyphs for the car tasks and the level menu's buttons.</summary>
public static class TaskIcons
{
    public const string Leaf = "hubui/icon_leaf", Door = "hubui/icon_door", Bonnet = "hubui/icon_bonnet", Tyre = "hubui/icon_tyre";
    public const string Rust = "hubui/icon_rust", Bumper = "hubui/icon_bumper", Decor = "hubui/icon_decor", Restyle = "hubui/icon_restyle";
    public const string Bus = "hubui/icon_bus", Seat = "hubui/icon_seat", Dashboard = "hubui/icon_dashboard";

    /// <summary>The car tasks in "Task" order, with what the indicator tells the player.</summary>
    public static readonly (string Icon, string Caption)[] Tasks =
    {
        (Leaf, "Clear the leaves"), (Door, "Fix the door"), (Bonnet, "Repair the bonnet"), (Tyre, "Change the tyres"),
        (Rust, "Sand off the rust"), (Bumper, "Fit a new bumper"), (Decor, "Decorate the car"),
    };

    public static readonly string[] All = { Leaf, Door, Bonnet, Tyre, Rust, Bumper, Decor, Restyle, Bus, Seat, Dashboard };
}
