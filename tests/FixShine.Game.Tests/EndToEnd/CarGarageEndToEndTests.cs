using FixShine.Game.Car;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.EndToEnd;

public class CarGarageEndToEndTests
{
    /// <summary>Game seconds into a hub visit when its keys are read: the wallet's start-up check (1.5 s) has paid by then.</summary>
    internal const float Checkpoint = 1.7f;
    const float GameTimeout = 1500f;

    static readonly string[] OnceOnly = { Keys.LeafC1, Keys.DoorC1, Keys.BonnetC1, Keys.TyreC1, Keys.RustC1, Keys.BumperC1 };

    /// <summary>
    /// The keys read at each hub visit, in order: the fresh car; the leaf task's visit; back from the door, the bonnet
    /// and the tyre; the reload after the rust; back from the bumper; the decoration's visit; the new car after the wipe.
    /// </summary>
    internal static readonly (string Visit, int Task, int Look, int Done, int Leaf, int Decor)[] Visits =
    {
        ("fresh", 0, 0, 0, 0, 0),
        ("leaves", 0, 0, 0, 1, 0),
        ("door", 2, 1, 2, 2, 0),
        ("bonnet", 3, 3, 3, 2, 0),
        ("tyre", 4, 4, 4, 2, 0),
        ("rust", 5, 5, 5, 2, 0),
        ("bumper", 6, 6, 6, 2, 0),
        ("decoration", 6, 6, 6, 2, 1),
    };

    [Fact]
    public void From_a_fresh_install_the_auto_player_finishes_the_car_and_the_wipe_opens_the_bus_garage()
    {
        using var host = GameHost.Headless();
        var seen = new List<(CarManager Hub, double Start)>();
        var read = new List<string>();
        host.LoadScene(GameSetup.FirstScene);

        var done = host.AutoPlayer.PlayUntil(() =>
        {
            if (host.Find<CarManager>() is { } hub && (seen.Count == 0 || seen[^1].Hub != hub)) seen.Add((hub, host.World.Time.time));
            if (seen.Count > read.Count && host.World.Time.time - seen[^1].Start >= Checkpoint) read.Add(Check(host, read.Count));
            return read.Count == Visits.Length + 1;
        }, GameTimeout);

        Assert.True(done, $"stopped after the visits {string.Join(", ", read)} in {host.ActiveScene}");
        Assert.Equal(new[] { Milestones.CarComplete }, host.World.Services.Get<MilestoneLog>()!.Reached);
        Assert.True(host.Find<CarManager>()!.mainBus.activeSelf);
        var events = host.Analytics.Select(e => e.Json).ToList();
        foreach (var word in new[] { "Door", "Bonnet", "Tyre", "Bumber", "Decor" })
            Assert.Single(events, e => e == $"{{\"Play\":{{\"{word}\":\"Complete\"}}}}");
    }

    /// <summary>Asserts the keys of visit n and names it; visit 8 is the new car in the bus garage.</summary>
    internal static string Check(GameHost host, int n)
    {
        int Key(string k) => host.Prefs.GetInt(k);
        if (n == Visits.Length)
        {
            Assert.Equal((1, 1, 600, 0), (Key(Keys.Mode), Key(Keys.MenuLock), Key(Keys.Coin), Key(Keys.Decor)));
            Assert.Equal((0, 0, 0, 0), (Key(Keys.Task), Key(Keys.C1), Key(Keys.CoinCheck), Key(Keys.Leaf)));
            Assert.All(OnceOnly, k => Assert.Equal(0, Key(k)));
            return "new car";
        }
        var v = Visits[n];
        var state = $"{v.Visit}: Task {Key(Keys.Task)} C1 {Key(Keys.C1)} coin {Key(Keys.Coin)} CoinCheck {Key(Keys.CoinCheck)}";
        Assert.True((v.Task, v.Look, v.Leaf, v.Decor) == (Key(Keys.Task), Key(Keys.C1), Key(Keys.Leaf), Key(Keys.Decor)), state);
        // Each task finished in order has paid its 100 coins by now, and "CoinCheck" has caught up with "Task".
        Assert.True((v.Task, v.Task * 100) == (Key(Keys.CoinCheck), Key(Keys.Coin)), state);
        Assert.Equal(OnceOnly.Select((_, i) => i < v.Done ? 1 : 0), OnceOnly.Select(Key));
        Assert.Equal(0, Key(Keys.Mode));
        // The tyre and bumper choices are kept for the hub once their scenes are behind.
        Assert.Equal((v.Task >= 4, v.Task >= 6), (Key(Keys.Ct1) > 0, Key(Keys.CB1) > 0));
        return v.Visit;
    }
}
