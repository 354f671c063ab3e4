using System.Numerics;
using FixShine.Game.Car;
using FixShine.Game.Shell;

namespace FixShine.Game.Tests.Car;

public class HubRustWashTests
{
    /// <summary>
    /// Limit for waits that end when a loading panel has filled.
    /// </summary>
    const float PanelFull = 6.8f;
    /// <summary>Bars away, the zoom and the sander's slide: the rust's four steps.</summary>
    const float SanderHandedOver = 2.1f;

    [Fact]
    public void Task_4_runs_the_rust_task_inside_the_hub_behind_the_loading_panel()
    {
        using var host = HubStage.Open(p => { p.SetInt(Keys.Task, 4); p.SetInt(Keys.CoinCheck, 4); p.SetInt(Keys.C1, 4); p.SetInt(Keys.CanSHow, 1); });
        var hub = host.Hub();
        Assert.True(hub.rustCar.activeSelf);
        host.Run(HubStage.Arrived);
        host.Pointer.Click(hub.playbtnImg.gameObject);
        // The start event marks the moment the panel is done. The scene stays the same, so the
        // scene name could not tell.
        Assert.True(host.RunUntil(() => host.GameEvents().Count > 0, PanelFull));
        Assert.Equal(new[] { "{\"Play\":{\"CarRust\":\"Start\"}}" }, host.GameEvents());
        Assert.Equal(4, host.Key(Keys.CoinCheck));
        Assert.False(hub.taskIndi[4].activeSelf);
        Assert.False(hub.mainCar.visible);
        // Scratching stays off until the sander is in place, or a finger could clear rust while
        // the camera still moves.
        Assert.False(hub.rustScratch.inputEnabled);
        host.Run(SanderHandedOver);
        Assert.Equal(3f, hub.mainCam.orthographicSize, 3);
        // Compared by distance, as the camera arrives by a slide and may miss the point by a
        // rounding error.
        Assert.True(Vector2.Distance(new Vector2(1.85f, -0.2f), hub.mainCam.transform.position) < 1e-3f);
        Assert.Equal(2f, hub.sander.transform.position.X, 3);
        Assert.True(hub.sander.isActiveAndEnabled);
        Assert.True(hub.rustPanel.activeSelf);
        Assert.True(hub.rustScratch.inputEnabled);
        Assert.Equal(CarManager.BottomBarAway, hub.bottomBar.anchoredPosition.Y);
        Assert.Equal(Scenes.MainCar1, host.ActiveScene);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 4)]
    public void The_rust_writes_look_5_every_time_but_counts_the_task_once(int rustDone, int taskAfter)
    {
        // RustC1 decides whether the task counts. At 0 the finish takes Task from 4 to 5; at 1 the
        // rust was done before, so Task stays at 4 while C1 still becomes 5.
        using var host = HubStage.Open(p => { p.SetInt(Keys.Task, 4); p.SetInt(Keys.C1, 4); p.SetInt(Keys.RustC1, rustDone); });
        var hub = host.Hub();
        hub.StartRust();
        hub.StartRust(); // a second start while it runs
        host.Run(SanderHandedOver);
        hub.rustScratch.EraseAll(); // one report past both marks: the middle and the end together
        Assert.True(host.RunUntilReloaded(hub, 8f));
        Assert.Equal((5, taskAfter, 1), (host.Key(Keys.C1), host.Key(Keys.Task), host.Key(Keys.RustC1)));
        // Neither the second start nor the doubled report may finish the task twice.
        Assert.Single(host.Log, l => l == "This has been done 2");
        Assert.Same(CarStages.All[5], host.Hub().mainCar.sprite);
    }

    [Fact]
    public void Half_way_the_sander_rests_while_the_camera_turns_to_the_other_side()
    {
        using var host = HubStage.Open(p => p.SetInt(Keys.Task, 4));
        var hub = host.Hub();
        hub.StartRust();
        host.Run(SanderHandedOver);
        // Reports the half-way mark directly, without scratching half the rust away.
        hub.MidRust();
        // Tool and input go off together, so nothing can be scratched during the turn; both are
        // back once the camera has settled.
        Assert.False(hub.sander.gameObject.activeSelf);
        Assert.False(hub.rustScratch.inputEnabled);
        host.Run(2.1f);
        Assert.Contains("Rust mid call", host.Log);
        Assert.Equal(-1f, hub.mainCam.transform.position.X, 3);
        Assert.True(hub.sander.isActiveAndEnabled);
        Assert.True(hub.dragIndi.activeSelf);
        Assert.True(hub.rustScratch.inputEnabled);
        // The sander has to be moved along with the camera, or the player would have no tool in
        // view.
        Assert.True(hub.mainCam.Sees(hub.sander.transform.position));
        Assert.Equal(1, hub.rustStar.PlayCount);
    }

    [Theory]
    [InlineData(2, 1, true)]  // back from the door
    [InlineData(1, 0, false)] // the door still to come
    [InlineData(2, 2, false)] // washed already
    [InlineData(3, 3, false)] // the bonnet done
    public void The_hub_offers_the_wash_beside_play_only_between_the_door_and_the_wash(int task, int look, bool offered)
    {
        // The offer needs the door's look, C1 at 1, with Task at 2. At C1 0 the door is still
        // undone, and from 2 on the car is washed already.
        using var host = HubStage.Open(p => { p.SetInt(Keys.Task, task); p.SetInt(Keys.C1, look); p.SetInt(Keys.Leaf, 2); p.SetInt(Keys.CanSHow, 1); });
        host.Run(HubStage.Arrived);
        Assert.Equal(offered, host.Hub().washBtn.activeInHierarchy);
    }

    [Fact]
    public void The_offered_wash_plays_through_to_the_washed_car_leaves_Task_alone_and_play_goes_on_to_the_bonnet()
    {
        using var host = BackFromTheDoor(askToRate: true);
        var hub = host.Hub();
        host.Pointer.Click(hub.washBtn);
        host.Pointer.Click(hub.washBtn); // a second tap while the bars leave
        host.Pointer.Click(hub.playbtnImg.gameObject); // and play, before the bar is gone
        Assert.False(hub.mainCar.visible);
        Assert.True(hub.dirtyCar.activeSelf);
        Assert.True(hub.backBtn.activeSelf);
        // The wash was pressed first and wins: play must not open its panel on top of it.
        Assert.False(hub.loadingPanel.gameObject.activeSelf);
        // The rate panel due on this arrival would cover the car mid-wash.
        host.Run(2f);
        Assert.False(hub.ratePanel.rateUs.activeSelf);
        Assert.Equal((CarManager.BottomBarAway, CarManager.TopBarAway), (hub.bottomBar.anchoredPosition.Y, hub.topBar.anchoredPosition.Y));

        // The player hoses the dirt off with the real tool.
        host.PlayUntil(() => host.Key(Keys.C1) == CarStages.Washed, 60f);
        host.Pointer.Release();
        host.Run(0.5f);
        // The wash is no task: it moves neither Task nor CoinCheck and pays nothing.
        Assert.Equal((2, 2, 0), (host.Key(Keys.Task), host.Key(Keys.CoinCheck), host.Key(Keys.Coin)));
        Assert.True(hub.mainCar.visible);
        Assert.False(hub.dirtyCar.activeSelf);
        Assert.False(hub.backBtn.activeSelf);
        Assert.False(hub.waterPipe.enabled);
        Assert.False(hub.washBtn.activeSelf);
        Assert.Same(CarStages.All[CarStages.Washed], hub.mainCar.sprite);
        Assert.Equal((HubFraming.BottomBarRest, HubFraming.TopBarRest), (hub.bottomBar.anchoredPosition.Y, hub.topBar.anchoredPosition.Y));
        Assert.Equal(1, hub.star.PlayCount);

        host.Pointer.Click(hub.playbtnImg.gameObject);
        Assert.True(host.RunUntil(() => host.ActiveScene == Scenes.Bonnet, PanelFull));
        // The only event is the bonnet's, so the wash itself reports none.
        Assert.Equal(new[] { "{\"Play\":{\"Bonnet\":\"Start\"}}" }, host.GameEvents());
    }

    [Fact]
    public void Back_out_of_the_wash_keeps_the_car_unwashed_and_the_wash_on_offer()
    {
        using var host = BackFromTheDoor(askToRate: false);
        var hub = host.Hub();
        host.Pointer.Click(hub.washBtn);
        // Leaves part of the way in, before any dirt has been hosed off.
        host.Run(1.1f);
        host.Pointer.Click(hub.backBtn);
        Assert.True(host.RunUntilReloaded(hub, PanelFull));
        host.Run(HubStage.Arrived);
        // C1 still at 1 is what keeps the wash on offer in the reloaded hub.
        Assert.Equal((2, 1), (host.Key(Keys.Task), host.Key(Keys.C1)));
        Assert.True(host.Hub().washBtn.activeInHierarchy);
    }

    /// <summary>The hub just after the door was played in order, the car arrived.</summary>
    static Testing.GameHost BackFromTheDoor(bool askToRate)
    {
        // The caller owns the host and has to dispose of it. CoinCheck equals Task, so the door
        // counts as paid and the coins stay at 0.
        var host = HubStage.Open(p =>
        {
            foreach (var (key, value) in new[] { (Keys.Task, 2), (Keys.CoinCheck, 2), (Keys.C1, CarStages.DoorRepaired), (Keys.Leaf, 2) }) p.SetInt(key, value);
            // CanSHow at 0 leaves the rate panel due, which the full wash test needs; 1 keeps it
            // out of the way.
            p.SetInt(Keys.CanSHow, askToRate ? 0 : 1);
        });
        host.Run(HubStage.Arrived);
        return host;
    }
}
