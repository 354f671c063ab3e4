using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Game.Monetization;
using FixShine.Game.Shell;

namespace FixShine.Game.Bus;

/// <summary>
/// The ending every bus scene shares: the continue button counts the level and shows the loading
/// panel, the full panel goes home to the hub, the back button leaves at once. A bus scene's
/// controller derives from this and binds its end panel, loading panel and back button to it.
/// </summary>
public abstract class BusSceneManager : Behaviour
{
    public const string BackPlacement = "Back";
    public const string NoDataHolderLine = "Bus level check: no data holder, the level is not counted";

    /// <summary>The scene's loading panel; its fill-complete event calls <see cref="Next"/>.</summary>
    public GameObject loadingPanel = null!;

    /// <summary>Whether <see cref="Back"/> asks for an interstitial (the bus back scene does not).</summary>
    protected virtual bool BackShowsInterstitial => true;

    /// <summary>Whether <see cref="LoadingNext"/> runs the level check; a bonus scene outside the ladder counts nothing.</summary>
    protected virtual bool CountsLevel => true;

    bool _counted, _leaving;

    /// <summary>The continue button: counts the level once, however often it is pressed, then the loading panel.</summary>
    public void LoadingNext()
    {
        if (_counted) return;
        _counted = true;
        Click();
        if (CountsLevel) CheckLevel();
        loadingPanel.SetActive(true);
    }

    static void CheckLevel()
    {
        if (DataHolder.dataHolder is { } holder) holder.LevelCheck();
        else Log.Warn(NoDataHolderLine);
    }

    /// <summary>The loading panel is full: home to the hub.</summary>
    public void Next()
    {
        if (_leaving) return;
        _leaving = true;
        World.Scenes.LoadAsync(Scenes.MainCar1);
    }

    /// <summary>The back button: home to the hub at once, the level left as it is.</summary>
    public void Back()
    {
        if (_leaving) return;
        _leaving = true;
        Click();
        World.Scenes.LoadAsync(Scenes.MainCar1);
        GameData.Send("Bus", "Quit", World.Scenes.ActiveName);
        if (BackShowsInterstitial) AdsManager.Instance?.ShowInterstitial(BackPlacement);
    }

    protected static void Click() => SoundManager.instance?.btnCk.Play();

}
