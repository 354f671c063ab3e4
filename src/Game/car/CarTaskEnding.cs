using FixShine.Engine.Core;
using FixShine.Game.Shell;

namespace FixShine.Game.Car;

/// <summary>The end of a car task scene played in order: "Task" on by one, the car's look up to the scene's stage, the once-only key.</summary>
public static class CarTaskEnding
{
    /// <summary>Counts the active scene's finish if it is the task "Task" points at, unless a level menu opened it; true when counted.</summary>
    public static bool Count(World world, string onceKey, int stage)
    {
        var number = TaskOrder.Car.NumberOf(world.Scenes.ActiveName);
        if (number < 0) return false;
        var word = Scenes.CarTasks[number].Word;
        return SceneEnding.Count(world, TaskOrder.Car, onceKey, prefs => CarStages.Reach(prefs, stage), "Play", word, "Complete") == Finish.InOrder;
    }

    /// <summary>Whether choices made in the active scene are kept for the hub: only in a finish that counts.</summary>
    public static bool Keeps(World world) => SceneEnding.Judge(world, TaskOrder.Car) == Finish.InOrder;
}
