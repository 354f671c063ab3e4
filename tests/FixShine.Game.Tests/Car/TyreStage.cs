using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Car;

/// <summary>Opens the tyre or bumper scene on a chosen save, with a stand-in hub when the real one is not in the build.</summary>
static class TyreStage
{
    public static GameHost Open(string scene, int task, int menu = 0, int vib = 1, Action<GameHost>? before = null)
    {
        var host = GameHost.Headless();
        if (!host.World.Scenes.Table.Contains(Scenes.MainCar1))
            host.World.Scenes.Table.Register(new SceneDefinition(Scenes.MainCar1, _ => { }));
        host.Prefs.SetInt(Keys.Task, task);
        host.Prefs.SetInt(Keys.Menu, menu);
        host.Prefs.SetInt(Keys.Vib, vib);
        before?.Invoke(host);
        host.LoadScene(scene);
        host.Step(2);
        return host;
    }

    public static GameHost Tyre(int menu = 0, int vib = 1, Action<GameHost>? before = null) => Open(Scenes.TyreScene, 3, menu, vib, before);

    public static TyreManager Manager(this GameHost host) => host.Find<TyreManager>()!;

    public static double Now(this GameHost host) => host.World.Time.time;

    /// <summary>Steps for the given seconds, calling back after every step.</summary>
    public static void Watch(this GameHost host, float seconds, Action each)
    {
        var frames = (int)MathF.Ceiling(seconds * 60f);
        for (int i = 0; i < frames; i++) { host.Step(); each(); }
    }
}
