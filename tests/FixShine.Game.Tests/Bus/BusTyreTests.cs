/*
 * Drives the bus's front-wheel tyre change through a headless game host and checks bar, drawing
 * order, advert and jack timing. One test lets the auto player run the whole scene; the others
 * call the manager's step methods directly to jump to the moment of interest, then run game time
 * and look at the objects. Each test opens its own host and disposes it at the end. The waits
 * bracket the moment of a change, so altering a delay in the scene can break a test although the
 * step still works.
 */
using System.Numerics;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Game.Bus;
using FixShine.Game.Monetization;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Bus;

/// <summary>The tyre change on the bus's front wheel: the car's chain with the bus's values and no choices.</summary>
public class BusTyreTests
{
    static (GameHost Host, BusTyreManager M) Open()
    {
        var host = BusStage.Scene(Scenes.BusTyre, level: 4);
        return (host, host.Find<BusTyreManager>()!);
    }

    /// <summary>
    /// Conditions run from the latest step back to the earliest, so the first match names the
    /// furthest step reached. Putting an early one first could hide a later step whose objects are
    /// on screen at the same time. A question mark means that none matched.
    /// </summary>
    static string StepOf(BusTyreManager m) =>
        m.tyreTick.activeSelf ? "lowered"
        : m.foam.activeSelf ? "tightened"
        : m.cleanMachineHand.activeSelf ? "tight wrench in"
        : Vector2.Distance(m.newTyre.transform.position, new Vector2(-1.2f, -0.7f)) < 0.05f ? "new tyre on"
        : MathF.Abs(m.BusUpper.transform.position.Y - 5.5f) < 1e-3f ? "bus up" : "?";

    [Fact]
    public void The_bar_reads_a_fifth_more_at_each_of_its_five_steps_and_the_tick_comes_with_the_lowering()
    {
        var (host, m) = Open();
        using var _ = host;
        var steps = new List<(float Fill, string Step)>();
        var last = 0f;
        Assert.True(host.AutoPlayer.PlayUntil(() =>
        {
            // The step is named in the same poll in which the fill changes, which ties each value
            // to the object that came with it. Rounding to three places absorbs the float error of
            // repeated additions.
            if (m.tyreFillAmt != last)
            {
                last = m.tyreFillAmt;
                steps.Add((MathF.Round(last, 3), StepOf(m)));
            }
            return m.endPanel.activeSelf;
        }, 150));
        Assert.Equal(new[] { (0.2f, "bus up"), (0.4f, "new tyre on"), (0.6f, "tight wrench in"), (0.8f, "tightened"), (1f, "lowered") }, steps);
        Assert.Contains("FILL BAR", host.Log);
        Assert.Contains("The scene has been completed", host.Log);
        Assert.Equal(5f, m.BusUpper.transform.position.Y, 3);
    }

    [Fact]
    public void The_old_tyre_leaves_drawn_at_25_and_the_new_one_is_drawn_at_15_once_seated()
    {
        var (host, m) = Open();
        using var _ = host;
        var old = m.rustTyre.GetComponent<SpriteRenderer>()!;
        var fresh = m.newTyre.GetComponent<SpriteRenderer>()!;
        var (oldAtStart, freshAtStart) = (old.sortingOrder, fresh.sortingOrder);
        m.DropNut();
        host.Pointer.Tap(m.rustTyre);
        // The two runs bracket the change: 0.9 s after the tap the old order still holds, and by
        // 1.1 s it must be 25.
        host.Run(0.9f);
        Assert.Equal(oldAtStart, old.sortingOrder);
        host.Run(0.2f);
        Assert.Equal(25, old.sortingOrder);
        // No rim choice: the new tyre follows the sparkle by itself.
        Assert.True(host.RunUntil(() => m.cleanHand.activeSelf, 3));
        m.PlaceNewTyre();
        host.Run(0.3f);
        Assert.Equal(freshAtStart, fresh.sortingOrder);
        host.Run(0.3f);
        Assert.Equal(15, fresh.sortingOrder);
        Assert.DoesNotContain(host.AdRequests, r => r.StartsWith("ShowInterstitial"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lowering_shows_the_interstitial_only_under_its_flag(bool flag)
    {
        var (host, m) = Open();
        using var _ = host;
        // Set after the scene has opened. As the test passes for both values, the flag has to be
        // read later than loading.
        AdsManager.RemoteSettings = AdsManager.RemoteSettings with { BusTyre = flag };
        m.RemoveJack();
        Assert.True(m.jackMachine2.GetComponent<Collider2D>()!.enabled);
        Assert.DoesNotContain("ShowInterstitial BusTyre", host.AdRequests);
        m.Jack2();
        host.Run(2.6f);
        Assert.Equal(flag, host.AdRequests.Contains("ShowInterstitial BusTyre"));
    }

    [Fact]
    public void The_jack_is_lowered_a_second_after_the_tightening_without_a_design_choice_and_the_wrench_backs_off_less()
    {
        var (host, m) = Open();
        using var _ = host;
        m.LossNut();
        Assert.Equal(m.machinePos[0].X - 0.27f, m.macxPos, 3);
        m.EndCleanNut();
        // Foam marks the end of the tightening. The second jack is still hidden then and must have
        // replaced the first 1.05 s later.
        Assert.True(host.RunUntil(() => m.foam.activeSelf, 2));
        Assert.False(m.jackMachine2.activeSelf);
        host.Run(1.05f);
        Assert.True(m.jackMachine2.activeSelf);
        Assert.False(m.jackMachine.activeSelf);
    }
}
