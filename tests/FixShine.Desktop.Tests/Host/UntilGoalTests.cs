/*
 * Checks that UntilGoal.Missing names a scene the goal needs and the world's table lacks, and
 * gives null once nothing is lacking. Each case leaves one scene out, asks, then registers it and
 * asks again.
 */
using FixShine.Desktop.Cli;
using FixShine.Desktop.Host;
using FixShine.Engine.Core;
using FixShine.Engine.Prefs;
using FixShine.Engine.Scenes;
using FixShine.Game.Shell;

namespace FixShine.Desktop.Tests.Host;

public class UntilGoalTests
{
    [Theory]
    [InlineData(UntilState.CarComplete, Scenes.Bonnet)]
    [InlineData(UntilState.BusComplete, Scenes.BusDecoration)]
    [InlineData(UntilState.Cycle, Scenes.DoorScene)]
    public void A_goal_whose_scenes_a_build_lacks_names_them_and_is_not_waited_for(UntilState goal, string absent)
    {
        var world = new World(new MemoryPreferenceStore());
        // The build actions are empty because no scene is loaded here; being registered is enough.
        foreach (var name in Scenes.CarGarage.Concat(Scenes.BusLadder).Append(Scenes.MainCar1).Where(s => s != absent))
            world.Scenes.Table.Register(new SceneDefinition(name, _ => { }));
        Assert.Contains(absent, UntilGoal.Missing(world, goal));
        world.Scenes.Table.Register(new SceneDefinition(absent, _ => { }));
        Assert.Null(UntilGoal.Missing(world, goal));
    }
}
