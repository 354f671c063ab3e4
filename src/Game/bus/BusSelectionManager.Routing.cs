using FixShine.Game.Shell;

namespace FixShine.Game.Bus;

/// <summary>The selection's ways out: the current level (play button or bus), or a finished level's replay.</summary>
public sealed partial class BusSelectionManager
{
    /// <summary>A way out has been taken; later presses while the hub is leaving do nothing.</summary>
    bool _leaving;
    bool _levelOpened;
    bool _levelListening;

    /// <summary>Opens the current level behind the loading panel.</summary>
    public void Selection()
    {
        if (_leaving) return;
        _leaving = true;
        Click();
        loadingPanel.gameObject.SetActive(true);
        // Once: a second listener would open the scene twice.
        if (!_levelListening) onFillComplete.AddListener(Level);
        _levelListening = true;
        loadingPanel.LoadingFill(onFillComplete);
    }

    /// <summary>The scene of the current level, or null outside the ladder.</summary>
    public string? LevelScene() => TaskOrder.Bus.Next(World.Prefs)?.Scene;

    /// <summary>Opens the scene of the current level; a level outside the ladder opens nothing. Counts as played in order.</summary>
    public void Level()
    {
        if (_levelOpened || LevelScene() is not { } scene) return;
        _levelOpened = _leaving = true;
        World.Scenes.LoadAsync(scene);
        GameData.Send("Bus", "Play", scene, "Start");
    }

    /// <summary>A level button: replays that finished level behind the loading panel.</summary>
    public void BusScene(string scene)
    {
        if (_leaving) return;
        _leaving = true;
        Click();
        loadingPanel.gameObject.SetActive(true);
        loadingPanel.PanelLoading(scene);
        World.Prefs.SetInt(Keys.Menu, 1);
        GameData.Send("Bus", "Menu", scene, "Start");
    }

    static void Click() => SoundManager.instance?.btnCk.Play();
}
