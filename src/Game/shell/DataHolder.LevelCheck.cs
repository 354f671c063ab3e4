using FixShine.Engine.Logging;
using FixShine.Game.Bus;
using FixShine.Game.Car;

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
        var prefs = World.Prefs;
        var scene = World.Scenes.ActiveName;
        var level = prefs.GetInt(Keys.BusLvl);
        string word;
        switch (prefs.GetInt(Keys.Menu))
        {
            case 0 when BusLadder.LevelOf(scene) == level:
                prefs.SetInt(Keys.Coin, prefs.GetInt(Keys.Coin) + LevelReward);
                prefs.SetInt(Keys.BusLvl, level + 1);
                word = "Play";
                break;
            case 0:
                Log.Info($"{scene} is not bus level {level}: a replay");
                word = "Menu";
                break;
            case 1:
                word = "Menu";
                break;
            default:
                return;
        }
        GameData.Send("Bus", word, scene, "Complete");
    }
}
