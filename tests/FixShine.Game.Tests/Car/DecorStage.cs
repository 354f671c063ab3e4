using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;
using FixShine.Game.Car;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using FixShine.Game.Tests.Shell;

namespace FixShine.Game.Tests.Car;

/// <summary>Opens the decoration scene on a chosen save, with a bare stand-in hub so its return changes nothing.</summary>
static class DecorStage
{
    public static GameHost Open(Action<GameHost>? before = null, int seed = 1)
    {
        var host = GameHost.Headless(seed: seed);
        host.World.Scenes.Table.Register(new SceneDefinition(Scenes.MainCar1, _ => { }));
        host.Prefs.SetInt(Keys.Task, 7);
        host.Prefs.SetInt(Keys.MenuLock, 1);
        host.Prefs.SetInt(Keys.Menu, 1);
        before?.Invoke(host);
        host.LoadScene(Scenes.Decoration);
        host.Step(2);
        return host;
    }

    public static DecorPanels Decor(this GameHost host) => host.Find<DecorManager>()!.decor;

    /// <summary>Waits until the first panel has come up (the car's drive-in and the settle before it).</summary>
    public static DecorPanels FirstPanelUp(this GameHost host)
    {
        var decor = host.Decor();
        Assert.True(host.RunUntil(() => decor.decorBar[0].anchoredPosition.Y == DecorPanels.PanelUpY, 6));
        return decor;
    }

    /// <summary>Presses next like a player, waits until the camera has framed the new panel and closes the halfway ad.</summary>
    public static void PressNext(this GameHost host)
    {
        host.Pointer.Click(host.Decor().nextBtn.gameObject);
        host.Settle();
    }

    /// <summary>Waits out the camera's move to the new panel, closing an interstitial that came with it.</summary>
    public static void Settle(this GameHost host)
    {
        host.Run(DecorPanels.SceneCameraDelay + 0.8f);
        if (AdState.Card != null) AdState.CloseCard(host);
    }

    /// <summary>The option buttons of a panel, in order.</summary>
    public static Button Option(this GameHost host, int panel, int option) =>
        host.Decor().decorBar[panel].gameObject.FindChild("Option" + option)!.GetComponent<Button>()!;
}
