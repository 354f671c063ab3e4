using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Car;

/// <summary>The end of the bonnet task: the first completion in order counts, then the end panel and the way home.</summary>
public sealed partial class BonnetManager
{
    const float EndModeDelay = 2f;

    void EndScene()
    {
        Cheer.Play(endPar, particleAud1);
        CarTaskEnding.Count(World, Keys.BonnetC1, CarStages.BonnetRepaired);
        Invoke(EndMode, EndModeDelay, nameof(EndMode));
    }

    void EndMode() => endPanel.SetActive(true);

    /// <summary>The end panel's continue: the loading panel covers the way back to the hub.</summary>
    public void BonnetEnd()
    {
        SoundManager.instance?.btnCk.Play();
        loadingPanel.SetActive(true);
    }

    /// <summary>The loading panel is full: back to the car hub.</summary>
    public void Replay() => World.Scenes.LoadAsync(Scenes.MainCar1);
}
