using FixShine.Engine.Core;
using FixShine.Game.Toolkit.Tyres;

namespace FixShine.Game.Bus;

/// <summary>
/// The bus tyre change "BusTyre" (level 4): the shared tyre chain on the bus's front wheel, without
/// the car's rim and design choices, ending with the bus scene ending.
/// </summary>
public sealed class BusTyreManager : TyreChain, IBusSceneEnding
{
    /// <summary>The bus body the jack lifts.</summary>
    public GameObject BusUpper = null!;

    readonly BusSceneExit _exit = new();

    protected override GameObject LiftedBody => BusUpper;

    /// <summary>The foam is washed off: the big finish.</summary>
    public void CleanBus() => WashedOff();

    public void LoadingNext() => _exit.LoadingNext(loadingPanel);

    public void Next() => _exit.Next(World);

    public void Back() => _exit.Back(World, interstitial: true);
}
