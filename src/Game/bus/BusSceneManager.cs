using FixShine.Engine.Core;
using FixShine.Game.Shell;

namespace FixShine.Game.Bus;

/// <summary>
/// The ending every bus scene shares (<see cref="BusSceneExit"/>): a bus scene's controller derives
/// from this and binds its end panel, loading panel and back button to it.
/// </summary>
public abstract class BusSceneManager : Behaviour, IBusSceneEnding
{
    public const string BackPlacement = BusSceneExit.BackPlacement;
    public const string NoDataHolderLine = BusSceneExit.NoDataHolderLine;

    /// <summary>The scene's loading panel; its fill-complete event calls <see cref="Next"/>.</summary>
    public GameObject loadingPanel = null!;

    /// <summary>Whether <see cref="Back"/> asks for an interstitial (the bus back scene does not).</summary>
    protected virtual bool BackShowsInterstitial => true;

    /// <summary>Whether <see cref="LoadingNext"/> runs the level check; a bonus scene outside the ladder counts nothing.</summary>
    protected virtual bool CountsLevel => true;

    readonly BusSceneExit _exit = new();

    /// <summary>The continue button: counts the level once, however often it is pressed, then the loading panel.</summary>
    public void LoadingNext() => _exit.LoadingNext(loadingPanel, CountsLevel);

    /// <summary>The loading panel is full: home to the hub.</summary>
    public void Next() => _exit.Next(World);

    /// <summary>The back button: home to the hub at once, the level left as it is.</summary>
    public void Back() => _exit.Back(World, BackShowsInterstitial);

    protected static void Click() => SoundManager.instance?.btnCk.Play();
}
