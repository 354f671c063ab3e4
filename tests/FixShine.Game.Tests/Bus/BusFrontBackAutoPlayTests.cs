using FixShine.Game.Bus;
using FixShine.Game.Shell;
using FixShine.Game.Tests.Car;

namespace FixShine.Game.Tests.Bus;

public class BusFrontBackAutoPlayTests
{
    [Theory]
    [InlineData(3, "BusBack")]
    [InlineData(5, "BusBonnet")]
    public void The_auto_player_plays_the_level_from_the_selection_and_comes_back_one_level_on(int level, string scene)
    {
        using var host = BusStage.Garage(level, p => p.SetInt(Keys.Coin, 250));
        Assert.True(host.AutoPlayer.PlayUntil(() => host.ActiveScene == scene, 30));
        Assert.True(host.AutoPlayer.PlayScene(300));
        Assert.Equal(Scenes.MainCar1, host.ActiveScene);
        Assert.Equal((level + 1, 350), (host.Key(Keys.BusLvl), host.Key(Keys.Coin)));
        host.Run(BusStage.Arrived);
        var back = host.Selection();
        Assert.True(back.bus.sprite == BusStages.All[level + 1]);
        if (level == 5) Assert.True(back.bumper[host.Key(Keys.BusBump)].activeSelf);
    }
}
