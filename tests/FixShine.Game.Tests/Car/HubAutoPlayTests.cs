/*
 * Lets the auto player work the hub from a given save and checks the saved keys it leaves behind.
 * Each wait has a limit in game seconds, so a hub that stalls fails its assertion instead of
 * hanging the run.
 */
using FixShine.Game.Car;
using FixShine.Game.Shell;

namespace FixShine.Game.Tests.Car;

public class HubAutoPlayTests
{
    [Fact]
    public void From_a_fresh_install_the_auto_player_presses_play_and_clears_the_leaves()
    {
        using var host = HubStage.Open();
        Assert.True(host.AutoPlayer.PlayUntil(() => host.Key(Keys.LeafC1) == 1, 40));
        Assert.True(host.AutoPlayer.PlayUntil(() => host.Hub().taskIndi[1].activeSelf, 10));
        Assert.Equal((1, 1, 100), (host.Key(Keys.Task), host.Key(Keys.CoinCheck), host.Key(Keys.Coin)));
    }

    [Fact]
    public void At_task_4_the_auto_player_sands_both_sides_and_the_hub_comes_back_at_the_bumper()
    {
        using var host = HubStage.Open(p => { p.SetInt(Keys.Task, 4); p.SetInt(Keys.CoinCheck, 4); p.SetInt(Keys.C1, 4); });
        var first = host.Hub();
        // The pattern also turns down a missing manager, so the wait ends on a new hub and not in
        // a gap between the two.
        Assert.True(host.AutoPlayer.PlayUntil(() => host.Find<CarManager>() is { } now && now != first, 90));
        Assert.Contains("Rust mid call", host.Log);
        Assert.Equal((5, 5), (host.Key(Keys.Task), host.Key(Keys.C1)));
        Assert.True(host.AutoPlayer.PlayUntil(() => host.Key(Keys.Coin) == 100, 5));
    }
}
