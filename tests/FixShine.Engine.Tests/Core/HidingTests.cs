/*
 * Checks what hiding does to a behaviour's running work. One test hides a probe in three ways and
 * expects the same result: its sequence ends, OnDisable fires and updates stop until it is shown
 * again. The other shows that a call delayed with Invoke still runs on a hidden object.
 */
using FixShine.Engine.Tests.Core;

namespace FixShine.Engine.Tests.Core;

public class HidingTests
{
    public enum HowHidden { Object, Parent, Behaviour }

    [Theory]
    [InlineData(HowHidden.Object)]
    [InlineData(HowHidden.Parent)]
    [InlineData(HowHidden.Behaviour)]
    public void Hiding_ends_the_sequences_and_fires_OnDisable_and_showing_does_not_start_again(HowHidden how)
    {
        var world = TestWorld.Create();
        var parent = world.Spawn("Panel");
        var probe = parent.AddChild("Hand").AddComponent<Probe>();
        int[] steps = { 0 };
        world.Step();
        var seq = probe.StartSequence(Routines.CountSteps(steps), "pulse");
        world.Steps(3);
        // Parent hides the probe without touching its own active flag, and Behaviour leaves its
        // object active.
        void Show(bool on)
        {
            if (how == HowHidden.Object) probe.gameObject.SetActive(on);
            else if (how == HowHidden.Parent) parent.SetActive(on);
            else probe.enabled = on;
        }

        Show(false);
        Assert.False(seq.IsRunning);
        Assert.Equal("p.OnDisable", probe.Calls[^1]);
        // The count is taken after hiding, so it must stay the same both while hidden and after
        // showing.
        var counted = steps[0];
        world.Steps(5);
        Assert.Equal(counted, steps[0]);
        Assert.DoesNotContain("p.Update", probe.Calls.Skip(probe.Calls.IndexOf("p.OnDisable")));

        Show(true);
        world.Steps(2);
        Assert.Equal(counted, steps[0]);
        // Showing again repeats OnEnable only; Awake and Start stay at one call.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.OnDisable", "p.OnEnable" }, probe.Lifecycle);
    }

    [Fact]
    public void Delayed_calls_outlive_hiding()
    {
        var world = TestWorld.Create();
        var probe = world.Spawn("p").AddComponent<Probe>();
        var ran = 0;
        probe.Invoke(() => ran++, 0.25f, "later");
        probe.gameObject.SetActive(false);
        // One second of steps is well past the 0.25 s delay, so a surviving call must have run,
        // and only once.
        world.Steps(TestWorld.StepsPerSecond);
        Assert.Equal(1, ran);
    }
}
