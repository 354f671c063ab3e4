using FixShine.Game.SceneBuilders.Hub;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Bus;

/// <summary>How a bus level is shown on its buttons and marker: the glyph, a short caption and what the player does there.</summary>
public sealed record BusLevelFace(string Scene, string Icon, string Caption, string Task);

/// <summary>The faces of the eight ladder levels in level order, then the two bonus scenes.</summary>
public static class BusLevelFaces
{
    public static readonly IReadOnlyList<BusLevelFace> Ladder = new BusLevelFace[]
    {
        new(Scenes.BusWash, TaskIcons.Bus, "Wash", "Wash the bus"),
        new(Scenes.BusThing, TaskIcons.Bus, "Cargo", "Clear the cargo"),
        new(Scenes.BusBody, TaskIcons.Bus, "Body", "Fix the dented panel"),
        new(Scenes.BusBack, TaskIcons.Bus, "Back", "Fix the back"),
        new(Scenes.BusTyre, TaskIcons.Tyre, "Tyres", "Change the tyres"),
        new(Scenes.BusBonnet, TaskIcons.Bumper, "Front", "Fix the front"),
        new(Scenes.BusRust, TaskIcons.Rust, "Rust", "Sand off the rust"),
        new(Scenes.BusDecoration, TaskIcons.Decor, "Decor", "Decorate the bus"),
    };

    public static readonly IReadOnlyList<BusLevelFace> Bonus = new BusLevelFace[]
    {
        new(Scenes.BusSeat, TaskIcons.Seat, "Seats", "Stitch the seats"),
        new(Scenes.BusDashboard, TaskIcons.Dashboard, "Dash", "Fix the dashboard"),
    };

    public static IEnumerable<BusLevelFace> All => Ladder.Concat(Bonus);
}
