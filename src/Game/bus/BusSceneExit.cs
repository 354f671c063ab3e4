using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Game.Monetization;
using FixShine.Game.Shell;

namespace FixShine.Game.Bus;

/// <summary>The three end-of-scene operations every bus scene's controller carries and its builder binds.</summary>
public interface IBusSceneEnding
{
    /// <summary>The continue button: the level check, then the loading panel.</summary>
    void LoadingNext();
    /// <summary>The loading panel is full: home to the hub.</summary>
    void Next();
    /// <summary>The back button: home at once.</summary>
    void Back();
}

/// <summary>
/// The bus scene ending as a piece a controller holds: the continue button counts the level once and
/// shows the loading panel, the full panel goes home to the hub, the back button leaves at once. One
/// way out per visit, however often the buttons are pressed.
/// </summary>
public sealed class BusSceneExit
{
    public const string BackPlacement = "Back";
    public const string NoDataHolderLine = "Bus level check: no data holder, the level is not counted";

    bool _counted, _leaving;

    /// <summary>The level check once (unless the scene counts no level), then the loading panel.</summary>
    public void LoadingNext(GameObject loadingPanel, bool countsLevel = true)
    {
        if (_counted) return;
        _counted = true;
        Click();
        if (countsLevel) CheckLevel();
        loadingPanel.SetActive(true);
    }

    static void CheckLevel()
    {
        if (DataHolder.dataHolder is { } holder) holder.LevelCheck();
        else Log.Warn(NoDataHolderLine);
    }

    public void Next(World world)
    {
        if (_leaving) return;
        _leaving = true;
        world.Scenes.LoadAsync(Scenes.MainCar1);
    }

    public void Back(World world, bool interstitial)
    {
        if (_leaving) return;
        _leaving = true;
        Click();
        world.Scenes.LoadAsync(Scenes.MainCar1);
        GameData.Send("Bus", "Quit", world.Scenes.ActiveName);
        if (interstitial) AdsManager.Instance?.ShowInterstitial(BackPlacement);
    }

    static void Click() => SoundManager.instance?.btnCk.Play();
}
