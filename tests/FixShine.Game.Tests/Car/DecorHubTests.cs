/*
 * Covers the decoration that takes place in the hub itself, at the end of the car's tasks. The
 * save is prepared with the Decor key set, which makes the hub bring up the first panel; the tests
 * then press next or back as a player would. Going through the panels ends in a celebration, a
 * change of task and a wipe that reloads the hub with the bus. Leaving half-way must keep the
 * task, so the decoration can be started again.
 */
using FixShine.Engine.Prefs;
using FixShine.Game.Car;
using FixShine.Game.Shell;
using FixShine.Game.Tests.Shell;

namespace FixShine.Game.Tests.Car;

public class DecorHubTests
{
    const string PlayComplete = "{\"Play\":{\"Decor\":\"Complete\"}}";

    /// <summary>
    /// CoinCheck equals Task and the wallet holds 500, so the later check of 500 coins also shows
    /// that the wipe keeps them.
    /// </summary>
    static void Decorating(IPreferenceStore p)
    {
        foreach (var (key, value) in new[] { (Keys.Task, 6), (Keys.C1, 6), (Keys.Ct1, 2), (Keys.CB1, 2), (Keys.Decor, 1), (Keys.Coin, 500), (Keys.CoinCheck, 6) })
            p.SetInt(key, value);
    }

    /// <summary>Presses next and waits out the hub's 1 s camera delay, closing the halfway interstitial.</summary>
    static void Next(Testing.GameHost host, DecorPanels decor)
    {
        host.Pointer.Click(decor.nextBtn.gameObject);
        host.Run(DecorPanels.HubCameraDelay + 0.6f);
        if (AdState.Card != null) AdState.CloseCard(host);
    }

    [Fact]
    public void The_hub_decoration_celebrates_then_ends_the_car_and_the_wipe_reloads_the_hub_in_bus_mode()
    {
        using var host = HubStage.Open(Decorating);
        var hub = host.Hub();
        var decor = hub.decor;
        Assert.True(host.RunUntil(() => decor.decorBar[0].anchoredPosition.Y == DecorPanels.PanelUpY, 4));
        // The request is used up as soon as the panel is shown, so a reload doesn't open the
        // decoration by itself.
        Assert.Equal(0, host.Key(Keys.Decor));
        Assert.True(hub.backBtn.activeSelf);
        Assert.False(hub.menuBtn.activeSelf);
        host.Run(0.5f);
        Assert.Equal(DecorPanels.NextInX, decor.nextBtn.anchoredPosition.X);

        // One press per panel: the last press has no further panel to show and starts the
        // celebration.
        for (int i = 0; i < decor.decorBar.Count; i++) Next(host, decor);
        Assert.Equal(1, decor.bidPar!.PlayCount);
        Assert.True(decor.ribbon!.activeSelf);
        Assert.Single(host.GameEvents(), e => e == PlayComplete);
        // The celebration shows the whole car again.
        Assert.Equal(7.7f, decor.mainCam.orthographicSize, 3);
        Assert.Contains(Clips.Success, host.SoundsPlayed);

        // Next was pressed 1.6 s ago: NextCar comes at 2 s, the wipe 2 s after it.
        Assert.False(hub.endLoading.gameObject.activeSelf);
        // With 1.6 s already gone since the press, half a second more reaches just past the 2 s
        // mark.
        Assert.True(host.RunUntil(() => hub.endLoading.gameObject.activeSelf, 0.5f));
        // Read between the end of the car and the wipe. These values exist for about two seconds,
        // and the reload below then resets Task to 0 and switches Mode to 1.
        Assert.Equal((7, 1, 7), (host.Key(Keys.Task), host.Key(Keys.MenuLock), host.Key(Keys.CoinCheck)));
        Assert.True(host.RunUntilReloaded(hub, 2.2f));
        Assert.Equal((1, 1, 500, 0), (host.Key(Keys.Mode), host.Key(Keys.MenuLock), host.Key(Keys.Coin), host.Key(Keys.Task)));
        Assert.Equal(new[] { Milestones.CarComplete }, host.World.Services.Get<MilestoneLog>()!.Reached);
        Assert.True(host.Hub().mainBus.activeSelf);
    }

    [Fact]
    public void Leaving_the_hub_decoration_by_its_back_button_leaves_the_task_to_start_again()
    {
        using var host = HubStage.Open(Decorating);
        var hub = host.Hub();
        Assert.True(host.RunUntil(() => hub.decor.decorBar[0].anchoredPosition.Y == DecorPanels.PanelUpY, 4));
        // Moves one panel on first, so the player leaves in the middle of the decoration.
        Next(host, hub.decor);
        host.Pointer.Click(hub.backBtn);
        Assert.True(hub.backLoadingPanel.gameObject.activeSelf);
        Assert.True(host.RunUntilReloaded(hub, 10));
        Assert.Equal((6, 0), (host.Key(Keys.Task), host.Key(Keys.Decor)));
        // Gives the reloaded hub time to settle; checked too early, the panel would be down in any
        // case.
        host.Run(HubStage.Arrived);
        var back = host.Hub();
        Assert.False(back.backBtn.activeSelf);
        Assert.Equal(DecorPanels.PanelDownY, back.decor.decorBar[0].anchoredPosition.Y);
        Assert.DoesNotContain(host.GameEvents(), e => e == PlayComplete);
    }
}
