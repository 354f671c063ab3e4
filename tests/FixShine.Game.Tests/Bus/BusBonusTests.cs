/*
 * Plays the bonus scenes with the auto player, once from their garage buttons and once opened
 * directly. Both ways must end in the main scene with the saved level and coins as they were at
 * the start.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.Shell;
using FixShine.Game.Tests.Car;

namespace FixShine.Game.Tests.Bus;

/// <summary>The bonus scenes outside the ladder: opened from their buttons at any level, played, and left with nothing counted.</summary>
public class BusBonusTests
{
    /// <summary>
    /// Levels 0, 5 and 7 show that the buttons are open without any level reached and stay open
    /// later on.
    /// </summary>
    public static readonly TheoryData<string, int> Bonus = new() { { Scenes.BusDashboard, 0 }, { Scenes.BusSeat, 0 }, { Scenes.BusDashboard, 5 }, { Scenes.BusSeat, 7 } };

    static GameObject Button(Testing.GameHost host, string scene)
    {
        // The button object bears its caption as its name. Filtering by component leaves out other
        // objects of that name, and Single fails if none or several remain.
        var caption = BusLevelFaces.Bonus.Single(f => f.Scene == scene).Caption;
        return host.World.Scenes.AllObjects().Single(o => o.name == caption && o.GetComponent<Button>() != null);
    }

    [Theory]
    [MemberData(nameof(Bonus))]
    public void The_auto_player_plays_a_bonus_scene_from_its_button_and_back_with_level_and_coins_unchanged(string scene, int level)
    {
        using var host = BusStage.Garage(level, p => p.SetInt(Keys.Coin, 250));
        host.Run(BusStage.Arrived);
        var button = Button(host, scene);
        Assert.True(button.activeInHierarchy && button.GetComponent<Button>()!.interactable);
        host.Pointer.Click(button);
        Assert.True(host.RunUntil(() => host.ActiveScene == scene, 10));
        Assert.True(host.AutoPlayer.PlayScene(120));
        Assert.Equal(Scenes.MainCar1, host.ActiveScene);
        Assert.Equal((level, 250, 1), (host.Key(Keys.BusLvl), host.Key(Keys.Coin), host.Key(Keys.Mode)));
        // Coins and level could match by chance, so the event log must also be free of a
        // completion.
        Assert.DoesNotContain(host.GameEvents(), e => e.Contains("Complete"));
    }

    [Theory]
    [InlineData(Scenes.BusDashboard)]
    [InlineData(Scenes.BusSeat)]
    public void A_bonus_scene_opened_straight_in_order_counts_nothing_when_left_by_continue(string scene)
    {
        // With menu 0 the scene is opened as in normal play rather than as a replay, the case in
        // which a level could be counted.
        using var host = BusStage.Scene(scene, 3, menu: 0, coins: 40);
        Assert.True(host.AutoPlayer.PlayScene(120));
        Assert.Equal(Scenes.MainCar1, host.ActiveScene);
        Assert.Equal((3, 40), (host.Key(Keys.BusLvl), host.Key(Keys.Coin)));
    }
}
