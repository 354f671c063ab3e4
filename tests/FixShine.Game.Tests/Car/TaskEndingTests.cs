using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Car;

/// <summary>The shared ending of the four car task scenes, played to the way home by the auto player.</summary>
public class TaskEndingTests
{
    /// <summary>Each task scene, its once-only key, the look it leaves and the choice it keeps for the hub.</summary>
    static readonly (string Scene, string Once, int Look, string? Choice)[] TaskScenes =
    {
        (Scenes.DoorScene, Keys.DoorC1, 1, null),
        (Scenes.Bonnet, Keys.BonnetC1, 3, null),
        (Scenes.TyreScene, Keys.TyreC1, 4, Keys.Ct1),
        (Scenes.BumberScene, Keys.BumperC1, 6, Keys.CB1),
    };

    /// <summary>Saves a finish is judged on: "Task" at the scene's own number, behind it, or ahead of it with the car further on.</summary>
    public enum Save { InOrder, TaskBehind, TaskAhead }

    public static TheoryData<int, Save> Cases()
    {
        var data = new TheoryData<int, Save>();
        for (int i = 0; i < TaskScenes.Length; i++)
            foreach (var save in Enum.GetValues<Save>()) data.Add(i, save);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_the_task_Task_points_at_counts_and_no_finish_lowers_the_cars_look(int row, Save save)
    {
        var (scene, once, look, choice) = TaskScenes[row];
        var number = Scenes.CarTasks.Select(t => t.Scene).ToList().IndexOf(scene);
        var (task, lookBefore) = save switch
        {
            Save.InOrder => (number, look - 1),
            Save.TaskBehind => (number - 1, 0),
            _ => (Scenes.CarTasks.Count - 1, 6),
        };
        using var host = TyreStage.Open(scene, task, before: h => h.Prefs.SetInt(Keys.C1, lookBefore));
        host.PlayUntil(() => host.ActiveScene == Scenes.MainCar1);

        var counted = save == Save.InOrder;
        // The door shows its repair on every finish; the others only on one that counts.
        var lookAfter = counted || scene == Scenes.DoorScene ? Math.Max(look, lookBefore) : lookBefore;
        Assert.Equal(counted ? task + 1 : task, host.Prefs.GetInt(Keys.Task));
        Assert.Equal(counted ? 1 : 0, host.Prefs.GetInt(once));
        Assert.Equal(lookAfter, host.Prefs.GetInt(Keys.C1));
        var word = Scenes.CarTasks[number].Word;
        Assert.Equal(counted ? 1 : 0, host.Events($"{{\"Play\":{{\"{word}\":\"Complete\"}}}}"));
        if (choice != null) Assert.Equal(counted, host.Prefs.GetInt(choice) > 0);
    }
}

/// <summary>The shared judgement on the bus ladder, which the bus scenes' level check relies on.</summary>
public class SceneEndingJudgeTests
{
    [Theory]
    [InlineData(0, 4, Finish.InOrder)]
    [InlineData(0, 3, Finish.Replay)] // opened out of order: behaves as a replay
    [InlineData(1, 4, Finish.Replay)]
    [InlineData(2, 4, Finish.Unknown)]
    public void A_bus_scene_counts_only_at_its_own_level_and_outside_the_level_buttons(int menu, int busLvl, Finish expected)
    {
        using var host = GameHost.Headless();
        host.World.Scenes.Table.Register(new(Scenes.BusTyre, _ => { }));
        host.LoadScene(Scenes.BusTyre);
        host.Prefs.SetInt(Keys.Menu, menu);
        host.Prefs.SetInt(Keys.BusLvl, busLvl);
        Assert.Equal(expected, SceneEnding.Judge(host.World, TaskOrder.Bus));
    }
}
