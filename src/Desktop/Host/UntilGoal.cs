using FixShine.Desktop.Cli;
using FixShine.Engine.Core;
using FixShine.Game.Shell;

namespace FixShine.Desktop.Host;

/// <summary>The "--until" states and what this build still lacks to recognise them.</summary>
public static class UntilGoal
{
    static readonly IReadOnlyList<string> CarScenes = Scenes.CarGarage;

    public static string Name(UntilState state) => state switch
    {
        UntilState.CarComplete => "car-complete",
        UntilState.BusComplete => "bus-complete",
        _ => "cycle",
    };

    /// <summary>Why the state cannot be waited for in this build, or null when it can.</summary>
    public static string? Missing(World world, UntilState state)
    {
        var needed = state switch
        {
            UntilState.CarComplete => CarScenes.ToArray(),
            UntilState.BusComplete => Scenes.BusLadder.Prepend(Scenes.MainCar1).ToArray(),
            _ => CarScenes.Concat(Scenes.BusLadder).ToArray(),
        };
        var absent = needed.Where(s => !world.Scenes.Table.Contains(s)).ToList();
        if (absent.Count > 0)
            return $"--until {Name(state)}: this build does not have the scenes yet ({string.Join(", ", absent)})";
        return null;
    }

    /// <summary>True once the state holds; only asked when <see cref="Missing"/> returned null.</summary>
    public static bool Reached(World world, UntilState state)
    {
        var log = world.Services.Get<MilestoneLog>();
        if (log == null) return false;
        return state switch
        {
            UntilState.CarComplete => log.Reached.Contains(Milestones.CarComplete),
            UntilState.BusComplete => log.Reached.Contains(Milestones.BusComplete),
            _ => log.CycleDone,
        };
    }
}
