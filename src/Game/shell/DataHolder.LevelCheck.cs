using FixShine.Engine.Logging;

namespace FixShine.Game.Shell;

/// <summary>The bus level check every bus scene runs when its work is done.</summary>
public sealed partial class DataHolder
{
    public const int LevelReward = 100;

    /// <summary>
    /// Pays the level and moves the ladder on when the finished scene is the current level's, in
    /// normal play; any other visit is a replay and changes nothing. A "Menu" value other than 0 or 1 sends nothing.
    /// </summary>
    public void LevelCheck()
    {
        var scene = World.Scenes.ActiveName;
        var finish = SceneEnding.Count(World, TaskOrder.Bus, null, prefs => Coins.Add(prefs, LevelReward), "Bus", "Play", scene, "Complete");
        if (finish != Finish.Replay) return;
        if (World.Prefs.GetInt(Keys.Menu) == 0) Log.Info($"{scene} is not bus level {World.Prefs.GetInt(Keys.BusLvl)}: a replay");
        GameData.Send("Bus", "Menu", scene, "Complete");
    }
}
