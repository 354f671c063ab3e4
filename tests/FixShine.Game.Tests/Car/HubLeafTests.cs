/*
 * Plays the hub's leaf task by tapping leaves in a headless game, and checks the bar, the camera,
 * the saved keys and the reward. LeafTask opens a save in which the task has already been started,
 * so the arrival leads straight into it. The tests then move game time on by LeafArmed before the
 * first tap and by NextLeaf between taps, because a leaf that is not armed yet ignores the touch.
 */
using FixShine.Game.Car;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Car;

public class HubLeafTests
{
    /// <summary>Arrival 2 s, the leaf start 0.5 s, the zoom and the first leaf 1 s later.</summary>
    const float LeafArmed = 3.6f;
    /// <summary>
    /// Wait from one tap until the next leaf is armed. The bar test splits it into 0.6 s, to read
    /// the fill, and the 0.5 s left over.
    /// </summary>
    const float NextLeaf = 1.1f;

    /// <summary>
    /// Leaf at 1 means started and not finished; the third leaf moves it to 2. Vib at 1 lets the
    /// vibration test have something to record.
    /// </summary>
    static GameHost LeafTask(int coin = 0) => HubStage.Open(p => { p.SetInt(Keys.Leaf, 1); p.SetInt(Keys.Coin, coin); p.SetInt(Keys.Vib, 1); });

    [Fact]
    public void The_bar_steps_a_third_per_leaf_and_the_tick_comes_with_the_third()
    {
        using var host = LeafTask();
        var hub = host.Hub();
        host.Run(LeafArmed);
        var fills = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            Assert.True(hub.leafHand[i].activeSelf);
            Assert.Equal(i, hub.leafCount);
            Assert.Equal(i == 2, TapAndSeeTick(host, hub, i));
            // By 0.6 s the fill has settled and the tapped leaf is hidden, while the next one is
            // not needed yet.
            host.Run(0.6f);
            fills.Add(hub.taskFill.fillAmount);
            Assert.False(hub.leaf[i].activeSelf);
            host.Run(NextLeaf - 0.6f);
        }
        // The bar adds 0.333 a leaf, so it ends at 0.999 and not at 1; the rounding only absorbs
        // float error.
        Assert.Equal(new[] { 0.333f, 0.666f, 0.999f }, fills.Select(f => MathF.Round(f, 3)));
        Assert.Contains("Leafs done", host.Log);
        Assert.Equal((1, 1, 2), (host.Key(Keys.Task), host.Key(Keys.LeafC1), host.Key(Keys.Leaf)));
        Assert.Equal(new[] { 20, 20, 20, 20, 20 }, host.Vibrations);
    }

    /// <summary>Taps the leaf (twice, as fast fingers do) and reports whether the tick showed at once.</summary>
    static bool TapAndSeeTick(GameHost host, CarManager hub, int i)
    {
        host.Pointer.Tap(hub.leaf[i]);
        // The second tap must not count: after leaf 0 the counter has to read 1, not 2.
        host.Pointer.Tap(hub.leaf[i]);
        Assert.Equal(i + 1, hub.leafCount);
        return hub.taskTick.activeSelf;
    }

    [Fact]
    public void Only_the_armed_leaf_can_be_touched()
    {
        using var host = LeafTask();
        var hub = host.Hub();
        host.Run(LeafArmed);
        // Leaf 2 exists but its turn has not come; -1 and 3 lie outside the three leaves. None of
        // the calls may throw or move the counter.
        hub.RemoveLeaf(2);
        hub.RemoveLeaf(-1);
        hub.RemoveLeaf(3);
        Assert.Equal(0, hub.leafCount);
        Assert.True(hub.leaf[2].activeSelf);
    }

    [Fact]
    public void The_last_leaf_pays_the_reward_at_once_and_brings_the_hub_back_for_the_door()
    {
        using var host = LeafTask(coin: 200);
        var hub = host.Hub();
        host.Run(LeafArmed);
        Assert.Equal(200, host.Key(Keys.Coin)); // the wallet's own start-up check had nothing to pay
        for (int i = 0; i < 3; i++)
        {
            host.Pointer.Tap(hub.leaf[i]);
            host.Run(NextLeaf);
        }
        host.Run(0.4f); // the bars' slide
        Assert.Contains("0__  COIN  __  1", host.Log);
        Assert.Contains("ADD COIN THERE", host.Log);
        Assert.Equal((300, 1), (host.Key(Keys.Coin), host.Key(Keys.CoinCheck)));
        Assert.Equal((HubFraming.BottomBarRest, HubFraming.TopBarRest), (hub.bottomBar.anchoredPosition.Y, hub.topBar.anchoredPosition.Y));
        Assert.Equal(7.7f, hub.mainCam.orthographicSize, 3);
        Assert.False(hub.leafBar.activeSelf);
        Assert.True(hub.taskIndi[1].activeSelf);
        Assert.Equal(hub.nextBtnImg, hub.playbtnImg.sprite);
        Assert.Equal(1, hub.star.PlayCount);
        host.Run(2.1f);
        Assert.Equal("300", hub.coinTxt.text);
        Assert.True(hub.ratePanel.rateUs.activeSelf);
        // The reward is paid without a scene load, so the manager is still the one from the start.
        Assert.Same(hub, host.Hub());
    }

    [Fact]
    public void The_camera_turns_to_the_other_side_after_the_first_leaf()
    {
        using var host = LeafTask();
        var hub = host.Hub();
        host.Run(LeafArmed);
        Assert.Equal(1.7f, hub.mainCam.transform.position.X, 3);
        host.Pointer.Tap(hub.leaf[0]);
        host.Run(NextLeaf + 0.7f);
        Assert.Equal(-1f, hub.mainCam.transform.position.X, 3);
        Assert.Equal(1, hub.leafPar[0].PlayCount);
    }

    [Fact]
    public void Leaving_mid_task_starts_the_leaves_again_from_the_first_on_the_next_visit()
    {
        using var host = LeafTask();
        host.Run(LeafArmed);
        host.Pointer.Tap(host.Hub().leaf[0]);
        host.Run(NextLeaf);
        // One leaf of three leaves the save at 1: the count lives in the hub alone and is lost
        // with it.
        Assert.Equal(1, host.Key(Keys.Leaf));
        host.LoadScene(Scenes.MainCar1);
        host.Run(LeafArmed);
        var again = host.Hub();
        Assert.Equal(0, again.leafCount);
        Assert.True(again.leafHand[0].activeSelf);
        Assert.All(again.leaf, l => Assert.True(l.activeSelf));
    }
}
