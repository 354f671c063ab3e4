using FixShine.Engine.Ui;
using FixShine.Game.Bus;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using FixShine.Game.Tests.Car;

namespace FixShine.Game.Tests.Bus;

/// <summary>Opens the bus decoration as the last level (or another save) and walks its panels like a player.</summary>
static class BusDecorStage
{
    /// <summary>The opening's 1 s, the panel's rise, the hint's half second, the camera and the next button's 1 s and slide.</summary>
    public const float Opened = 3f;
    /// <summary>From a next press to the next panel open: the 1 s wait, the 0.7 s shine and the new panel's rise.</summary>
    public const float Closed = BusDecoration.ShineWait + BusDecoration.ShineSeconds + BusDecoration.PanelSeconds + 0.1f;

    public static GameHost Open(int level = 7, int menu = 0, Action<GameHost>? save = null)
    {
        var host = BusStage.Scene(Scenes.BusDecoration, level, menu, coins: 1300);
        save?.Invoke(host);
        return host;
    }

    /// <summary>Opened on a save set before the scene is built (the front unlocks are read at its start).</summary>
    public static GameHost OpenWith(Action<Engine.Prefs.IPreferenceStore> save) => HubStage.Open(p =>
    {
        p.SetInt(Keys.Mode, 1);
        p.SetInt(Keys.BusLvl, 7);
        save(p);
    }, Scenes.BusDecoration);

    public static BusDecoration Decor(this GameHost host) => host.Find<BusDecoration>()!;

    /// <summary>The option buttons of a panel, in order.</summary>
    public static Button Option(this GameHost host, int panel, int option) =>
        host.Decor().decorBar[panel].gameObject.FindChild("Option" + option)!.GetComponent<Button>()!;

    /// <summary>Presses next like a player and waits until the next panel is open (or the last has gone).</summary>
    public static void PressNext(this GameHost host)
    {
        host.Pointer.Click(host.Decor().nextBtn.gameObject);
        host.Run(Closed);
    }
}
