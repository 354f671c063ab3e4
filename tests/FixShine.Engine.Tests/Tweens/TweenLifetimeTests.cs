/*
 * Covers what can stop, hold or outlive a tween: destruction of its target, Kill, paused game time
 * and a start delay. Each test starts one tween in its own world, disturbs it, then steps on far
 * enough that a tween still running would give itself away.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Tests.Core;
using FixShine.Engine.Tweens;

namespace FixShine.Engine.Tests.Tweens;

public class TweenLifetimeTests
{
    [Fact]
    public void A_tween_dies_with_its_target_without_calling_back()
    {
        var world = TestWorld.Create();
        var go = world.Spawn("leaf");
        var calls = 0;
        var tween = go.transform.TweenMove(new Vector2(5, 5), 0.5f).OnComplete(() => calls++);
        world.Steps(5);
        GameObject.Destroy(go);
        world.Steps(TestWorld.StepsPerSecond);
        Assert.False(tween.IsAlive);
        Assert.Equal(0, calls);
        // The world must also drop the dead tween from its collection, or such tweens would pile
        // up.
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void Kill_stops_where_it_is_without_calling_back()
    {
        var world = TestWorld.Create();
        var t = world.Spawn("box").transform;
        var calls = 0;
        var tween = t.TweenMoveX(10f, 1f).OnComplete(() => calls++);
        world.Steps(10);
        tween.Kill();
        // Read after Kill, so a jump to the end made by Kill itself would go unnoticed here; the
        // check is that nothing moves afterwards.
        var stopped = t.position;
        world.Steps(TestWorld.StepsPerSecond * 2);
        Assert.Equal(stopped, t.position);
        Assert.Equal(0, calls);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 10f)]
    public void Only_real_time_tweens_run_while_game_time_is_paused(bool realTime, float expectedX)
    {
        var world = TestWorld.Create();
        var t = world.Spawn("panel").transform;
        // With a scale of zero the world still steps, but only a real-time tween advances: 60
        // steps take it past its 30 and exactly onto 10.
        world.Time.timeScale = 0f;
        t.TweenMoveX(10f, 0.5f).SetRealTime(realTime);
        world.Steps(TestWorld.StepsPerSecond);
        Assert.Equal(expectedX, t.position.X);
    }

    [Fact]
    public void A_delay_holds_the_start_value_until_it_passes()
    {
        var world = TestWorld.Create();
        var t = world.Spawn("box").transform;
        t.TweenMoveX(10f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        // 20 steps are a third of a second, still inside the half-second delay.
        world.Steps(20);
        Assert.Equal(0f, t.position.X);
        t.position = new Vector2(4, 0); // moved during the delay: the tween starts from here
        world.Steps(25); // 0.25 s past the delay: half way

        // Half way from 4 to 10 is 7. A start value taken when the tween was created would give 5.
        Assert.Equal(7f, t.position.X, 3);
    }
}
