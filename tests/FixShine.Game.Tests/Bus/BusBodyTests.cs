/*
 * Checks the bus body repair in a running scene: the hammer's start, the hidden cement, how each
 * tool retires and the swap to the smooth patch. Each test opens its own host through Open, calls
 * the manager's step methods or taps the hammer, then moves the host's time on and reads the
 * objects' state. The waits are part of what is checked, so a changed duration in the manager can
 * fail a test although the final picture is right.
 */
using FixShine.Engine.Core;
using FixShine.Game.Bus;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Bus;

/// <summary>The bus body repair: the hammer, then four tools on their surfaces in turn.</summary>
public class BusBodyTests
{
    /// <summary>
    /// The caller owns the returned host and disposes it with "using var _ = host"; the manager
    /// belongs to that host's scene.
    /// </summary>
    static (GameHost Host, BusBodyManager M) Open()
    {
        var host = BusStage.Scene(Scenes.BusBody, level: 2);
        return (host, host.Find<BusBodyManager>()!);
    }

    [Fact]
    public void A_second_touch_on_the_hammer_does_nothing_and_its_bar_is_full_a_second_after_the_hammering_ends()
    {
        var (host, m) = Open();
        using var _ = host;
        // The tap has to wait for the hand to show, as the hammer is not ready at the opening.
        Assert.True(host.RunUntil(() => m.hammerHand.activeSelf, 3));
        host.Pointer.Tap(m.hammer);
        host.Run(0.6f);
        host.Pointer.Tap(m.hammer);
        var ended = host.RunUntil(() => m.body1.transform.position.Y < -5f, 3);
        Assert.True(ended);
        // Three hits, not restarted by the second touch.
        Assert.Equal(3, m.hitDust.PlayCount);
        // The body has already dropped below -5 while the bar is still filling, so bar and tick
        // need their own checks: no tick 0.9 s later, tick and full bar at 1.1 s.
        Assert.InRange(m.hammerFill.fillAmount, 0.5f, 0.99f);
        host.Run(0.9f);
        Assert.False(m.hammerTick.activeSelf);
        host.Run(0.2f);
        Assert.True(m.hammerTick.activeSelf);
        Assert.Equal(1f, m.hammerFill.fillAmount);
        host.Run(2f);
        Assert.Equal(3, m.hitDust.PlayCount);
    }

    [Fact]
    public void Nothing_of_the_cement_shows_until_the_brush_paints_it()
    {
        var (host, m) = Open();
        using var _ = host;
        Assert.True(host.RunUntil(() => m.hammerHand.activeSelf, 3));
        // Progress is 1 before and after the setup and stands here for nothing painted. Before the
        // setup alpha 0 hides the cement as well; afterwards just the unpainted scratch layer
        // does.
        Assert.Equal(1f, m.cementScratch.Progress);
        Assert.Equal(0f, m.body3.color.A);
        m.CementSetup();
        Assert.True(host.RunUntil(() => m.brush.GetComponent<DragControl>()!.enabled, 2));
        Assert.Equal(1f, m.body3.color.A);
        Assert.Equal(1f, m.cementScratch.Progress);
    }

    /// <summary>
    /// A row holds the completion's name, the seconds until its tool stands at x 20, and the
    /// seconds until the next step is seen to start.
    /// </summary>
    public static readonly TheoryData<string, float, float> Retirements = new()
    {
        { nameof(BusBodyManager.RustComplete), 0.7f, 1f },
        { nameof(BusBodyManager.CemnetComplete), 0.7f, 1.5f },
        { nameof(BusBodyManager.SmoothComplete), 1f, 1f },
        { nameof(BusBodyManager.PaintComplete), 1f, 1f },
    };

    /// <summary>Each completion takes its tool off in its own time and starts the next step after its own wait.</summary>
    [Theory]
    [MemberData(nameof(Retirements))]
    public void Each_tool_leaves_and_the_next_step_follows_as_its_row_says(string step, float toolSeconds, float nextAfter)
    {
        var (host, m) = Open();
        using var _ = host;
        // Pairs the completion with the tool it retires and the tool that follows. Painting is the
        // last step, so its next is null and the end panel is watched instead.
        var (tool, complete, next) = step switch
        {
            nameof(BusBodyManager.RustComplete) => (m.rustRemover, (Action)m.RustComplete, m.brush),
            nameof(BusBodyManager.CemnetComplete) => (m.brush, m.CemnetComplete, m.sponge),
            nameof(BusBodyManager.SmoothComplete) => (m.sponge, m.SmoothComplete, m.spray),
            _ => (m.spray, (Action)m.PaintComplete, (GameObject?)null),
        };
        var rest = tool.transform.position.X;
        var start = host.World.Time.time;
        double? away = null, followed = null;
        complete();
        Assert.False(tool.GetComponent<DragControl>()!.enabled);
        while (host.World.Time.time - start < 3 && followed == null)
        {
            host.Step();
            var t = host.World.Time.time - start;
            // Checked before the next step, because in rows such as 1 and 1 both can happen in the
            // same step, and the loop ends as soon as followed is set.
            if (away == null && tool.transform.position.X == 20f) away = t;
            // The next tool counts as started once it is left of the place where the retiring tool
            // rested.
            if (next != null ? next.transform.position.X < rest : m.endPanel.activeSelf) followed = t;
        }
        // If either moment was not seen, its value is null and reading it throws, which fails the
        // test too.
        Assert.InRange(away!.Value, toolSeconds - 0.05, toolSeconds + 0.05);
        Assert.InRange(followed!.Value, nextAfter - 0.05, nextAfter + 0.05);
    }

    [Fact]
    public void The_smoothing_swaps_the_bar_panels_and_shows_the_smooth_patch()
    {
        var (host, m) = Open();
        using var _ = host;
        Assert.False(m.body4.enabled);
        m.SmoothSetup();
        host.Run(0.6f);
        Assert.Equal((-900f, 0f), (m.bar[0].anchoredPosition.X, m.bar[1].anchoredPosition.X));
        Assert.False(m.cementScratch.gameObject.activeSelf);
        Assert.True(m.body4.enabled);
    }
}
