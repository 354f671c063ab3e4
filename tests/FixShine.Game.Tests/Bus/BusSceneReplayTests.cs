using FixShine.Game.Shell;
using FixShine.Game.Tests.Car;

namespace FixShine.Game.Tests.Bus;

/// <summary>A level replayed from its level button plays through and changes neither level nor coins.</summary>
public class BusSceneReplayTests
{
    [Theory]
    [InlineData(Scenes.BusThing)]
    [InlineData(Scenes.BusTyre)]
    [InlineData(Scenes.BusBody)]
    public void A_replay_plays_through_and_leaves_level_and_coins_alone(string scene)
    {
        using var host = BusStage.Scene(scene, level: 7, menu: 1, coins: 70);
        Assert.True(host.AutoPlayer.PlayScene(150));
        Assert.Equal(Scenes.MainCar1, host.ActiveScene);
        Assert.Equal((70, 7), (host.Key(Keys.Coin), host.Key(Keys.BusLvl)));
        Assert.Equal(1, host.Events(BusStage.Words("Bus", "Menu", scene, "Complete")));
    }
}
