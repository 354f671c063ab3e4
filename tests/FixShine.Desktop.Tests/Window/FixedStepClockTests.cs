/*
 * Drives a FixedStepClock by hand beside a headless game to check how frame durations become fixed
 * logic steps. Both tests go through Frame, which gives the clock one frame's seconds, steps the
 * world until the clock has no step left and returns the count. One test compares tween positions
 * and world time across a pause, the other checks step counts for short and very long frames.
 */
using System.Numerics;
using FixShine.Desktop.Window;
using FixShine.Engine.Core;
using FixShine.Engine.Tweens;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Desktop.Tests.Window;

/// <summary>Display frames to logic steps, and what a pause does to the game's clock.</summary>
public class FixedStepClockTests
{
    static int Frame(FixedStepClock clock, World world, float seconds, bool paused = false)
    {
        clock.BeginFrame(seconds, paused);
        int steps = 0;
        while (clock.NextStep()) { world.Step(GameTime.Step); steps++; }
        return steps;
    }

    [Fact]
    public void A_pause_leaves_tweens_and_sequences_where_they_were_and_resuming_runs_no_catch_up()
    {
        using var host = GameHost.Headless();
        host.LoadScene(Scenes.MainMenu);
        var box = host.World.Scenes.Active.CreateObject("Box");
        box.transform.TweenMove(new Vector2(10, 0), 2f);
        var ticks = 0;
        box.transform.TweenMoveY(1f, 1f).OnComplete(() => ticks++);
        var clock = new FixedStepClock();
        // Thirty steps are half a second, so the 1 s tween is still unfinished when the pause
        // begins.
        for (int i = 0; i < 30; i++) Assert.Equal(1, Frame(clock, host.World, 1f / 60));
        var (x, time) = (box.transform.position.X, host.World.Time.time);

        // 600 frames are 10 s, longer than both tweens, so paused time leaking through would show.
        for (int i = 0; i < 600; i++) Assert.Equal(0, Frame(clock, host.World, 1f / 60, paused: true));
        Assert.Equal(x, box.transform.position.X);
        Assert.Equal(time, host.World.Time.time);
        Assert.Equal(0, ticks);

        Assert.Equal(1, Frame(clock, host.World, 1f / 60));
        for (int i = 0; i < 40; i++) Frame(clock, host.World, 1f / 60);
        Assert.Equal(1, ticks);
    }

    /// <summary>
    /// Uncapped, 0.2 s would hold 12 steps and 3 s would hold 180.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 1)]
    [InlineData(1f / 30, 2)]
    [InlineData(0.2f, FixedStepClock.MaxStepsPerFrame)]
    [InlineData(3f, FixedStepClock.MaxStepsPerFrame)]
    public void A_frame_runs_its_whole_steps_up_to_a_cap(float seconds, int steps)
    {
        using var host = GameHost.Headless();
        var clock = new FixedStepClock();
        // The small extra keeps float rounding from leaving a frame just short of a whole step.
        Assert.Equal(steps, Frame(clock, host.World, seconds + 1e-5f));
        // The debt of a stall is dropped: the next normal frame runs one step, not a burst.
        Assert.InRange(Frame(clock, host.World, 1f / 60), 1, 2);
    }
}
