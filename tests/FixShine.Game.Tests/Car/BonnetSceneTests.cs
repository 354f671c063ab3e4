/*
 * Plays the bonnet scene and checks its repair steps, its advert request and what completing it
 * writes to the save. Long passages are left to the auto player, which runs until a given object
 * shows that a step has been reached; the double-touch tests then call the manager or tap twice by
 * hand. DoorStage opens the scene on a chosen task and also compares saved integers before and
 * after. Exact fills, sound counts and sprites are the evidence that a step ran once.
 */
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Game.Car;
using FixShine.Game.Monetization;
using FixShine.Game.Platform;
using FixShine.Game.Shell;
using FixShine.Game.Tests.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Car;

public class BonnetSceneTests
{
    const string Complete = "{\"Play\":{\"Bonnet\":\"Complete\"}}";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_auto_player_repairs_the_bay_from_start_to_end_with_the_wrench_bar_filling_in_four_steps(int seed)
    {
        // The seed varies the run while the expected bar steps stay the same, so the result must
        // not depend on random choices.
        using var host = DoorStage.Open(Scenes.Bonnet, task: 2, seed: seed);
        var m = host.Find<BonnetManager>()!;
        var plateaus = new List<float>();
        var (last, still) = (0f, 0);
        host.PlayUntil(() =>
        {
            // A fill that holds for half a second is a finished step.
            var fill = m.wrenchFill.fillAmount;
            // Counts polls in a row with an unchanged fill. Testing for exactly 30 records a
            // plateau once: a bar resting at 0.3 is added on the thirtieth equal poll and skipped
            // on the thirty-first. An empty bar is left out, as it holds still before the first
            // step.
            still = fill == last ? still + 1 : 0;
            last = fill;
            if (still == 30 && fill > 0f) plateaus.Add(fill);
            return m.endPanel.activeSelf;
        });
        // The sums are written as float additions because the comparison has no tolerance; a
        // literal such as 0.8f could differ from the accumulated value in its last bit.
        Assert.Equal(new[] { 0.3f, 0.3f + 0.3f, 0.3f + 0.3f + 0.2f, 1f }, plateaus);
        Assert.Equal(1f, m.wrenchFill.fillAmount);
        Assert.Contains(m.newBattery.GetComponent<SpriteRenderer>()!.sprite, m.batterySp);
        Assert.Contains(m.newEngine.GetComponent<SpriteRenderer>()!.sprite, m.engineSp);
        Assert.Contains("All leaf cleaned up", host.Log);
        Assert.Contains("Clean Trash Finish", host.Log);
        host.PlayUntil(() => host.ActiveScene == Scenes.MainCar1, 30f);
    }

    [Fact]
    public void Closing_an_ad_leaves_the_waiting_blower_and_its_hint_alone()
    {
        using var host = DoorStage.Open(Scenes.Bonnet, task: 2);
        var m = host.Find<BonnetManager>()!;
        var blower = m.blower.GetComponent<DragControl>()!;
        // Both conditions matter: the blower must be ready to drag and its hint visible, or the
        // later checks would say nothing about the waiting state.
        Assert.True(host.RunUntil(() => blower.enabled && m.dragIndi.activeSelf, 5f));
        var rest = m.blower.transform.position;
        // With the interstitial as the one format ready, the call below has an advert card to show
        // and close.
        AdState.OnlyReady(host, (true, AdFormat.Interstitial));
        AdState.Ads.ShowInterstitial("LoadingPanel");
        AdState.CloseCard(host);
        // A few frames pass so that a wrong reaction to the closing would have time to move the
        // blower or start its drag.
        host.Step(10);
        Assert.Equal(rest, m.blower.transform.position);
        Assert.True(m.dragIndi.activeSelf);
        Assert.False(blower._isStart);
    }

    [Fact]
    public void The_leaf_bar_ends_full_with_its_tick()
    {
        using var host = DoorStage.Open(Scenes.Bonnet, task: 2);
        var m = host.Find<BonnetManager>()!;
        host.PlayUntil(() => m.leafTick.activeSelf);
        // Past the last step's fill tween.
        host.Run(0.2f);
        Assert.Equal(1f, m.leafFill.fillAmount);
    }

    [Theory]
    [InlineData(0, 0, 2, 1, 3, 3, 1, 1)] // first completion in order
    [InlineData(1, 0, 4, 5, 4, 5, 0, 0)] // replay from the level menu
    [InlineData(0, 1, 4, 5, 4, 5, 1, 0)] // replay after the first completion
    public void Only_the_first_completion_in_order_counts_and_sets_the_car_look(
        int menu, int bonnetDone, int task, int look, int taskAfter, int lookAfter, int bonnetDoneAfter, int events)
    {
        // The keys are written before the scene loads, so the manager meets them as an existing
        // save.
        using var host = DoorStage.Open(Scenes.Bonnet, task, menu, before: h =>
        {
            h.Prefs.SetInt(Keys.BonnetC1, bonnetDone);
            h.Prefs.SetInt(Keys.C1, look);
        });
        var m = host.Find<BonnetManager>()!;
        // Taken after opening, so that writes made while the save is set up and the scene loads
        // don't count as changes of the completion.
        var before = host.Prefs.IntegerEntries().ToDictionary(e => e.Key, e => e.Value);
        host.PlayUntil(() => m.endPanel.activeSelf);

        // Holds just the keys that should differ, so an unexpected write fails as surely as a
        // missing one. The first row expects Task 2 to 3, C1 1 to 3 and BonnetC1 0 to 1; the menu
        // replay expects an empty dictionary.
        var expected = new Dictionary<string, int>();
        if (taskAfter != task) expected[Keys.Task] = taskAfter;
        if (lookAfter != look) expected[Keys.C1] = lookAfter;
        if (bonnetDoneAfter != bonnetDone) expected[Keys.BonnetC1] = bonnetDoneAfter;
        Assert.Equal(expected, DoorStage.Changed(before, host.Prefs.IntegerEntries()));
        Assert.Equal(events, host.Events(Complete));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pipe_step_interstitial_is_asked_for_only_with_its_flag_on(bool flag)
    {
        using var host = DoorStage.Open(Scenes.Bonnet, task: 2, adFlag: flag);
        var m = host.Find<BonnetManager>()!;
        // The first wrench's hand appears after the point where the advert is asked for, so a
        // request missing by now counts as not made.
        host.PlayUntil(() => m.oWHand[0].activeSelf);
        Assert.Equal(flag, host.AdRequests.Contains("ShowInterstitial " + BonnetManager.BonnetAdPlacement));
    }

    [Fact]
    public void A_second_touch_on_trash_that_is_flying_away_does_nothing()
    {
        using var host = DoorStage.Open(Scenes.Bonnet, task: 2);
        var m = host.Find<BonnetManager>()!;
        // Reports each leaf as blown away without dragging the blower, which brings the scene
        // straight to the trash step.
        for (int i = 0; i < m.leafCol.Length; i++) m.Leaf(i);
        host.Pointer.Tap(m.grabage[0]);
        host.Pointer.Tap(m.grabage[0]);
        host.Run(0.5f);
        // One pop and one vibration show that the second tap was ignored, while the next piece has
        // already been armed with its collider and hand.
        Assert.Single(host.SoundsPlayed, Clips.Pop);
        Assert.True(m.grabage[1].GetComponent<Collider2D>()!.enabled);
        Assert.True(m.grabageHand[1].activeSelf);
        Assert.Single(host.Vibrations);
    }

    [Fact]
    public void Double_touches_on_the_battery_its_choice_and_a_wrench_each_run_their_step_once()
    {
        using var host = DoorStage.Open(Scenes.Bonnet, task: 2);
        var m = host.Find<BonnetManager>()!;
        host.PlayUntil(() => m.batterySet.activeSelf);
        m.RemoveBattery();
        m.RemoveBattery();
        // The choice bar has to finish sliding in, at Y 0, before a battery is picked.
        Assert.True(host.RunUntil(() => m.batteryBar.anchoredPosition.Y == 0f, 5f));
        // The first choice wins: battery 2 must be the one fitted although battery 0 is picked
        // straight after it.
        m.SelectBattery(2);
        m.SelectBattery(0);
        Assert.True(host.RunUntil(() => m.oWHand[0].activeSelf, 6f));
        Assert.Equal(m.batterySp[2], m.newBattery.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Single(host.SoundsPlayed, Clips.Knock);
        m.RemovePipe1();
        m.RemovePipe1();
        host.Run(4f);
        // One wrench step is worth 0.3, so a repeated removal that counted twice would show as a
        // higher fill.
        Assert.Equal(0.3f, m.wrenchFill.fillAmount);
        // The second wrench arrives and points at its coupling; nothing indexes past the two.
        Assert.True(host.RunUntil(() => m.oWHand[1].activeSelf, 4f));
    }
}
