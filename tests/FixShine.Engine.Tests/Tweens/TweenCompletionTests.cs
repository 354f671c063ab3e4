/*
 * Pins down when a tween ends and what its callback can see. A table of starters gives one tween
 * for several kinds of property, and a single theory runs them all through the same steps. The
 * other tests cover the direction of rotation, agreement in timing with sequence waits and delayed
 * calls, and ending a tween early. World time advances only through Step and Steps, so results are
 * tied to a step and not to a clock.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tests.Core;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;

namespace FixShine.Engine.Tests.Tweens;

/// <summary>A tween ends exactly on its target, then calls back, on the step its duration says.</summary>
public class TweenCompletionTests
{
    /// <summary>
    /// Half a second is 30 steps, so a run of StepsPerSecond steps goes well past the end.
    /// </summary>
    const float Duration = 0.5f;

    /// <summary>Starts a tween from an awkward start value and returns a reader of the property and its target.</summary>
    delegate (Tween Tween, Func<object> Read, object Target) Starter(GameObject go);

    // Start and end values chosen so that a plain lerp at 1 misses the target by a rounding step.
    static readonly Dictionary<string, Starter> Kinds = new()
    {
        ["move"] = go => { go.transform.position = new(2.9f, -3.7f); return (go.transform.TweenMove(new(0.7f, 2.9f), Duration), () => go.transform.position, new Vector2(0.7f, 2.9f)); },
        ["move x"] = go => { go.transform.position = new(2.9f, 0); return (go.transform.TweenMoveX(0.7f, Duration), () => go.transform.position.X, 0.7f); },
        ["local move y"] = go => { go.transform.localPosition = new(0, -3.7f); return (go.transform.TweenLocalMoveY(0.1f, Duration), () => go.transform.localPosition.Y, 0.1f); },
        ["scale"] = go => { go.transform.localScale = new(5.3f); return (go.transform.TweenScale(0.3f, Duration), () => go.transform.localScale, new Vector2(0.3f)); },
        ["rotate"] = go => { go.transform.localRotation = 12.9f; return (go.transform.TweenRotate(170.7f, Duration), () => go.transform.localRotation, 170.7f); },
        ["rotate across zero"] = go => { go.transform.localRotation = 10f; return (go.transform.TweenRotate(350f, Duration), () => go.transform.localRotation, 350f); },
        ["sprite alpha"] = go => { var s = go.AddComponent<SpriteRenderer>(); s.color = Rgba.White.WithAlpha(0.3f); return (s.TweenAlpha(0.1f, Duration), () => s.color.A, 0.1f); },
        ["image fill"] = go => { var i = go.AddComponent<Image>(); go.AddComponent<RectTransform>(); i.fillAmount = 0.7f; return (i.TweenFill(0.15f, Duration), () => i.fillAmount, 0.15f); },
        ["camera size"] = go => { var c = go.AddComponent<Camera>(); c.orthographicSize = 2.9f; return (c.TweenOrthoSize(7.7f, Duration), () => c.orthographicSize, 7.7f); },
        ["anchored position"] = go => { var r = go.AddComponent<RectTransform>(); r.anchoredPosition = new(-3.7f, 5.3f); return (r.TweenAnchored(new(0.15f, 1.1f), Duration), () => r.anchoredPosition, new Vector2(0.15f, 1.1f)); },
    };

    /// <summary>
    /// Hands the theory names rather than delegates, so each kind shows up as a readable test case
    /// and a new entry in Kinds is picked up by itself.
    /// </summary>
    public static TheoryData<string> KindNames()
    {
        var data = new TheoryData<string>();
        foreach (var k in Kinds.Keys) data.Add(k);
        return data;
    }

    [Theory]
    [MemberData(nameof(KindNames))]
    public void OnComplete_sees_the_exact_final_value(string kind)
    {
        var world = TestWorld.Create();
        var (tween, read, target) = Kinds[kind](world.Spawn("thing"));
        var seen = new List<object>();
        tween.OnComplete(() => seen.Add(read()));
        world.Steps(TestWorld.StepsPerSecond);
        // A list holding just the target proves three things: the callback ran, it ran once, and
        // the final value was already written when it did.
        Assert.Equal(new[] { target }, seen);
        // Read again after the remaining steps, so a write that follows completion is caught too.
        Assert.Equal(target, read());
    }

    [Fact]
    public void Rotation_turns_the_short_way_round()
    {
        var world = TestWorld.Create();
        var t = world.Spawn("bolt").transform;
        t.localRotation = 10f;
        // The linear ease makes half the time equal half the turn, which gives the midpoint a
        // known value.
        t.TweenRotate(350f, 1f).SetEase(Ease.Linear);
        world.Steps(TestWorld.StepsPerSecond / 2);
        Assert.Equal(0f, t.localRotation, 2); // half of the 20 degrees back, not 170 forward
    }

    /// <summary>
    /// The flag picks the moment of starting: from the probe's callback while a step is running, or
    /// between two steps. Both must give the same length, counted from the frame in which all three
    /// were started.
    /// </summary>
    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.5f, true)]
    [InlineData(1f, true)]
    [InlineData(2f, true)]
    [InlineData(0.5f, false)]
    [InlineData(1f, false)]
    [InlineData(3f, false)]
    public void A_tween_a_wait_and_a_delayed_call_of_equal_length_end_on_the_same_step(float seconds, bool startedInsideAStep)
    {
        var world = TestWorld.Create();
        var go = world.Spawn("clock");
        var probe = go.AddComponent<Probe>();
        // A value of -1 means not reached, which no expected frame can equal.
        long started = -1, tweenDone = -1, waitDone = -1, callDone = -1;
        IEnumerator<Wait?> WaitThenNote()
        {
            yield return Wait.Seconds(seconds);
            waitDone = world.Time.frameCount;
        }
        void StartAll()
        {
            started = world.Time.frameCount;
            go.transform.TweenMoveX(1f, seconds).OnComplete(() => tweenDone = world.Time.frameCount);
            probe.StartSequence(WaitThenNote());
            probe.Invoke(() => callDone = world.Time.frameCount, seconds, "note");
        }
        // OnStarted has to be set before the world steps, since StartAll then runs from within the
        // Steps call below.
        if (startedInsideAStep) probe.OnStarted = _ => StartAll();
        else { world.Step(); StartAll(); }

        // The five spare steps let a late finisher record its real frame, so a failure shows how
        // late it was.
        world.Steps((int)(seconds * TestWorld.StepsPerSecond) + 5);

        // A quarter of a second, for instance, must end 15 frames after the starting frame.
        var expected = started + (long)MathF.Round(seconds * TestWorld.StepsPerSecond);
        Assert.Equal(new[] { expected, expected, expected }, new[] { tweenDone, waitDone, callDone });
    }

    [Fact]
    public void CompleteNow_jumps_to_the_end_and_calls_back_once()
    {
        var world = TestWorld.Create();
        var t = world.Spawn("box").transform;
        var calls = 0;
        var tween = t.TweenMove(new Vector2(4, 2), 1f).OnComplete(() => calls++);
        world.Steps(3);
        tween.CompleteNow();
        // Goes beyond the step on which the tween would have ended by itself, so a second callback
        // there would be counted.
        world.Steps(TestWorld.StepsPerSecond * 2);
        Assert.Equal(new Vector2(4, 2), t.position);
        Assert.Equal(1, calls);
    }
}
