using FixShine.Engine.Prefs;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.Monetization;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Car;

/// <summary>Opens the car hub on a chosen save; scenes it routes to that are not in the build yet get empty stand-ins.</summary>
static class HubStage
{
    /// <summary>Everything the hub can load.</summary>
    static readonly string[] Routes = Scenes.CarGarage.Append(Scenes.BusSeat).Append(Scenes.BusDashboard).ToArray();

    public static GameHost Open(Action<IPreferenceStore>? save = null, string scene = Scenes.MainCar1, Game.Platform.GameSettings? settings = null)
    {
        var host = GameHost.Headless(settings: settings);
        foreach (var name in Routes.Concat(Scenes.BusLadder))
            if (!host.World.Scenes.Table.Contains(name)) host.World.Scenes.Table.Register(new SceneDefinition(name, SharedObjects.Add));
        save?.Invoke(host.Prefs);
        host.LoadScene(scene);
        host.Step();
        return host;
    }

    public static CarManager Hub(this GameHost host) => host.Find<CarManager>()!;

    public static int Key(this GameHost host, string key) => host.Prefs.GetInt(key);

    /// <summary>The game-data events sent so far, as their JSON text.</summary>
    public static List<string> GameEvents(this GameHost host) =>
        host.Analytics.Where(e => e.Type == AnalyticsBridge.GameData).Select(e => e.Json).ToList();

    public static int Clicks(this GameHost host) => host.SoundsPlayed.Count(c => c == Clips.Click);

    /// <summary>Steps until the hub has been built again (a reload), or the time runs out.</summary>
    public static bool RunUntilReloaded(this GameHost host, CarManager before, float seconds) =>
        host.RunUntil(() => host.Find<CarManager>() is { } now && now != before, seconds);

    /// <summary>Past the 2 s drive-in, the bars' 0.4 s slide and the indicator's 1 s wait.</summary>
    public const float Arrived = 3.5f;
}
