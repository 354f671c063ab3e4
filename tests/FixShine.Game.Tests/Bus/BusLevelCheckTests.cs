/*
 * Covers what happens when a bus scene is left: by finishing the level, by Continue and by Back.
 * Scenes are opened straight on a chosen save, so level, menu value and coins are known before the
 * call, and the stored keys, analytics events and ad requests are compared afterwards.
 */
using FixShine.Game.Bus;
using FixShine.Game.Shell;
using FixShine.Game.Tests.Car;

namespace FixShine.Game.Tests.Bus;

public class BusLevelCheckTests
{
    [Theory]
    // scene, level, Menu, coins after (from 40), level after, event word (null: none)
    [InlineData("BusWash", 0, 0, 140, 1, "Play")]
    [InlineData("BusRust", 6, 0, 140, 7, "Play")]
    // Reached some other way (--scene, the hub's level menu): a replay.
    [InlineData("BusRust", 3, 0, 40, 3, "Menu")]
    [InlineData("BusWash", 8, 0, 40, 8, "Menu")]
    [InlineData("BusWash", 2, 1, 40, 2, "Menu")]
    [InlineData("BusRust", 6, 1, 40, 6, "Menu")]
    [InlineData("BusWash", 0, 2, 40, 0, null)]
    public void The_level_pays_and_moves_on_only_when_its_scene_is_the_current_level_in_normal_play(string scene, int level, int menu,
        int coins, int after, string? word)
    {
        using var host = BusStage.Scene(scene, level, menu, coins: 40);
        // Called without playing the scene, so the outcome rests on the save alone. BusRust at
        // level 6 with menu 0 goes from 40 to 140 coins and to level 7; at level 3 it keeps 40 and
        // 3 and is reported as a menu visit.
        DataHolder.dataHolder!.LevelCheck();
        Assert.Equal((coins, after), (host.Key(Keys.Coin), host.Key(Keys.BusLvl)));
        // Counts completion events of whatever wording, so an extra one with another word fails
        // too.
        Assert.Equal(word == null ? 0 : 1, host.GameEvents().Count(e => e.Contains("Complete")));
        if (word != null) Assert.Equal(1, host.Events(BusStage.Words("Bus", word, scene, "Complete")));
    }

    [Fact]
    public void Continue_counts_the_level_once_however_often_it_is_pressed()
    {
        using var host = BusStage.Scene(Scenes.BusWash, 0, coins: 40);
        var m = host.Find<BusWashManager>()!;
        m.LoadingNext();
        m.LoadingNext();
        // Two calls still give 40 + 100 coins and one step from level 0 to 1.
        Assert.Equal((140, 1), (host.Key(Keys.Coin), host.Key(Keys.BusLvl)));
        Assert.True(m.loadingPanel.activeSelf);
        Assert.True(host.RunUntil(() => host.ActiveScene == Scenes.MainCar1, 10));
    }

    [Fact]
    public void With_no_data_holder_continue_logs_and_counts_nothing_but_still_goes_home()
    {
        using var host = BusStage.Scene(Scenes.BusWash, 0, coins: 40);
        // The holder is a static field, so it is cleared after the scene has opened and before
        // Continue looks for it.
        DataHolder.dataHolder = null;
        var m = host.Find<BusWashManager>()!;
        m.LoadingNext();
        Assert.Contains(BusSceneManager.NoDataHolderLine, host.Log);
        Assert.Equal((40, 0), (host.Key(Keys.Coin), host.Key(Keys.BusLvl)));
        // The way home must not depend on the holder, or the player would be stuck in the finished
        // scene.
        Assert.True(host.RunUntil(() => host.ActiveScene == Scenes.MainCar1, 10));
    }

    [Fact]
    public void Back_goes_home_at_once_with_the_quit_event_and_the_back_interstitial_once()
    {
        using var host = BusStage.Scene(Scenes.BusRust, 6, coins: 40);
        var back = host.Find("Canvas/Back")!;
        host.Pointer.Click(back);
        // A second press before the scene changes must add neither a quit event nor another
        // interstitial request.
        host.Pointer.Click(back);
        Assert.True(host.RunUntil(() => host.ActiveScene == Scenes.MainCar1, 1));
        Assert.Equal(1, host.Events(BusStage.Words("Bus", "Quit", Scenes.BusRust)));
        Assert.Single(host.AdRequests, r => r == "ShowInterstitial " + BusSceneManager.BackPlacement);
        Assert.Equal((40, 6), (host.Key(Keys.Coin), host.Key(Keys.BusLvl)));
    }
}
