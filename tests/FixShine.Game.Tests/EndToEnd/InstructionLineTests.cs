using FixShine.Engine.Core;
using FixShine.Engine.Input;
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using FixShine.Game.Testing.AutoPlay;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.EndToEnd;

public class InstructionLineTests
{
    const float GameTimeout = 1500f;

    [Fact]
    public void Every_step_of_the_car_garage_shows_an_instruction_line_when_the_auto_player_acts_on_it()
    {
        using var host = GameHost.Headless();
        var steps = NoteTheLineAtEveryStep(host);
        host.LoadScene(GameSetup.FirstScene);

        Assert.True(host.AutoPlayer.PlayUntil(
            () => host.World.Services.Get<MilestoneLog>()!.Reached.Contains(Milestones.CarComplete), GameTimeout));

        var silent = steps.Where(s => s.Line.Length == 0).Select(s => $"{s.Scene} ({s.Strategy})").Distinct().ToList();
        Assert.True(silent.Count == 0, "no instruction line at: " + string.Join(", ", silent));
        // Each scene with steps tells more than one thing to do as it goes.
        foreach (var scene in steps.Select(s => s.Scene).Distinct())
            Assert.True(steps.Where(s => s.Scene == scene).Select(s => s.Line).Distinct().Count() > 1 || scene == Scenes.MainMenu,
                $"{scene} says only \"{steps.First(s => s.Scene == scene).Line}\"");
    }

    /// <summary>From now on, each step the auto player takes notes its scene, its strategy and the line on screen.</summary>
    public static List<(string Scene, string Strategy, string Line)> NoteTheLineAtEveryStep(GameHost host)
    {
        var steps = new List<(string Scene, string Strategy, string Line)>();
        var strategies = host.AutoPlayer.Strategies;
        for (var i = 0; i < strategies.Count; i++) strategies[i] = new Reading(strategies[i], host, steps);
        return steps;
    }

    /// <summary>The line the player reads now: a shown step caption, on screen, with text.</summary>
    public static string LineOnScreen(World world)
    {
        foreach (var o in world.Ui.DrawOrder())
            if (o.GetComponent<StepCaption>() is { } caption && caption.Label.text.Length > 0 && OnScreen(o.GetComponent<RectTransform>()!))
                return caption.Label.text;
        return "";
    }

    static bool OnScreen(RectTransform rt)
    {
        var c = rt.CanvasCenter();
        return c.X is > 0 and < Pointer.ReferenceWidth && c.Y is > 0 and < Pointer.ReferenceHeight;
    }

    /// <summary>Passes a strategy's gestures on, noting the line whenever one asks for a step (not a next or continue press).</summary>
    sealed class Reading(IAutoStrategy inner, GameHost host, List<(string, string, string)> steps) : IAutoStrategy
    {
        public IEnumerable<PointerFrame>? Propose(World world)
        {
            var gesture = inner.Propose(world)?.ToList();
            return gesture is { Count: > 0 } && IsStep(world, gesture[0]) ? NotingTheLine(world, gesture) : gesture;
        }

        /// <summary>The line is read once the gesture's first frame has run: what the player sees as the press lands.</summary>
        IEnumerable<PointerFrame> NotingTheLine(World world, List<PointerFrame> gesture)
        {
            yield return gesture[0];
            steps.Add((host.ActiveScene, inner.GetType().Name, LineOnScreen(world)));
            foreach (var frame in gesture.Skip(1)) yield return frame;
        }

        bool IsStep(World world, PointerFrame first)
        {
            if (inner is not ButtonStrategy) return true;
            for (var hit = world.Ui.RaycastTop(first.Screen); hit != null; hit = hit.Parent)
                if (hit.GetComponent<PlayerAction>() is { kind: PlayerActionKind.Choice }) return true;
            return false;
        }
    }
}
