/*
 * Plays one host from a fresh install through the car garage and the bus levels until the hub is
 * back in car mode. The checks run inside the auto player's wait condition: a new CarManager marks
 * a hub visit, and once the visit has lasted Checkpoint seconds, Check compares the saved keys
 * with those due at that visit. Car garage visits go to CarGarageEndToEndTests.Check, and later
 * ones are judged here by bus level.
 */
using FixShine.Game.Bus;
using FixShine.Game.Car;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.EndToEnd;

public class GameCycleEndToEndTests
{
    const float GameTimeout = 4000f;
    /// <summary>The car garage's visits, the new car that opens the bus garage, the seven bus levels after the first, the car garage again.</summary>
    static readonly int CarVisits = CarGarageEndToEndTests.Visits.Length + 1, BusVisits = Scenes.BusLadder.Count - 1;
    const int CarCoins = 600;

    [Fact]
    public void From_a_fresh_install_the_auto_player_plays_the_car_garage_and_every_bus_level_and_the_hub_returns_to_cars()
    {
        using var host = GameHost.Headless();
        var seen = new List<(CarManager Hub, double Start)>();
        var read = new List<string>();
        host.LoadScene(GameSetup.FirstScene);

        var done = host.AutoPlayer.PlayUntil(() =>
        {
            if (host.Find<CarManager>() is { } hub && (seen.Count == 0 || seen[^1].Hub != hub)) seen.Add((hub, host.World.Time.time));
            // The number of visits read so far is also the number of the visit to check, so each
            // visit must last until the checkpoint or the later numbers fall out of step.
            if (seen.Count > read.Count && host.World.Time.time - seen[^1].Start >= CarGarageEndToEndTests.Checkpoint) read.Add(Check(host, read.Count));
            return read.Count == CarVisits + BusVisits + 1;
        }, GameTimeout);

        Assert.True(done, $"stopped after the visits {string.Join(", ", read)} in {host.ActiveScene}");
        Assert.Equal(new[] { Milestones.CarComplete, Milestones.BusComplete }, host.World.Services.Get<MilestoneLog>()!.Reached);
        var events = host.Analytics.Select(e => e.Json).ToList();
        foreach (var scene in Scenes.BusLadder)
            Assert.Single(events, e => e == Bus.BusStage.Words("Bus", "Play", scene, "Complete"));
    }

    /// <summary>Asserts the keys of hub visit n: the car garage's, then the bus garage at each level, then the new car in car mode.</summary>
    static string Check(GameHost host, int n)
    {
        if (n < CarVisits) return CarGarageEndToEndTests.Check(host, n);
        int Key(string k) => host.Prefs.GetInt(k);
        // With nine car visits, n = 9 is bus level 1 and n = 15 is level 7; n = 16 gives 8, which
        // is past BusVisits and falls through to the final car checks.
        var level = n - CarVisits + 1;
        if (level <= BusVisits)
        {
            var state = $"bus {level}: BusLvl {Key(Keys.BusLvl)} coin {Key(Keys.Coin)} Mode {Key(Keys.Mode)}";
            Assert.True((level, CarCoins + level * DataHolder.LevelReward, 1, 0) == (Key(Keys.BusLvl), Key(Keys.Coin), Key(Keys.Mode), Key(Keys.BusComp)), state);
            var selection = host.Find<BusSelectionManager>()!;
            // At level 3, buttons 0 to 2 can be pressed and the later ones cannot.
            Assert.Equal(selection.selectionBtn.Select((_, i) => i < level), selection.selectionBtn.Select(b => b.interactable));
            return "bus " + level;
        }
        Assert.Equal((0, 1, 0, 0), (Key(Keys.Mode), Key(Keys.BusComp), Key(Keys.BusLvl), Key(Keys.Task)));
        // The bus level is back at 0 but the coins are kept, with one more reward than at the last
        // bus visit.
        Assert.Equal(CarCoins + Scenes.BusLadder.Count * DataHolder.LevelReward, Key(Keys.Coin));
        var hub = host.Find<CarManager>()!;
        Assert.True(hub.carSet.activeSelf && !hub.mainBus.activeSelf);
        Assert.All(hub.selectionBtn, b => Assert.True(b.interactable));
        return "cars again";
    }
}
