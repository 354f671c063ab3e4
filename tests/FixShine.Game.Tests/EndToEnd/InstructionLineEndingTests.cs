/*
 * Plays five task scenes and watches the instruction line: it must tell something while the task
 * runs and be blank while the end or loading panel is up. Open picks the stage helper and saved
 * progress for each scene, and the wait condition fills three tallies that are asserted after the
 * run.
 */
using FixShine.Engine.Core;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using FixShine.Game.Tests.Bus;
using FixShine.Game.Tests.Car;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.EndToEnd;

public class InstructionLineEndingTests
{
    public static TheoryData<string> TaskScenes => new() { Scenes.DoorScene, Scenes.Bonnet, Scenes.TyreScene, Scenes.BumberScene, Scenes.BusTyre };

    [Theory]
    [MemberData(nameof(TaskScenes))]
    public void The_line_tells_the_steps_and_is_blank_while_the_end_or_the_loading_panel_is_up(string scene)
    {
        using var host = Open(scene);
        var line = host.Find<InstructionLine>()!;
        var end = host.Find("Canvas/EndPanel")!;
        var loading = host.World.Scenes.Active.AllObjects().Select(o => o.GetComponent<Loading>()).First(l => l != null)!.gameObject;
        var (told, over, readOver) = (0, 0, new List<string>());
        var wasOver = false;

        Assert.True(host.AutoPlayer.PlayUntil(() =>
        {
            // Ends the run before the line and panels of the scene just left are read again.
            if (host.ActiveScene != scene) return true;
            var isOver = end.activeInHierarchy || loading.activeInHierarchy;
            // The line looks once a frame: a panel shown during the last frame is given that frame to be seen.
            if (isOver && wasOver) { over++; if (line.Text != "") readOver.Add(line.Text); }
            else if (!isOver && line.Text != "") told++;
            wasOver = isOver;
            return false;
        }, 400f));

        // Without this check and the next, a run that never showed a line or a panel would pass,
        // since readOver would be empty too.
        Assert.True(told > 0, "the line never told a step");
        Assert.True(over > 0, "the end and loading panels never showed");
        Assert.Empty(readOver);
    }

    /// <summary>
    /// The last arm serves the bus tyre scene, but it also catches any scene without an arm of its
    /// own, so a scene added to TaskScenes would open as a bus scene at level 4.
    /// </summary>
    static GameHost Open(string scene) => scene switch
    {
        Scenes.DoorScene => DoorStage.Open(scene, task: 1),
        Scenes.Bonnet => DoorStage.Open(scene, task: 2),
        Scenes.TyreScene => TyreStage.Tyre(),
        Scenes.BumberScene => TyreStage.Open(scene, 5),
        _ => BusStage.Scene(scene, level: 4),
    };
}
