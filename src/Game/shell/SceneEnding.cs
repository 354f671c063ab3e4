using FixShine.Engine.Core;
using FixShine.Engine.Prefs;

namespace FixShine.Game.Shell;

/// <summary>What a task scene's finish counts as.</summary>
public enum Finish
{
    /// <summary>"Menu" 0 and the garage's counter points at this scene: the finish moves the garage on.</summary>
    InOrder,
    /// <summary>"Menu" 1, or a scene the counter does not point at (opened from elsewhere): nothing moves.</summary>
    Replay,
    /// <summary>"Menu" holds any other value.</summary>
    Unknown,
}

/// <summary>
/// The end of a task scene, shared by the garages: only a finish of the task the counter points at,
/// not opened from a level menu, moves the garage on. Anything else behaves as a replay.
/// </summary>
public static class SceneEnding
{
    /// <summary>How the active scene's finish counts in the order.</summary>
    public static Finish Judge(World world, TaskOrder order)
    {
        var prefs = world.Prefs;
        var number = order.NumberOf(world.Scenes.ActiveName);
        return prefs.GetInt(Keys.Menu) switch
        {
            0 => number >= 0 && prefs.GetInt(order.Counter) == number ? Finish.InOrder : Finish.Replay,
            1 => Finish.Replay,
            _ => Finish.Unknown,
        };
    }

    /// <summary>
    /// Counts a finish in order once: the counter moves on by one, <paramref name="pay"/> writes the
    /// garage's own keys, the once-only key (if any) is set, and the game-data event is sent.
    /// </summary>
    public static Finish Count(World world, TaskOrder order, string? onceKey, Action<IPreferenceStore> pay, params string[] words)
    {
        var prefs = world.Prefs;
        var finish = Judge(world, order);
        if (finish != Finish.InOrder) return finish;
        if (onceKey != null && prefs.GetInt(onceKey) != 0) return Finish.Replay;
        prefs.SetInt(order.Counter, prefs.GetInt(order.Counter) + 1);
        pay(prefs);
        if (onceKey != null) prefs.SetInt(onceKey, 1);
        GameData.Send(words);
        return Finish.InOrder;
    }
}
