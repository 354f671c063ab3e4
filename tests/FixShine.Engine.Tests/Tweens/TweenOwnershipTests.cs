using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Tests.Core;
using FixShine.Engine.Tweens;

namespace FixShine.Engine.Tests.Tweens;

/// <summary>Two tweens on one property: the one started later governs it.</summary>
public class TweenOwnershipTests
{
    /// <summary>Steps the earlier tween runs alone before the later one starts.</summary>
    const int Head = 15;
    const int Plenty = 4 * TestWorld.StepsPerSecond;

    record Case(Action<Transform> Earlier, Action<Transform> Later, Vector2 End);

    static readonly Dictionary<string, Case> Cases = new()
    {
        ["move then move"] = new(t => t.TweenMove(new(10, 0), 1f), t => t.TweenMove(new(0, 5), 0.5f), new(0, 5)),
        ["local move then world move"] = new(t => t.TweenLocalMove(new(10, 0), 1f), t => t.TweenMove(new(0, 5), 0.5f), new(0, 5)),
        // An idle bob must not pull the object back once a later move has taken it away.
        ["endless bob then move"] = new(t => t.TweenLocalMoveY(2f, 0.5f).SetLoops(-1, LoopType.Yoyo), t => t.TweenLocalMove(new(4, 4), 0.5f), new(4, 4)),
        ["shake then move"] = new(t => t.Shake(2f, 1f), t => t.TweenLocalMove(new(3, 1), 0.25f), new(3, 1)),
        // A delayed earlier tween that has not begun yet never writes once a later one runs.
        ["delayed earlier"] = new(t => t.TweenMove(new(10, 0), 0.5f).SetDelay(1f), t => t.TweenMove(new(0, 5), 0.25f), new(0, 5)),
        // Different axes are different properties: both apply.
        ["x then y"] = new(t => t.TweenMoveX(3f, 0.5f), t => t.TweenMoveY(4f, 0.5f), new(3, 4)),
    };

    public static TheoryData<string> CaseNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in Cases.Keys) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void The_later_tween_governs_the_property(string name)
    {
        var c = Cases[name];
        var world = TestWorld.Create();
        var t = world.Spawn("box").transform;
        c.Earlier(t);
        world.Steps(Head);
        c.Later(t);
        world.Steps(Plenty);
        Assert.Equal(c.End, t.position);
    }

    [Fact]
    public void The_earlier_tween_still_completes_without_writing_its_end()
    {
        var world = TestWorld.Create();
        var t = world.Spawn("box").transform;
        var seenByEarlier = new List<Vector2>();
        t.TweenLocalMove(new Vector2(10, 0), 1f).OnComplete(() => seenByEarlier.Add(t.localPosition));
        world.Steps(Head);
        t.TweenLocalMove(new Vector2(0, 5), 0.25f);
        world.Steps(Plenty);
        Assert.Equal(new[] { new Vector2(0, 5) }, seenByEarlier);
    }

    [Fact]
    public void Tweens_on_different_objects_do_not_interfere()
    {
        var world = TestWorld.Create();
        var a = world.Spawn("a").transform;
        var b = world.Spawn("b").transform;
        a.TweenMove(new Vector2(1, 1), 0.5f);
        b.TweenMove(new Vector2(-2, 3), 0.5f);
        world.Steps(Plenty);
        Assert.Equal(new Vector2(1, 1), a.position);
        Assert.Equal(new Vector2(-2, 3), b.position);
    }
}
