using FixShine.Engine.Scenes;
using FixShine.Game.Monetization;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Car;

/// <summary>Opens the door or bonnet scene on a chosen save, with a stand-in hub when the real one is not in the build.</summary>
static class DoorStage
{
    /// <summary>Longest either scene takes the auto player, in game seconds, with room to spare.</summary>
    public const float PlayTimeout = 300f;

    public static GameHost Open(string scene, int task, int menu = 0, bool adFlag = false, int seed = 1, Action<GameHost>? before = null)
    {
        var host = GameHost.Headless(seed: seed);
        if (!host.World.Scenes.Table.Contains(Scenes.MainCar1))
            host.World.Scenes.Table.Register(new SceneDefinition(Scenes.MainCar1, _ => { }));
        host.Prefs.SetInt(Keys.Task, task);
        host.Prefs.SetInt(Keys.Menu, menu);
        host.Prefs.SetInt(Keys.Vib, 1);
        host.Prefs.SetString(Keys.RemoteValues, new AdsRemoteSettings { doorAd = adFlag, BonnetAd = adFlag }.ToJson());
        before?.Invoke(host);
        host.LoadScene(scene);
        host.Step(2);
        return host;
    }

    /// <summary>The auto player plays until the condition holds; fails with where it stood.</summary>
    public static void PlayUntil(this GameHost host, Func<bool> done, float timeout = PlayTimeout) =>
        Assert.True(host.AutoPlayer.PlayUntil(done, timeout), $"stuck at {host.World.Time.time:0.0} s; last log: {string.Join(" | ", host.Log.TakeLast(6))}");

    /// <summary>Integer keys whose value differs between two snapshots of the store.</summary>
    public static Dictionary<string, int> Changed(IReadOnlyDictionary<string, int> before, IReadOnlyDictionary<string, int> after) =>
        after.Where(e => before.GetValueOrDefault(e.Key) != e.Value)
            .Concat(before.Where(e => !after.ContainsKey(e.Key)).Select(e => KeyValuePair.Create(e.Key, 0)))
            .ToDictionary(e => e.Key, e => e.Value);

    public static int Events(this GameHost host, string json) => host.Analytics.Count(e => e.Type == AnalyticsBridge.GameData && e.Json == json);
}
