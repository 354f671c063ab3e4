using FixShine.Engine.Prefs;

namespace FixShine.Game.Shell;

/// <summary>One task of a garage's play order: the scene it is played in and the word its game-data events carry.</summary>
public sealed record TaskStep(string Scene, string Word);

/// <summary>A garage's play order: the store key holding the number of the next task, and each number's task.</summary>
public sealed record TaskOrder(string Counter, IReadOnlyList<TaskStep> Steps)
{
    /// <summary>The car garage: "Task" walks <see cref="Scenes.CarTasks"/>.</summary>
    public static readonly TaskOrder Car = new(Keys.Task, Scenes.CarTasks);
    /// <summary>The bus garage: "BusLvl" walks <see cref="Scenes.BusLadder"/>.</summary>
    public static readonly TaskOrder Bus = new(Keys.BusLvl, Scenes.BusLadder.Select(s => new TaskStep(s, s)).ToArray());

    /// <summary>The number of the task played in the scene; -1 for a scene outside the order.</summary>
    public int NumberOf(string scene)
    {
        for (int i = 0; i < Steps.Count; i++)
            if (Steps[i].Scene == scene) return i;
        return -1;
    }

    /// <summary>The number of the task in the order; -1 when it is not in it.</summary>
    public int NumberOf(TaskStep step)
    {
        for (int i = 0; i < Steps.Count; i++)
            if (Steps[i] == step) return i;
        return -1;
    }

    /// <summary>The task the counter points at, or null past the end (or before the start).</summary>
    public TaskStep? Next(IPreferenceStore prefs)
    {
        var n = prefs.GetInt(Counter);
        return n >= 0 && n < Steps.Count ? Steps[n] : null;
    }
}
