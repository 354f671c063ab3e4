/*
 * Checks the easing curves at their ends, at known points and, for two of them, beyond the target
 * value. Most tests call Easing.Evaluate directly; the last one runs a real tween in a world to
 * find out which curve is used when none is given.
 */
using FixShine.Engine.Tests.Core;
using FixShine.Engine.Tweens;

namespace FixShine.Engine.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reading the values from the enum brings a newly added ease under the end-point test
        // without a change here.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_exactly_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Progress outside 0..1 holds the ends.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    /// <summary>
    /// The in-out curve runs its halves separately: at 0.25 it gives 2 * 0.25 * 0.25 = 0.125, and
    /// at 0.75 the mirrored 1 - 0.125 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Known_midpoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void Overshooting_eases_pass_the_end_on_the_way(Ease ease)
    {
        // Samples run from 0.01 to 0.99, leaving out the ends, and the 1.01 threshold keeps
        // rounding from passing as overshoot.
        var peak = Enumerable.Range(1, 99).Max(i => Easing.Evaluate(ease, i / 100f));
        Assert.True(peak > 1.01f, $"{ease} peaked at {peak}");
    }

    [Fact]
    public void The_default_ease_is_out_quadratic()
    {
        var world = TestWorld.Create();
        var t = world.Spawn("box").transform;
        t.TweenMoveX(8f, 1f);
        world.Steps(TestWorld.StepsPerSecond / 2);
        // Half way, the out-quadratic curve is at 0.75, which puts x at 6 of 8; a linear tween
        // would be at 4.
        Assert.Equal(6f, t.position.X, 3);
    }
}
