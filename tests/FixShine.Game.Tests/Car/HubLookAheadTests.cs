using FixShine.Engine.Scenes;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Car;

public class HubLookAheadTests
{
    /// <summary>Ready at once; notes which scene was asked for at which step.</summary>
    sealed class NotingPreparer(GameHost host) : IScenePreparer
    {
        public readonly List<(string Scene, long Frame)> Asked = new();
        public Task Prepare(SceneDefinition scene)
        {
            Asked.Add((scene.Name, host.World.Time.frameCount));
            return Task.CompletedTask;
        }
    }

    [Fact]
    public void The_next_task_scene_is_prepared_while_the_hub_loading_bar_fills_and_loaded_only_when_it_is_full()
    {
        using var host = GameHost.Headless();
        var preparer = new NotingPreparer(host);
        host.World.Services.Set<IScenePreparer>(preparer);
        host.LoadScene(Scenes.Startup);
        Assert.True(host.AutoPlayer.PlayUntil(() => host.ActiveScene == Scenes.DoorScene, 120));

        var door = preparer.Asked.Where(a => a.Scene == Scenes.DoorScene).Select(a => a.Frame).ToList();
        Assert.Equal(2, door.Count); // the look-ahead, then the load itself
        var fill = (LoadingFillSequence.FirstSeconds + LoadingFillSequence.LastSeconds) * 60;
        Assert.InRange(door[1] - door[0], fill - 2, fill + 2);
        Assert.Equal(host.World.Time.frameCount, door[1]); // the load still swaps in the step the bar is full
    }
}
