/*
 * Covers calls that a behaviour schedules with Invoke: cancelling by name, order, the owner's
 * destruction and paused time. The tests schedule actions that write to a list or counter, step
 * the world past the due time and check what ran. A name belongs to the behaviour that used it, so
 * equal names on two probes are independent.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Tests.Core;

namespace FixShine.Engine.Tests.Sequences;

public class DelayedCallTests
{
    [Fact]
    public void A_call_cancelled_by_name_never_runs_while_others_do()
    {
        var world = TestWorld.Create();
        var probe = world.Spawn("controller").AddComponent<Probe>();
        var other = world.Spawn("other").AddComponent<Probe>();
        var ran = new List<string>();
        probe.Invoke(() => ran.Add("showHand"), 1f, "showHand");
        probe.Invoke(() => ran.Add("showHand again"), 2f, "showHand");
        probe.Invoke(() => ran.Add("next"), 1f, "next");
        other.Invoke(() => ran.Add("other showHand"), 1f, "showHand");
        world.Steps(10);
        Assert.True(probe.IsInvoking("showHand"));
        probe.CancelInvoke("showHand");
        Assert.False(probe.IsInvoking("showHand"));
        Assert.True(other.IsInvoking("showHand"));
        // Three seconds go past the due time of the cancelled two-second call as well, so its
        // absence is not just a matter of waiting.
        world.Steps(3 * TestWorld.StepsPerSecond);
        Assert.Equal(new[] { "next", "other showHand" }, ran);
    }

    [Fact]
    public void Calls_due_on_one_step_run_in_due_order_then_in_the_order_they_were_made()
    {
        var world = TestWorld.Create();
        var probe = world.Spawn("p").AddComponent<Probe>();
        var ran = new List<string>();
        probe.Invoke(() => ran.Add("b"), 0.5f, "b");
        // At 60 steps a second, 0.49 s and 0.5 s both fall due on step 30. The earlier due time
        // puts a first although it was made second.
        probe.Invoke(() => ran.Add("a"), 0.49f, "a");
        probe.Invoke(() => ran.Add("c"), 0.5f, "c");
        world.Steps(TestWorld.StepsPerSecond / 2);
        Assert.Equal(new[] { "a", "b", "c" }, ran);
    }

    [Fact]
    public void A_destroyed_owner_never_gets_its_calls()
    {
        var world = TestWorld.Create();
        var go = world.Spawn("p");
        var probe = go.AddComponent<Probe>();
        var ran = 0;
        probe.Invoke(() => ran++, 0.5f, "late");
        world.Steps(5);
        GameObject.Destroy(go);
        world.Steps(TestWorld.StepsPerSecond);
        Assert.Equal(0, ran);
    }

    [Fact]
    public void Delayed_calls_wait_in_game_time()
    {
        var world = TestWorld.Create();
        var probe = world.Spawn("p").AddComponent<Probe>();
        var ran = 0;
        probe.Invoke(() => ran++, 0.5f, "paused");
        // Time stops before the first step, so the full half second still has to pass once the
        // scale is back at 1.
        world.Time.timeScale = 0;
        world.Steps(2 * TestWorld.StepsPerSecond);
        Assert.Equal(0, ran);
        world.Time.timeScale = 1;
        world.Steps(TestWorld.StepsPerSecond / 2);
        Assert.Equal(1, ran);
    }
}
