using FixShine.Engine.Prefs;
using FixShine.Game.Bus;
using FixShine.Game.Monetization;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using FixShine.Game.Tests.Car;

namespace FixShine.Game.Tests.Bus;

/// <summary>Opens the hub in bus mode, or a bus scene, on a chosen save.</summary>
static class BusStage
{
    /// <summary>Past the drive-in, the bars' slide and the touch area's half second.</summary>
    public const float Arrived = 3f;

    /// <summary>The hub in bus mode at a level ("Mode" 1), with more keys from the caller.</summary>
    public static GameHost Garage(int level, Action<IPreferenceStore>? save = null) => HubStage.Open(p =>
    {
        p.SetInt(Keys.Mode, 1);
        p.SetInt(Keys.BusLvl, level);
        save?.Invoke(p);
    });

    /// <summary>A bus scene opened straight, as played from the level at <paramref name="level"/>.</summary>
    public static GameHost Scene(string scene, int level, int menu = 0, int coins = 0) => HubStage.Open(p =>
    {
        p.SetInt(Keys.Mode, 1);
        p.SetInt(Keys.BusLvl, level);
        p.SetInt(Keys.Menu, menu);
        p.SetInt(Keys.Coin, coins);
    }, scene);

    public static BusSelectionManager Selection(this GameHost host) => host.Find<BusSelectionManager>()!;

    public static int Events(this GameHost host, string json) => host.GameEvents().Count(e => e == json);

    /// <summary>The game-data text of words sent in order ("Bus", "Play", "BusWash", "Start").</summary>
    public static string Words(params string[] words) => AnalyticsBridge.ParameterText(words)!;
}
