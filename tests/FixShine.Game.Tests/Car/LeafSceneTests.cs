/*
 * Plays the leaf scene opened directly, once with single taps and once with the auto player, and
 * checks what finishing it stores. Leaf ends at 2 either way, but Task and LeafC1 move only on a
 * first finish at the leaves' own task.
 */
using FixShine.Game.Car;
using FixShine.Game.Shell;

namespace FixShine.Game.Tests.Car;

public class LeafSceneTests
{
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(1, 3, 3, 1)]
    [InlineData(0, 3, 3, 0)] // leaves never counted, played at another task: a replay
    public void The_menu_leaves_count_only_the_first_time_and_only_at_their_task(int leafDone, int task, int taskAfter, int leafDoneAfter)
    {
        // With LeafC1 0, Task 0 moves both to 1; at Task 3 the same finish leaves both as they
        // were.
        using var host = HubStage.Open(p => { p.SetInt(Keys.LeafC1, leafDone); p.SetInt(Keys.Task, task); p.SetInt(Keys.Menu, 1); }, Scenes.Leaf);
        var leaves = host.Find<LeafManager>()!;
        host.Run(1.1f);
        Assert.Contains("LEAF", host.Log);
        Assert.Equal(HubFraming.TopBarRest, leaves.topBar.anchoredPosition.Y);
        for (int i = 0; i < 3; i++)
        {
            host.Pointer.Tap(leaves.leaf[i]);
            host.Run(1.1f);
        }
        // Gives the ending time to bring the bottom bar to rest.
        host.Run(0.4f);
        Assert.Equal((taskAfter, leafDoneAfter, 2), (host.Key(Keys.Task), host.Key(Keys.LeafC1), host.Key(Keys.Leaf)));
        Assert.Equal(HubFraming.BottomBarRest, leaves.bottomBar.anchoredPosition.Y);
        Assert.Equal(7.7f, leaves.mainCam.orthographicSize, 3);
        Assert.Equal(1, leaves.star.PlayCount);
        // The small ending: no reward, no rate panel.
        Assert.Equal(0, host.Key(Keys.Coin));
        Assert.Equal(0, host.Key(Keys.Rate));
    }

    [Fact]
    public void The_auto_player_clears_the_leaves_and_continues_back_to_the_hub()
    {
        using var host = HubStage.Open(p => p.SetInt(Keys.Task, 2), Scenes.Leaf);
        Assert.True(host.AutoPlayer.PlayScene(40));
        Assert.Equal(Scenes.MainCar1, host.ActiveScene);
        // Task 2 is not the leaves' own task, yet the completion event is still sent, exactly
        // once.
        Assert.Equal(new[] { "{\"Menu\":{\"Leaf\":\"Complete\"}}" }, host.GameEvents());
        Assert.Equal(2, host.Key(Keys.Leaf));
    }
}
