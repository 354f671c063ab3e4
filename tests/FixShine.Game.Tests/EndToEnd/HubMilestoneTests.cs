/*
 * Opens the hub with a saved bus level of 8 or 7 and checks that only 8 puts the finished bus
 * garage in the milestone log.
 */
using FixShine.Game.Shell;
using FixShine.Game.Tests.Car;

namespace FixShine.Game.Tests.EndToEnd;

public class HubMilestoneTests
{
    [Theory]
    [InlineData(8, new[] { Milestones.BusComplete })]
    [InlineData(7, new string[0])]
    public void The_hub_notes_a_finished_bus_garage_when_its_start_up_resets_it(int busLevel, string[] reached)
    {
        using var host = HubStage.Open(p => p.SetInt(Keys.BusLvl, busLevel));
        Assert.Equal(reached, host.World.Services.Get<MilestoneLog>()!.Reached);
    }
}
