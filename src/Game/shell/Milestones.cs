using FixShine.Engine.Core;

namespace FixShine.Game.Shell;

/// <summary>Moments of a run that hosts wait for (--until): a car finished, the bus garage finished.</summary>
public static class Milestones
{
    public const string CarComplete = "car-complete";
    public const string BusComplete = "bus-complete";

    /// <summary>Notes that the moment was reached in this run.</summary>
    public static void Reach(World world, string milestone)
    {
        world.Services.Get<MilestoneLog>()?.Add(milestone);
        Engine.Logging.Log.Info($"Milestone {milestone}");
    }
}

/// <summary>The milestones reached so far, in order.</summary>
public sealed class MilestoneLog
{
    readonly List<string> _reached = new();
    public IReadOnlyList<string> Reached => _reached;
    public void Add(string milestone) => _reached.Add(milestone);

    /// <summary>A whole cycle: a car finished and, after it, the bus garage.</summary>
    public bool CycleDone
    {
        get
        {
            var car = _reached.IndexOf(Milestones.CarComplete);
            return car >= 0 && _reached.Skip(car + 1).Contains(Milestones.BusComplete);
        }
    }
}
