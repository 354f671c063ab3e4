/*
 * Checks the reward for a task from start to finish: the hub sends the player to the scene, the
 * auto player completes it, and back in the hub the coins fly to the counter. The save must then
 * hold the next task, a matching CoinCheck and 100 coins.
 */
using FixShine.Game.Car;
using FixShine.Game.Shell;

namespace FixShine.Game.Tests.Car;

public class DoorHubTests
{
    [Theory]
    [InlineData(1, 0, Scenes.DoorScene)]
    [InlineData(2, 2, Scenes.Bonnet)]
    public void After_the_task_is_played_in_order_the_hub_pays_100_coins_with_the_coin_flight(int task, int look, string scene)
    {
        using var host = HubStage.Open(p =>
        {
            p.SetInt(Keys.Task, task);
            p.SetInt(Keys.CoinCheck, task);
            p.SetInt(Keys.C1, look);
        });
        host.PlayUntil(() => host.ActiveScene == scene, 30f);
        host.PlayUntil(() => host.ActiveScene == Scenes.MainCar1);
        var wallet = host.Find<CoinManager>()!;
        var landed = false;
        host.PlayUntil(() =>
        {
            // The arrival is latched, as it may last for few polls. The count is tested first
            // because All is true for an empty list.
            landed |= wallet.coins.Count > 0 && wallet.coins.All(c => c.anchoredPosition == CoinManager.BarTarget);
            return wallet.coinTxt.text == "100";
        }, 10f);

        Assert.True(landed, "the coins never reached the counter");
        // Both numbers move on together from the same starting value, and the log line must appear
        // once, so the payment is made a single time.
        Assert.Equal((task + 1, task + 1, 100), (host.Key(Keys.Task), host.Key(Keys.CoinCheck), host.Key(Keys.Coin)));
        Assert.Single(host.Log, l => l == "ADD COIN THERE");
        Assert.Contains("100__Coins", host.Log);
        Assert.Contains(Clips.Coin, host.SoundsPlayed);
    }
}
