/*
 * Runs the wallet and its coin offer on a headless shell stage and reads the results from
 * preferences, counter text, log and shown ads. Payments come by two routes: the check of Task
 * against CoinCheck soon after the start, and the rewarded ad behind the offer. The saved balance
 * changes at once, while the counter text follows only when the animated coins land, so the tests
 * step time to just before and just after each event.
 */
using FixShine.Game.Monetization;
using FixShine.Game.Shell;
using static FixShine.Game.Tests.Shell.AdState;

namespace FixShine.Game.Tests.Shell;

public class CoinManagerTests
{
    [Theory]
    [InlineData(2, 1, 100, 2)] // back from the door in order
    [InlineData(2, 2, 0, 2)]   // a replay from the level menu
    [InlineData(0, 0, 0, 0)]   // after the wipe
    [InlineData(1, 4, 0, 4)]   // settled ahead: never pays backwards
    [InlineData(7, 5, 100, 7)] // one reward even when two tasks were passed
    public void The_coin_check_pays_once_when_Task_is_past_CoinCheck(int task, int coinCheck, int paid, int checkAfter)
    {
        var (h, stage) = ShellStage.Start(host =>
        {
            host.Prefs.SetInt(Keys.Task, task);
            host.Prefs.SetInt(Keys.CoinCheck, coinCheck);
            host.Prefs.SetInt(Keys.Coin, 50);
        });
        using var host = h;
        // Together with the 0.2 s run below this brackets the check: nothing is paid at 1.4 s, and
        // by 1.6 s it has happened.
        host.Run(1.4f);
        Assert.Equal(50, host.Prefs.GetInt(Keys.Coin));
        host.Run(0.2f);
        // For Task 7 and CoinCheck 5 the balance goes from 50 to 150 and CoinCheck jumps to 7, so
        // the skipped task earns nothing extra.
        Assert.Equal(50 + paid, host.Prefs.GetInt(Keys.Coin));
        Assert.Equal(checkAfter, host.Prefs.GetInt(Keys.CoinCheck));
        Assert.Equal(paid > 0, host.Log.Contains("ADD COIN THERE"));
        // A second check finds CoinCheck level with Task, or already ahead of it, and must leave
        // the balance alone.
        stage.Wallet.CoinCheck();
        Assert.Equal(50 + paid, host.Prefs.GetInt(Keys.Coin));
    }

    [Theory]
    [InlineData(int.MaxValue - 50, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 100, int.MaxValue)]
    [InlineData(0, 100)]
    public void A_payment_stops_at_the_largest_balance_instead_of_wrapping(int before, int after)
    {
        // With 50 left below the maximum, a payment of 100 adds just 50; with exactly 100 left it
        // fits in full.
        var (h, stage) = ShellStage.Start(host => host.Prefs.SetInt(Keys.Coin, before));
        using var host = h;
        stage.Wallet.AddCoins();
        Assert.Equal(after, host.Prefs.GetInt(Keys.Coin));
    }

    [Fact]
    public void The_reward_animation_flies_the_coins_to_the_counter_shows_the_balance_then_resets_them()
    {
        var (h, stage) = ShellStage.Start();
        using var host = h;
        var wallet = stage.Wallet;
        wallet.AddCoins();
        Assert.Equal(100, host.Prefs.GetInt(Keys.Coin));
        // The balance is already saved as 100, but the counter keeps its old text until the coins
        // arrive.
        Assert.Equal("0", wallet.coinTxt.text);
        host.Run(1.4f);
        Assert.Contains(Clips.Coin, host.SoundsPlayed);
        Assert.Equal("0", wallet.coinTxt.text);
        host.Run(0.2f);
        Assert.All(wallet.coins, c => Assert.Equal(CoinManager.BarTarget, c.anchoredPosition));
        Assert.All(wallet.coins, c => Assert.False(c.gameObject.activeSelf));
        Assert.Equal("100", wallet.coinTxt.text);
        Assert.Contains("100__Coins", host.Log);
        // After landing, the coins go back to their start places at scale 0 and active again,
        // ready for another flight.
        host.Run(0.8f);
        for (int i = 0; i < wallet.coins.Count; i++)
        {
            Assert.Equal(wallet.coinsPos[i], wallet.coins[i].anchoredPosition);
            Assert.Equal(0f, wallet.coins[i].transform.localScale.X, 3);
            Assert.True(wallet.coins[i].gameObject.activeSelf);
        }
        // The flight ends on the counter: its socket is where the coins land.
        var counter = host.Find("Canvas/CoinCounter/Coin")!.GetComponent<FixShine.Engine.Ui.RectTransform>()!.CanvasCenter();
        Assert.Equal(new System.Numerics.Vector2(540, 960) + CoinManager.BarTarget, counter);
    }

    [Fact]
    public void The_coin_offer_pays_100_once_through_the_rewarded_adapter_even_when_tapped_twice()
    {
        var (h, stage) = ShellStage.Start();
        using var host = h;
        stage.Wallet.OpenPanel();
        OnlyReady(host, (false, AdFormat.Rewarded));
        host.Step();
        var watch = host.Find("Canvas/CoinOffer/Watch")!;
        host.Pointer.Click(watch);
        // The second tap calls the button directly, so it doesn't depend on the pointer still
        // reaching it.
        watch.GetComponent<FixShine.Engine.Ui.Button>()!.Click();
        Assert.Equal(new[] { "rewarded Coins" }, host.AdsShown);
        // The ad card has to be closed before time runs on to the reward and the closing of the
        // offer.
        CloseCard(host);
        host.Run(3);
        Assert.Equal(100, host.Prefs.GetInt(Keys.Coin));
        Assert.False(stage.Wallet.coinPanel.activeSelf);
        Assert.Equal("100", stage.Wallet.coinTxt.text);
    }

    [Fact]
    public void The_offer_button_is_faded_and_inert_while_no_ad_is_ready()
    {
        var (h, stage) = ShellStage.Start();
        using var host = h;
        stage.Wallet.OpenPanel();
        OnlyReady(host);
        // The button takes its state from ad readiness in an update, so one step must pass before
        // it is read.
        host.Step();
        var watch = host.Find("Canvas/CoinOffer/Watch")!;
        Assert.False(watch.GetComponent<FixShine.Engine.Ui.Button>()!.interactable);
        host.Pointer.Click(watch);
        Assert.Empty(host.AdsShown);
        Assert.Equal(0, host.Prefs.GetInt(Keys.Coin));
    }

    [Fact]
    public void A_reward_that_arrives_after_the_scene_changed_is_dropped_without_a_crash()
    {
        var (h, stage) = ShellStage.Start();
        using var host = h;
        OnlyReady(host, (false, AdFormat.Rewarded));
        stage.Offer.CallRewardedAd();
        // The scene is replaced while the ad is still up, so the reward comes due with its wallet
        // gone and has to be logged and dropped.
        host.LoadScene(ShellStage.Other);
        host.Run(FullScreenAdCard.WatchSeconds + 0.5f);
        Assert.Equal(0, host.Prefs.GetInt(Keys.Coin));
        Assert.Contains(host.Log, l => l.Contains("arrived after its scene ended"));
        CloseCard(host);
    }
}
