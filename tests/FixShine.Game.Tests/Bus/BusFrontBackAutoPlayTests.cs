/*
 * Lets the auto player take the bus back and front levels from the hub through to the return, with
 * and without ads. The unlock and style keys left in the save are then compared with the bus the
 * selection shows.
 */
using FixShine.Game.Bus;
using FixShine.Game.Platform;
using FixShine.Game.Shell;
using FixShine.Game.Tests.Car;

namespace FixShine.Game.Tests.Bus;

public class BusFrontBackAutoPlayTests
{
    static readonly string[] FrontLocks = { Keys.FrontLight, Keys.FrontBoard, Keys.FrontNoPlate };

    [Theory]
    [InlineData(3, "BusBack", true)]
    [InlineData(3, "BusBack", false)]
    [InlineData(5, "BusBonnet", true)]
    [InlineData(5, "BusBonnet", false)]
    public void The_auto_player_plays_the_level_from_the_selection_and_comes_back_one_level_on(int level, string scene, bool ads)
    {
        // The level is saved before the hub opens, so the selection offers the scene that belongs
        // to it.
        using var host = HubStage.Open(p =>
        {
            p.SetInt(Keys.Mode, 1);
            p.SetInt(Keys.BusLvl, level);
            p.SetInt(Keys.Coin, 250);
        }, settings: new GameSettings { AdsEnabled = ads });
        Assert.True(host.AutoPlayer.PlayUntil(() => host.ActiveScene == scene, 30), host.ActiveScene + string.Join("\n", host.Log.TakeLast(10)));
        // The message carries the panel number and the last log lines, to show where the auto
        // player got stuck.
        Assert.True(host.AutoPlayer.PlayScene(300), host.ActiveScene + " objNo " + host.Find<BusUpgradeManager>()?.objNo + string.Join("\n", host.Log.TakeLast(10)));
        Assert.Equal(Scenes.MainCar1, host.ActiveScene);
        // A finished level adds one to the level and 100 to the coins, 250 to 350.
        Assert.Equal((level + 1, 350), (host.Key(Keys.BusLvl), host.Key(Keys.Coin)));
        host.Run(BusStage.Arrived);
        var back = host.Selection();
        Assert.True(back.bus.sprite == BusStages.All[level + 1]);
        // Without ads every premium panel is passed; with them the selection shows what was unlocked.
        if (!ads) Assert.All(FrontLocks, k => Assert.Equal(0, host.Key(k)));
        // Compared with the saved key rather than a fixed value, as the unlocks depend on what the
        // auto player did with ads on.
        Assert.Equal(host.Key(Keys.FrontLight) == 1, back.light.activeSelf);
        Assert.Equal(host.Key(Keys.FrontBoard) == 1, back.board.activeSelf);
        Assert.Equal(host.Key(Keys.FrontNoPlate) == 1, back.plate.activeSelf);
        // The bumper is chosen in the front level, so the back level has nothing to compare.
        if (level == 5) Assert.True(back.bumper[host.Key(Keys.BusBump)].activeSelf);
    }
}
