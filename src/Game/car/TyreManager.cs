using FixShine.Engine.Core;
using FixShine.Engine.Tweens;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit.Tyres;

namespace FixShine.Game.Car;

/// <summary>
/// The car's tyre change: the shared tyre chain with the rim choice after the old tyre is off and the
/// tyre design choice after the nuts are tight. The bar fills in five steps of 0.2.
/// </summary>
public sealed partial class TyreManager : TyreChain
{
    const float TestSeconds = 0.2f;

    /// <summary>The car body the jack lifts.</summary>
    public GameObject carUpper = null!;

    protected override GameObject LiftedBody => carUpper;

    protected override void Opening()
    {
        SoundManager.MusicVolume(SoundManager.TaskMusic);
        World.Prefs.SetInt(Keys.CanSHow, 1);
    }

    /// <summary>The foam is washed off: the big finish.</summary>
    public void CleanCar() => WashedOff();

    /// <summary>The end panel's continue: the first counted finish moves the car on; every finish goes home.</summary>
    public void NextMode()
    {
        SoundManager.instance?.btnCk.Play();
        CarTaskEnding.Count(World, Keys.TyreC1, CarStages.TyresChanged);
        loadingPanel.SetActive(true);
    }

    /// <summary>The loading panel is full: back to the hub.</summary>
    public void Replay() => World.Scenes.LoadAsync(Scenes.MainCar1);

    /// <summary>Nudges the loosening wrench to its back-off x (a scene binding, if any).</summary>
    public void Test() => nutMachine.transform.TweenMoveX(macxPos, TestSeconds);
}
