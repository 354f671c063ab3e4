/*
 * Checks when the hub asks for a scene's art, which sprites it names, and which ones it lets go. A
 * NotingPreparer takes the place of the scene preparer in the host's services and records each
 * request with its frame, so the tests can compare requests with the loading bar and the wipe. It
 * has to be set before the load or press under test, or that request goes unseen. The expected
 * sets are built from the sprite lists of the scene builders.
 */
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Decor;
using FixShine.Game.SceneBuilders.Hub;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Car;

public class HubLookAheadTests
{
    /// <summary>Ready at once; notes which scene was asked for at which step, with which sprites.</summary>
    sealed class NotingPreparer(GameHost host) : IScenePreparer
    {
        /// <summary>
        /// Filled in step with Sprites: the same index in both lists is the same request.
        /// </summary>
        public readonly List<(string Scene, long Frame)> Asked = new();
        public readonly List<IReadOnlyList<string>> Sprites = new();
        public Task Prepare(SceneDefinition scene)
        {
            Asked.Add((scene.Name, host.World.Time.frameCount));
            Sprites.Add(scene.Sprites ?? Array.Empty<string>());
            // With nothing to wait for, any delay the tests measure comes from the bar or the
            // wipe, not from loading.
            return Task.CompletedTask;
        }
    }

    [Fact]
    public void The_next_task_scene_is_prepared_while_the_hub_loading_bar_fills_and_loaded_only_when_it_is_full()
    {
        using var host = GameHost.Headless();
        var preparer = new NotingPreparer(host);
        host.World.Services.Set<IScenePreparer>(preparer);
        host.LoadScene(Scenes.Startup);
        // The auto player has to get through the leaves first, as the door is the second task;
        // hence the long limit.
        Assert.True(host.AutoPlayer.PlayUntil(() => host.ActiveScene == Scenes.DoorScene, 120));

        var door = preparer.Asked.Where(a => a.Scene == Scenes.DoorScene).Select(a => a.Frame).ToList();
        Assert.Equal(2, door.Count); // the look-ahead, then the load itself
        // Seconds turned into frames at 60 a second; the range below allows two frames of rounding
        // either way.
        var fill = (LoadingFillSequence.FirstSeconds + LoadingFillSequence.LastSeconds) * 60;
        Assert.InRange(door[1] - door[0], fill - 2, fill + 2);
        Assert.Equal(host.World.Time.frameCount, door[1]); // the load still swaps in the step the bar is full
    }

    [Fact]
    public void The_hub_at_the_decoration_waits_with_its_own_art_and_its_play_prepares_the_rest_while_the_bar_fills()
    {
        using var host = GameHost.Headless();
        // CoinCheck stands one behind Task, as after a bumper just finished, and Decor is not set,
        // so the hub waits for play before it decorates.
        foreach (var (key, value) in new[] { (Keys.Task, 6), (Keys.C1, 6), (Keys.Leaf, 2), (Keys.CoinCheck, 5) }) host.Prefs.SetInt(key, value);
        var preparer = new NotingPreparer(host);
        host.World.Services.Set<IScenePreparer>(preparer);
        // The asynchronous load goes through the preparer, which answers at once, so a single step
        // is enough to bring the hub up.
        host.World.Scenes.LoadAsync(Scenes.MainCar1);
        host.Step();
        var hub = host.Hub();
        var decorating = HubSprites.Decoration;
        var own = preparer.Sprites.Single();
        // What the decoration needs beyond the waiting hub's own request; it must include some of
        // the option art, or the press would have nothing left to prepare.
        var later = decorating.Except(own).ToList();
        Assert.NotEmpty(later.Intersect(DecorCatalog.Sprites));
        // Sprites found only in the bus garage have no place in the decoration's list.
        Assert.Empty(decorating.Intersect(HubBusBuilder.Sprites.Except(HubCarBuilder.Sprites)));

        host.Run(HubStage.Arrived);
        host.Pointer.Click(hub.playbtnImg.gameObject);
        host.Pointer.Click(hub.playbtnImg.gameObject);
        var pressed = host.World.Time.frameCount;
        // One request from the load and one from the press; the second click adds none.
        Assert.Equal(2, preparer.Sprites.Count);
        Assert.Equal(decorating.Order(), preparer.Sprites[1].Order());
        Assert.True(host.RunUntilReloaded(hub, LoadingFillSequence.FirstSeconds + LoadingFillSequence.LastSeconds + 1));
        // Only the lower bound matters: the reload may not come before the bar is full, and 1e9
        // leaves the top open.
        Assert.InRange(host.World.Time.frameCount - pressed, (LoadingFillSequence.FirstSeconds + LoadingFillSequence.LastSeconds) * 60 - 2, 1e9);
        // The reload asks for what the press prepared, so it swaps in as soon as the bar is full.
        Assert.Equal(decorating.Order(), preparer.Sprites[^1].Order());
        Assert.True(host.Hub().decor.decorBar.TrueForAll(bar => bar.gameObject.activeSelf));
    }

    [Fact]
    public void The_decorated_car_frees_the_trays_for_the_bus_garage_prepared_in_the_two_seconds_before_the_wipe()
    {
        using var host = HubStage.Open(p =>
        {
            foreach (var (key, value) in new[] { (Keys.Task, 6), (Keys.C1, 6), (Keys.Leaf, 2), (Keys.Decor, 1), (Keys.CoinCheck, 6) }) p.SetInt(key, value);
        });
        var preparer = new NotingPreparer(host);
        // Set after the hub was opened, so the list holds only what this hub asks for later; it
        // must stay empty until the car is done.
        host.World.Services.Set<IScenePreparer>(preparer);
        HashSet<string>? drawn = null;
        // Keeps the latest set of sprites the scenes were narrowed to, copied so that it can be
        // compared after the event.
        host.World.Scenes.Narrowed += d => drawn = d.ToHashSet();
        var hub = host.Hub();
        host.Run(HubStage.Arrived);
        Assert.Empty(preparer.Asked);

        hub.NextCar();
        var done = host.World.Time.frameCount;
        var bus = HubBusBuilder.Sprites.Except(HubCarBuilder.Sprites).ToList();
        Assert.Equal(HubSprites.BusGarage.Order(), preparer.Sprites.Single().Order());
        // Kept: the car as dressed and the bus to come; freed: the trays and every option not on the car.
        var car = ShownSprites.Of(host.World);
        Assert.Contains(hub.mainCar.body.sprite!, drawn!);
        // The expected subset comes first here: whatever the car shows must be among the kept
        // sprites.
        Assert.Superset(car, drawn!);
        Assert.Superset(bus.ToHashSet(), drawn!);
        // Options the car wears and art it shares with the plain car are taken out, since those
        // are rightly kept.
        var trays = DecorCatalog.Sprites.Except(HubCarBuilder.Sprites).Except(car).ToList();
        Assert.NotEmpty(trays);
        Assert.Empty(drawn!.Intersect(trays));

        // Up to the wipe, two seconds on, the hub draws nothing it freed.
        while (host.Hub() == hub)
        {
            // Checked on each step, because one frame drawn with a freed sprite would be enough to
            // show a hole.
            Assert.Subset(drawn!, ShownSprites.Of(host.World));
            host.Step();
        }
        // Two seconds are 120 frames, give or take two.
        Assert.InRange(host.World.Time.frameCount - done, 2 * 60 - 2, 2 * 60 + 2);
        Assert.Equal(1, host.Key(Keys.Mode));
        Assert.True(host.Hub().mainBus.activeSelf);
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)] // the cargo is cleared out
    [InlineData(8, true, true)] // the visit that finds the bus garage finished brings the car back
    public void The_bus_garage_hub_hides_its_parked_car_from_the_first_frame_and_leaves_its_art_unprepared(int busLevel, bool carBack, bool cargo)
    {
        using var host = GameHost.Headless();
        host.Prefs.SetInt(Keys.Mode, 1);
        host.Prefs.SetInt(Keys.BusLvl, busLevel);
        var preparer = new NotingPreparer(host);
        host.World.Services.Set<IScenePreparer>(preparer);
        host.World.Scenes.LoadAsync(Scenes.MainCar1);
        host.Step();
        var hub = host.Hub();
        // At bus level 1 carBack is false: the car set and the garage are off, the bus bay is on,
        // and neither car body nor garage art is requested. Level 8 turns each of these round.
        Assert.Equal(carBack, hub.carSet.activeSelf);
        Assert.Equal(carBack, preparer.Sprites.Single().Contains(CarSprites.Body));
        // The bay covers the car garage from the first frame.
        Assert.Equal(carBack, host.Find("Garage")!.activeSelf);
        Assert.Equal(!carBack, host.Find<FixShine.Game.Bus.BusSelectionManager>()!.busBg.activeSelf);
        Assert.Equal(carBack, preparer.Sprites.Single().Contains(GarageBuilder.Sprites[0]));
        Assert.Contains(HubBusBuilder.BusSprite, preparer.Sprites.Single());
        Assert.Equal(cargo, preparer.Sprites.Single().Contains(BusSprites.Cargo[0]));
    }
}
