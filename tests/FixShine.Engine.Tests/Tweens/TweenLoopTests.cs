/*
 * Checks where a looping tween stands at a given time and when it completes. The first theory
 * samples positions during and after the loops, the second finds the exact step of completion, and
 * the last lets an endless loop run for a long time.
 */
using FixShine.Engine.Tests.Core;
using FixShine.Engine.Tweens;

namespace FixShine.Engine.Tests.Tweens;

/// <summary>Restart and back-and-forth loops of a linear 0 to 10 move over one second.</summary>
public class TweenLoopTests
{
    const float To = 10f;

    /// <summary>
    /// The loop count is the total number of passes, and -1 means no end. At 2.25 s a restarting
    /// loop is a quarter into its third pass, at 2.5; at 1.25 s a yoyo is a quarter into its way
    /// back, at 7.5. After the end the value rests where the last pass stopped, so a yoyo rests at
    /// 0 after two passes and at 10 after three.
    /// </summary>
    [Theory]
    // loops, type, seconds elapsed, expected x
    [InlineData(3, LoopType.Restart, 0.5f, 5f)]
    [InlineData(3, LoopType.Restart, 1.5f, 5f)]
    [InlineData(3, LoopType.Restart, 2.25f, 2.5f)]
    [InlineData(3, LoopType.Restart, 5f, 10f)]
    [InlineData(2, LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(2, LoopType.Yoyo, 5f, 0f)]
    [InlineData(3, LoopType.Yoyo, 2.25f, 2.5f)]
    [InlineData(3, LoopType.Yoyo, 5f, 10f)]
    [InlineData(-1, LoopType.Restart, 10.5f, 5f)]
    [InlineData(-1, LoopType.Yoyo, 11.25f, 7.5f)]
    public void Loops_restart_or_turn_back(int loops, LoopType type, float seconds, float expected)
    {
        var world = TestWorld.Create();
        var t = world.Spawn("box").transform;
        t.TweenMoveX(To, 1f).SetEase(Ease.Linear).SetLoops(loops, type);
        world.Steps((int)MathF.Round(seconds * TestWorld.StepsPerSecond));
        Assert.Equal(expected, t.position.X, 3);
    }

    [Theory]
    [InlineData(1, LoopType.Restart)]
    [InlineData(3, LoopType.Restart)]
    [InlineData(2, LoopType.Yoyo)]
    [InlineData(4, LoopType.Yoyo)]
    public void A_finite_loop_completes_once_on_the_step_its_last_pass_ends(int loops, LoopType type)
    {
        var world = TestWorld.Create();
        var t = world.Spawn("box").transform;
        var calls = 0;
        t.TweenMoveX(To, 0.5f).SetLoops(loops, type).OnComplete(() => calls++);
        // A pass of half a second takes 30 steps, so three loops must complete on step 90: not on
        // step 89, and not again later.
        var lastStep = loops * TestWorld.StepsPerSecond / 2;
        world.Steps(lastStep - 1);
        Assert.Equal(0, calls);
        world.Step();
        Assert.Equal(1, calls);
        world.Steps(TestWorld.StepsPerSecond);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void An_endless_loop_never_completes()
    {
        var world = TestWorld.Create();
        var t = world.Spawn("box").transform;
        var calls = 0;
        var tween = t.TweenMoveX(To, 0.25f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => calls++);
        // 20 seconds hold 80 passes of a quarter second, and the end of a pass must not count as
        // completion.
        world.Steps(20 * TestWorld.StepsPerSecond);
        Assert.True(tween.IsAlive);
        Assert.Equal(0, calls);
    }
}
