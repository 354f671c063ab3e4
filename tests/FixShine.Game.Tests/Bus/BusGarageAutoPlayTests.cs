/*
 * Has the auto player start levels from the bus garage, play them to the end and return to the
 * hub, then checks the payout, the level step and the look of the bus. The garage opens with 250
 * coins, so one finished level must leave 350.
 */
using FixShine.Game.Bus;
using FixShine.Game.Shell;
using FixShine.Game.Tests.Car;

namespace FixShine.Game.Tests.Bus;

public class BusGarageAutoPlayTests
{
    [Theory]
    [InlineData(0, "BusWash")]
    [InlineData(1, "BusThing")]
    [InlineData(2, "BusBody")]
    [InlineData(4, "BusTyre")]
    [InlineData(6, "BusRust")]
    public void The_auto_player_plays_the_level_from_the_selection_and_comes_back_one_level_on(int level, string scene)
    {
        using var host = BusStage.Garage(level, p => p.SetInt(Keys.Coin, 250));
        Assert.True(host.AutoPlayer.PlayUntil(() => host.ActiveScene == scene, 30));
        Assert.True(host.AutoPlayer.PlayScene(150));
        Assert.Equal(Scenes.MainCar1, host.ActiveScene);
        // Level 4, for instance, must end as level 5 with 250 + 100 coins, and mode 1 is still
        // stored.
        Assert.Equal((level + 1, 350, 1), (host.Key(Keys.BusLvl), host.Key(Keys.Coin), host.Key(Keys.Mode)));
        host.Run(BusStage.Arrived);
        var back = host.Selection();
        Assert.True(back.bus.sprite == BusStages.All[level + 1]);
        Assert.True(back.selectionBtn[level].interactable);
        Assert.Equal(1, host.Events(BusStage.Words("Bus", "Play", scene, "Complete")));
    }
}
