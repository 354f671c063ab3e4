/*
 * Feeds milestones to a MilestoneLog in order and checks CycleDone, which needs a finished bus
 * after a finished car.
 */
using FixShine.Game.Shell;

namespace FixShine.Game.Tests.Shell;

public class MilestoneTests
{
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { Milestones.CarComplete }, false)]
    [InlineData(new[] { Milestones.BusComplete, Milestones.CarComplete }, false)]
    [InlineData(new[] { Milestones.CarComplete, Milestones.BusComplete }, true)]
    [InlineData(new[] { Milestones.BusComplete, Milestones.CarComplete, Milestones.BusComplete }, true)]
    public void A_cycle_is_a_finished_car_followed_by_a_finished_bus_garage(string[] reached, bool cycle)
    {
        var log = new MilestoneLog();
        // Bus, car gives false because no bus follows the car; a further bus makes it true.
        foreach (var m in reached) log.Add(m);
        Assert.Equal(cycle, log.CycleDone);
    }
}
