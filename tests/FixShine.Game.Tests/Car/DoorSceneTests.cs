/*
 * Plays the door repair, from trash and insects through foam and window to the end panel, and
 * checks its counters, sounds, effects and saved result. The auto player covers the stretches
 * between steps; taps and direct calls to the manager then test early, double and late touches at
 * a chosen step. Progress is read from the manager's counters and from which tools and hands are
 * switched on. Completion tests compare the saved integers before and after.
 */
using FixShine.Engine.Rendering;
using FixShine.Engine.Physics;
using FixShine.Game.Car;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Car;

public class DoorSceneTests
{
    const string Complete = "{\"Play\":{\"Door\":\"Complete\"}}";

    [Fact]
    public void The_auto_player_repairs_the_door_from_start_to_end_and_goes_back_to_the_hub()
    {
        using var host = DoorStage.Open(Scenes.DoorScene, task: 1);
        var m = host.Find<DoorManager>()!;
        host.PlayUntil(() => m.endPanel.activeSelf);
        // Trash and window pieces are counted up to 4 and 3, while the insect number counts down
        // to 0.
        Assert.Equal(new[] { 4, 0, 3 }, new[] { m.trashNo, m.insectNo, m.mirrorNo });
        Assert.All(m.insects.GetComponentsInChildren<Insects>(), i => Assert.False(i.objCol.enabled));
        Assert.Equal(1f, m.wrenchFill.fillAmount);
        Assert.Contains("Window Done", host.Log);
        host.PlayUntil(() => host.ActiveScene == Scenes.MainCar1, 30f);
    }

    [Theory]
    [InlineData(0, 0, 1, 2, 1, 1)] // first completion in order
    [InlineData(1, 0, 3, 3, 0, 0)] // replay from the level menu
    [InlineData(0, 1, 3, 3, 1, 0)] // replay after the first completion
    public void Every_completion_shows_the_repaired_door_and_only_the_first_in_order_counts(
        int menu, int doorDone, int task, int taskAfter, int doorDoneAfter, int events)
    {
        using var host = DoorStage.Open(Scenes.DoorScene, task, menu, before: h => h.Prefs.SetInt(Keys.DoorC1, doorDone));
        var m = host.Find<DoorManager>()!;
        var before = host.Prefs.IntegerEntries().ToDictionary(e => e.Key, e => e.Value);
        host.PlayUntil(() => m.endPanel.activeSelf);

        // C1 is expected in each row, replays included, since finishing shows the repaired door
        // whatever the mode. Task and DoorC1 are added where a row changes them: the first row
        // takes Task from 1 to 2 and DoorC1 from 0 to 1, and the other two expect C1 alone.
        var expected = new Dictionary<string, int> { [Keys.C1] = 1 };
        if (taskAfter != task) expected[Keys.Task] = taskAfter;
        if (doorDoneAfter != doorDone) expected[Keys.DoorC1] = doorDoneAfter;
        Assert.Equal(expected, DoorStage.Changed(before, host.Prefs.IntegerEntries()));
        Assert.Equal(events, host.Events(Complete));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_window_interstitial_is_asked_for_only_with_its_flag_on(bool flag)
    {
        using var host = DoorStage.Open(Scenes.DoorScene, task: 1, adFlag: flag);
        var m = host.Find<DoorManager>()!;
        // The window plan appears after the advert would have been asked for, so the request list
        // can be judged here.
        host.PlayUntil(() => m.planMirror.activeSelf);
        Assert.Equal(flag, host.AdRequests.Contains("ShowInterstitial " + DoorManager.DoorAdPlacement));
    }

    [Fact]
    public void A_second_touch_on_trash_that_is_flying_away_does_nothing()
    {
        using var host = DoorStage.Open(Scenes.DoorScene, task: 1);
        var m = host.Find<DoorManager>()!;
        host.Pointer.Tap(m.trash[0]);
        host.Pointer.Tap(m.trash[0]);
        // Leaves time for the first piece to fly off and the next to be armed; the counter must
        // have risen by one and the hand moved to piece 1.
        host.Run(0.5f);
        Assert.Equal(1, m.trashNo);
        Assert.Single(host.SoundsPlayed, Clips.Pop);
        Assert.True(m.trash[1].GetComponent<Collider2D>()!.enabled);
        Assert.True(m.tHand[1].activeSelf);
        Assert.False(m.tHand[0].activeSelf);
    }

    [Fact]
    public void Each_finished_step_chimes_with_its_sparkle_trash_insects_foam_window_glass_and_the_wash_and_end_with_the_big_one()
    {
        using var host = DoorStage.Open(Scenes.DoorScene, task: 1);
        var m = host.Find<DoorManager>()!;
        host.PlayUntil(() => m.endPanel.activeSelf);
        // One sparkle for each of the five steps in the test's name, and the larger sound twice,
        // for the wash and the end. A step that finished twice would raise a count.
        Assert.Equal(5, host.SoundsPlayed.Count(c => c == Clips.Sparkle));
        Assert.Equal(2, host.SoundsPlayed.Count(c => c == Clips.Success));
    }

    [Fact]
    public void Picked_up_trash_puffs_once_where_it_stood_and_a_tap_on_trash_not_yet_asked_for_puffs_nothing()
    {
        using var host = DoorStage.Open(Scenes.DoorScene, task: 1);
        var m = host.Find<DoorManager>()!;
        // Read before the tap, because the piece then flies away and its own position no longer
        // tells where the puff belongs.
        var at = m.trash[0].transform.position;
        host.Pointer.Tap(m.trash[1]);
        host.Pointer.Tap(m.trash[0]);
        host.Pointer.Tap(m.trash[0]);
        // Objects without an effect give null and drop out, as do effects whose name doesn't begin
        // with Trash. The first two left belong to pieces 0 and 1 in scene order.
        var puffs = host.World.Scenes.AllObjects().Select(o => o.GetComponent<ParticleEffect>()).Where(p => p?.gameObject.name.StartsWith("Trash", StringComparison.Ordinal) == true).ToList();
        Assert.Equal(new[] { 1, 0 }, new[] { puffs[0]!.PlayCount, puffs[1]!.PlayCount });
        Assert.Equal(at, puffs[0]!.transform.position);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_insect_step_ends_on_the_kill_that_leaves_none_counted(int kills, bool ended)
    {
        using var host = DoorStage.Open(Scenes.DoorScene, task: 1);
        var m = host.Find<DoorManager>()!;
        // The counter must start at the number of insects in the scene, or the step would end too
        // early or not at all.
        Assert.Equal(m.insects.GetComponentsInChildren<Insects>().Count(), m.insectNo);
        var spray = m.spray.GetComponent<DragControl>()!;
        // The insect step opens after the trash is gone, so the pieces are tapped away first and
        // the spray's drag shows that the step has begun.
        foreach (var item in m.trash) host.Pointer.Tap(item);
        Assert.True(host.RunUntil(() => spray.enabled, 5f));
        // Kills are reported directly, without spraying. Four leave one insect counted and the
        // spray in use; the fifth brings the count to zero, which shows the tick, puts the spray
        // away and brings the foam.
        for (int i = 0; i < kills; i++) m.KillInsect();
        host.Run(1.5f);
        Assert.Equal(!ended, spray.enabled);
        Assert.Equal(ended, m.insectTick.activeSelf);
        Assert.Equal(ended, m.foam.activeSelf);
    }

    [Fact]
    public void Early_double_and_late_touches_on_the_window_strike_each_piece_once()
    {
        using var host = DoorStage.Open(Scenes.DoorScene, task: 1);
        var m = host.Find<DoorManager>()!;
        m.HammerHit(); // still at the trash: the hammer is not here yet
        host.Run(1.5f);
        Assert.Equal(0, m.mirrorNo);

        host.PlayUntil(() => m.hammer.activeSelf);
        // The second hit comes in the same moment as the first, while that strike is under way, so
        // one piece breaks.
        m.HammerHit();
        m.HammerHit();
        host.Run(1.5f);
        Assert.Equal(1, m.mirrorNo);
        for (int i = 1; i < 3; i++)
        {
            m.HammerHit();
            // Each strike gets time to finish; without the pause the next hit would be ignored
            // like the double one above.
            host.Run(1.5f);
        }
        Assert.Equal(3, m.mirrorNo);
        m.HammerHit(); // after the last piece, before the window is cleared away
        host.Run(1f);
        // A fourth count would point past the three pieces. The window plan must still come up, so
        // the extra hit doesn't hold up the next step.
        Assert.Equal(3, m.mirrorNo);
        Assert.True(m.planMirror.activeSelf);
    }
}
