using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Tweens;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Toolkit;

/// <summary>A held pose's tweens, restarted in turn, move the tool exactly as a new tween every held step.</summary>
public class HeldTweenTests
{
    const int Steps = 40, Released = 20;

    // Asks for the tweens in its Update, as a held tool does: a tween started there first moves on the next step.
    sealed class EachStep : Behaviour
    {
        public Action<int>? Run;
        int _step;
        protected override void Update() => Run?.Invoke(_step++);
    }

    // What else happens to the tool, step by step, besides being held until the release.
    static readonly Dictionary<string, Action<Transform, int>> Disturbances = new()
    {
        ["held alone"] = (_, _) => { },
        ["a later tween between holds"] = (t, step) => { if (step == 5) t.TweenScale(3f, 0.5f); },
        ["killed mid-hold"] = (t, step) => { if (step == 7) t.gameObject.World.Tweens.KillTarget(t); },
        ["the parent turns mid-hold"] = (t, step) => { if (step == 9) t.parent!.localRotation = 40f; },
    };

    // Steps the tool is not held although the press goes on (a panel took it); the tweens then run out.
    static readonly int[] NotHeld = { 12, 13, 14, 15, 16, 17 };

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var name in Disturbances.Keys) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Restarting_in_turn_writes_what_a_new_tween_every_step_would(string name)
    {
        Assert.Equal(Play(name, held: false), Play(name, held: true));
    }

    static List<(Vector2 Scale, float Turn)> Play(string name, bool held)
    {
        GameObject? tool = null;
        EachStep? driver = null;
        using var host = Rig.Host(scene =>
        {
            tool = scene.CreateObject("Holder").AddChild("Tool");
            tool.transform.localScale = new Vector2(0.8f);
            driver = scene.CreateObject("Driver").AddComponent<EachStep>();
        });
        var t = tool!.transform;
        HeldTween scale = new(), turn = new();
        driver!.Run = step =>
        {
            if (step < Released && !NotHeld.Contains(step))
            {
                if (held)
                {
                    scale.Run(t, 1.2f, 0.08f, static (x, to, s) => x.TweenScale(to, s));
                    turn.Run(t, WorldTurn.LocalAngle(t, 350f), 0.1f, static (x, to, s) => x.TweenRotate(to, s));
                }
                else { t.TweenScale(1.2f, 0.08f); t.TweenWorldRotate(350f, 0.1f); }
            }
            else if (step == Released) { t.TweenScale(0.8f, 0.08f); t.TweenWorldRotate(0f, 0.1f); }
            Disturbances[name](t, step);
        };
        var seen = new List<(Vector2, float)>();
        for (int step = 0; step < Steps; step++)
        {
            host.Step();
            seen.Add((t.localScale, t.localRotation));
        }
        return seen;
    }
}
