using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Game.Car;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Car;

/// <summary>Every finished step of a car scene chimes with its sparkle, the same one the door's steps use.</summary>
public class StepChimeTests
{
    public static TheoryData<string, int, int> Scenes_and_their_steps => new()
    {
        // leaves, trash, mud, rust, battery, engine (the hoses end with the bigger cheer)
        { Scenes.Bonnet, 2, 6 },
        // jack up, nuts off, old tyre off, new tyre on, nuts tight, foam, design
        { Scenes.TyreScene, 3, 7 },
        // sanded, new bumper on
        { Scenes.BumberScene, 5, 2 },
    };

    [Theory]
    [MemberData(nameof(Scenes_and_their_steps))]
    public void Each_finished_step_chimes_once_before_the_end_panel(string scene, int task, int steps)
    {
        using var host = DoorStage.Open(scene, task: task);
        host.PlayUntil(() => EndPanel(host).activeSelf);
        Assert.Equal(steps, host.SoundsPlayed.Count(c => c == Clips.Sparkle));
    }

    static GameObject EndPanel(GameHost host) =>
        host.Find<BonnetManager>()?.endPanel ?? host.Find<BumperManager>()?.endPanel ?? host.Find<TyreManager>()!.endPanel;
}
