using FixShine.Game.Monetization;
using FixShine.Game.Shell;

namespace FixShine.Game.Car;

/// <summary>The end of the bonnet task: the first completion in order counts, then the end panel and the way home.</summary>
public sealed partial class BonnetManager
{
    const float EndModeDelay = 2f;
    const int RepairedBonnetLook = 3;

    void EndScene()
    {
        particleAud1.Play();
        endPar.Play();
        var prefs = World.Prefs;
        if (prefs.GetInt(Keys.BonnetC1) == 0 && prefs.GetInt(Keys.Menu) == 0)
        {
            prefs.SetInt(Keys.Task, prefs.GetInt(Keys.Task) + 1);
            prefs.SetInt(Keys.C1, RepairedBonnetLook);
            AdsManager.Instance?.ReportCustomEvent(AnalyticsBridge.GameData, "Play", "Bonnet", "Complete");
            prefs.SetInt(Keys.BonnetC1, 1);
        }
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
