/*
 * Checks the shake tween from the outside, by stepping a fresh test world and sampling the
 * position of one object. Run drives one shake through all its parameters and hands back the
 * offsets, the resting place and the position seen by the completion callback, which the tests
 * then judge. The overlapping case needs two shakes on one object, so it steps its own world.
 */
using System.Numerics;
using FixShine.Engine.Tests.Core;
using FixShine.Engine.Tweens;

namespace FixShine.Engine.Tests.Tweens;

public class ShakeTests
{
    /// <summary>
    /// Compared with exact equality below, so a shake that only adds and subtracts its offsets
    /// could miss it by a rounding error.
    /// </summary>
    static readonly Vector2 Start = new(1.3f, -3.7f);

    /// <summary>Offsets from the start at every step until the shake is over.</summary>
    static (List<Vector2> Offsets, Vector2 End, Vector2? AtComplete) Run(float duration, float strength, int vibrato, float randomness, bool fadeOut, bool harmonic)
    {
        var world = TestWorld.Create();
        var t = world.Spawn("door").transform;
        t.localPosition = Start;
        // Stays null if the callback does not run, so comparing it with Start also proves that the
        // shake completed.
        Vector2? atComplete = null;
        t.Shake(duration, strength, vibrato, randomness, fadeOut, harmonic).OnComplete(() => atComplete = t.localPosition);
        var offsets = new List<Vector2>();
        // 0.3 s at 60 steps a second gives 18 samples. Rounding keeps a float product just under a
        // whole number from losing a step.
        var steps = (int)MathF.Round(duration * TestWorld.StepsPerSecond);
        for (int i = 0; i < steps; i++) { world.Step(); offsets.Add(t.localPosition - Start); }
        // Runs past the end, so the returned position is the resting one and a late write would
        // show.
        world.Steps(10);
        return (offsets, t.localPosition, atComplete);
    }

    [Theory]
    [InlineData(0.5f, 0.3f, 10, 90f, true, false)]
    [InlineData(1f, 1f, 20, 180f, false, false)]
    [InlineData(0.3f, 0.2f, 30, 0f, true, true)]
    [InlineData(0.7f, 2f, 7, 45f, false, true)]
    [InlineData(0.1f, 0.5f, 1, 90f, true, false)]
    public void A_shake_returns_exactly_to_where_it_started(float duration, float strength, int vibrato, float randomness, bool fadeOut, bool harmonic)
    {
        var (offsets, end, atComplete) = Run(duration, strength, vibrato, randomness, fadeOut, harmonic);
        Assert.Equal(Start, end);
        Assert.Equal(Start, atComplete);
        // Without a lower bound, a shake that did not move at all would pass.
        Assert.Contains(offsets, o => o.Length() > strength * 0.2f);
        Assert.All(offsets, o => Assert.True(o.Length() <= strength * 1.001f, $"offset {o} beyond strength {strength}"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fading_out_shrinks_the_shake_towards_its_end(bool fadeOut)
    {
        var (offsets, _, _) = Run(1f, 1f, 20, 90f, fadeOut, harmonic: false);
        // One second gives 60 offsets, so each quarter is 15. The largest length in a quarter is
        // compared because a single offset may be near zero at any strength.
        var quarter = offsets.Count / 4;
        var first = offsets.Take(quarter).Max(o => o.Length());
        var last = offsets.Skip(offsets.Count - quarter).Max(o => o.Length());
        if (fadeOut) Assert.True(last < first * 0.5f, $"first quarter {first}, last quarter {last}");
        else Assert.True(last > first * 0.8f, $"first quarter {first}, last quarter {last}");
    }

    [Fact]
    public void A_second_shake_during_the_first_still_returns_to_the_first_start()
    {
        var world = TestWorld.Create();
        var t = world.Spawn("door").transform;
        t.localPosition = Start;
        t.Shake(0.5f, 0.5f);
        world.Steps(7);
        // Makes sure the second shake starts from a displaced position. If it took that position
        // as its origin, it would settle there and not on Start.
        Assert.NotEqual(Start, t.localPosition);
        t.Shake(0.5f, 0.5f);
        world.Steps(2 * TestWorld.StepsPerSecond);
        Assert.Equal(Start, t.localPosition);
    }

    [Fact]
    public void The_same_seed_shakes_the_same_way()
    {
        var a = Run(0.5f, 0.4f, 12, 90f, true, false).Offsets;
        var b = Run(0.5f, 0.4f, 12, 90f, true, false).Offsets;
        Assert.Equal(a, b);
    }
}
