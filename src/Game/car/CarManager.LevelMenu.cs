using FixShine.Engine.Logging;
using FixShine.Game.Monetization;
using FixShine.Game.Shell;

namespace FixShine.Game.Car;

/// <summary>The level menu: replays of the tasks reached, and the decoration's way back.</summary>
public sealed partial class CarManager
{
    public const string MenuPanelPlacement = "LvlPanel";

    /// <summary>Scene and event word of each menu number.</summary>
    static readonly (string Scene, string Word)[] MenuLevels =
    {
        (Scenes.Leaf, "Leaf"), (Scenes.DoorScene, "Door"), (Scenes.Bonnet, "Bonnet"), (Scenes.TyreScene, "Tyre"),
        (Scenes.BumberScene, "Bumber"), (Scenes.Decoration, "Decor"), (Scenes.Decoration, "Bid"),
    };

    /// <summary>The menu button.</summary>
    public void MenuOpen()
    {
        Click();
        PlayerMovedOn();
        taskIndiPar.SetActive(false);
        busSelection.SetActive(false);
        menuPanel.SetActive(true);
    }

    /// <summary>The menu's close button.</summary>
    public void MenuClose()
    {
        menuPanel.SetActive(false);
        taskIndiPar.SetActive(true);
        busSelection.SetActive(true);
        Click();
        if (Prefs[Keys.Task] == LastTask) taskIndiPar.SetActive(false);
        AdsManager.Instance?.ShowInterstitial(MenuPanelPlacement);
    }

    /// <summary>A car level button: the replay starts behind the menu's loading panel.</summary>
    public void MenuLevel(int level)
    {
        Click();
        menuLoadingPanel.gameObject.SetActive(true);
        LvlNo = level;
        Prefs[Keys.Menu] = 1;
    }

    /// <summary>The chosen replay's scene, while a menu level is chosen.</summary>
    public string? MenuScene() => LvlNo >= 0 && LvlNo < MenuLevels.Length ? MenuLevels[LvlNo].Scene : null;

    /// <summary>The menu's loading panel is full: the chosen replay's scene.</summary>
    public void MenuPlay()
    {
        if (LvlNo < 0 || LvlNo >= MenuLevels.Length)
        {
            Log.Error(OutOfRange);
            return;
        }
        var (scene, word) = MenuLevels[LvlNo];
        World.Scenes.LoadAsync(scene);
        GameData.Send("Menu", word, "Start");
    }

    /// <summary>The hub decoration's back button.</summary>
    public void BackLoading() => backLoadingPanel.gameObject.SetActive(true);

    /// <summary>The back panel is full: the plain hub again.</summary>
    public void BackMenu()
    {
        Prefs[Keys.Decor] = 0;
        ReloadHub();
    }
}
