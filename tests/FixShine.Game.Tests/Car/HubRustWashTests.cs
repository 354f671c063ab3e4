using System.Numerics;
using FixShine.Game.Car;
using FixShine.Game.Shell;

namespace FixShine.Game.Tests.Car;

public class HubRustWashTests
{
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
        Assert.True(host.RunUntil(() => host.GameEvents().Count > 0, PanelFull));
        Assert.Equal(new[] { "{\"Play\":{\"CarRust\":\"Start\"}}" }, host.GameEvents());
        Assert.Equal(4, host.Key(Keys.CoinCheck));
        Assert.False(hub.taskIndi[4].activeSelf);
        Assert.False(hub.mainCar.visible);
        Assert.False(hub.rustScratch.inputEnabled);
        host.Run(SanderHandedOver);
        Assert.Equal(3f, hub.mainCam.orthographicSize, 3);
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
        using var host = HubStage.Open(p => { p.SetInt(Keys.Task, 4); p.SetInt(Keys.C1, 4); p.SetInt(Keys.RustC1, rustDone); });
        var hub = host.Hub();
        hub.StartRust();
        hub.StartRust(); // a second start while it runs
        host.Run(SanderHandedOver);
        hub.rustScratch.EraseAll(); // one report past both marks: the middle and the end together
        Assert.True(host.RunUntilReloaded(hub, 8f));
        Assert.Equal((5, taskAfter, 1), (host.Key(Keys.C1), host.Key(Keys.Task), host.Key(Keys.RustC1)));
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
        hub.MidRust();
        Assert.False(hub.sander.gameObject.activeSelf);
        Assert.False(hub.rustScratch.inputEnabled);
        host.Run(2.1f);
        Assert.Contains("Rust mid call", host.Log);
        Assert.Equal(-1f, hub.mainCam.transform.position.X, 3);
        Assert.True(hub.sander.isActiveAndEnabled);
        Assert.True(hub.dragIndi.activeSelf);
        Assert.True(hub.rustScratch.inputEnabled);
        Assert.True(hub.mainCam.Sees(hub.sander.transform.position));
        Assert.Equal(1, hub.rustStar.PlayCount);
    }

    [Fact]
    public void The_wash_cleans_the_dirty_car_and_adds_to_Task_on_every_completion()
    {
        using var host = HubStage.Open(p => { p.SetInt(Keys.Task, 1); p.SetInt(Keys.C1, 1); });
        for (int visit = 0; visit < 2; visit++)
        {
            var hub = host.Hub();
            host.Run(HubStage.Arrived);
            hub.StartWash();
            Assert.False(hub.mainCar.visible);
            Assert.True(hub.dirtyCar.activeSelf);
            Assert.True(hub.backBtn.activeSelf);
            host.Run(1.1f);
            Assert.Equal(0f, hub.waterPipe.transform.position.X, 3);
            Assert.True(hub.waterPipe.isActiveAndEnabled);
            Assert.Equal((CarManager.BottomBarAway, CarManager.TopBarAway), (hub.bottomBar.anchoredPosition.Y, hub.topBar.anchoredPosition.Y));
            hub.dirtScratch.EraseAll();
            host.Run(1.5f);
            Assert.Equal((2 + visit, 2), (host.Key(Keys.Task), host.Key(Keys.C1)));
            Assert.True(hub.mainCar.visible);
            Assert.False(hub.dirtyCar.activeSelf);
            Assert.False(hub.backBtn.activeSelf);
            Assert.False(hub.waterPipe.enabled);
            Assert.Same(CarStages.All[2], hub.mainCar.sprite);
            Assert.Equal((LeafTaskController.BottomBarRest, LeafTaskController.TopBarRest), (hub.bottomBar.anchoredPosition.Y, hub.topBar.anchoredPosition.Y));
            host.LoadScene(Scenes.MainCar1);
            host.Step();
        }
    }
}
