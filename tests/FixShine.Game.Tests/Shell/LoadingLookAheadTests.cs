using FixShine.Engine.Scenes;
using FixShine.Game.Monetization;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using FixShine.Game.Tests.Bus;
using FixShine.Game.Tests.Car;

namespace FixShine.Game.Tests.Shell;

/// <summary>Every loading panel that leads to a known scene has it prepared from the moment the panel shows, not when the bar is full.</summary>
public class LoadingLookAheadTests
{
    /// <summary>The shortest fill (the start-up bar's) less a little: a look-ahead at least this early came with the panel.</summary>
    const long MinLeadFrames = (long)((StartupScreen.FillSeconds - 0.5f) * 60);

    /// <summary>Ready at once; notes look-aheads, and loads with whether a loading bar was on screen.</summary>
    sealed class NotingPreparer(GameHost host) : IScenePreparer, IScenePrefetcher
    {
        public readonly List<(string Scene, long Frame)> LookAheads = new();
        public readonly List<(string Scene, long Frame, bool Panel)> Loads = new();

        public Task Prepare(SceneDefinition scene)
        {
            Loads.Add((scene.Name, host.World.Time.frameCount, LoadingBarShown()));
            return Task.CompletedTask;
        }

        public void Prefetch(SceneDefinition scene) => LookAheads.Add((scene.Name, host.World.Time.frameCount));

        bool LoadingBarShown() => host.World.Scenes.AllObjects().Any(o => o.activeInHierarchy &&
            (o.GetComponent<Loading>() != null || o.GetComponent<Loading1>() != null || o.GetComponent<StartupScreen>() is { HasBegun: true }));
    }

    /// <summary>
    /// Where each panel is: the save and scene to open, the press that shows the panel (none: the auto
    /// player plays the scene to its end), and the scene the panel leads to.
    /// </summary>
    static readonly Dictionary<string, (Func<GameHost> Open, Action<GameHost>? Press, string LeadsTo)> Panels = new()
    {
        ["start-up bar"] = (() => { var h = GameHost.Headless(); h.LoadScene(Scenes.Startup); return h; }, null, Scenes.MainMenu),
        ["hub menu replay"] = (() => HubStage.Open(), h => h.Hub().MenuLevel(1), Scenes.DoorScene),
        ["bus selection play"] = (() => BusStage.Garage(0), h => h.Selection().Selection(), Scenes.BusWash),
        ["bus selection replay"] = (() => BusStage.Garage(3), h => h.Selection().BusScene(Scenes.BusThing), Scenes.BusThing),
        [Scenes.Leaf] = (() => HubStage.Open(scene: Scenes.Leaf), null, Scenes.MainCar1),
        [Scenes.DoorScene] = (() => HubStage.Open(scene: Scenes.DoorScene), null, Scenes.MainCar1),
        [Scenes.Bonnet] = (() => HubStage.Open(scene: Scenes.Bonnet), null, Scenes.MainCar1),
        [Scenes.TyreScene] = (() => HubStage.Open(scene: Scenes.TyreScene), null, Scenes.MainCar1),
        [Scenes.BumberScene] = (() => HubStage.Open(scene: Scenes.BumberScene), null, Scenes.MainCar1),
        [Scenes.Decoration] = (() => HubStage.Open(scene: Scenes.Decoration), null, Scenes.MainCar1),
        [Scenes.BusSeat] = (() => BusStage.Scene(Scenes.BusSeat, level: 7, menu: 1), null, Scenes.MainCar1),
        [Scenes.BusDashboard] = (() => BusStage.Scene(Scenes.BusDashboard, level: 7, menu: 1), null, Scenes.MainCar1),
    };

    public static TheoryData<string> PanelNames()
    {
        var names = new TheoryData<string>();
        foreach (var name in Panels.Keys.Concat(Scenes.BusLadder)) names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(PanelNames))]
    public void The_scene_a_loading_bar_leads_to_is_prepared_from_the_moment_it_shows(string panel)
    {
        var (open, press, leadsTo) = Panels.TryGetValue(panel, out var where)
            ? where
            : (() => BusStage.Scene(panel, level: 7, menu: 1), null, Scenes.MainCar1);
        using var host = open();
        var preparer = new NotingPreparer(host);
        host.World.Services.Set<IScenePreparer>(preparer);
        bool Arrived() => host.ActiveScene == leadsTo && preparer.Loads.Count > 0;
        if (press != null) { press(host); Assert.True(host.RunUntil(Arrived, 30)); }
        else Assert.True(host.AutoPlayer.PlayUntil(Arrived, 300));

        var load = Assert.Single(preparer.Loads, l => l.Scene == leadsTo);
        Assert.True(load.Panel, $"{leadsTo} was loaded without a loading bar on screen");
        Assert.Contains(preparer.LookAheads, a => a.Scene == leadsTo && load.Frame - a.Frame >= MinLeadFrames);
    }
}
