using FixShine.Engine.Tweens;
using FixShine.Game.Shell;

namespace FixShine.Game.Car;

/// <summary>The door's bolt loosened and tightened with the wrench, and the end of the task.</summary>
public sealed partial class DoorManager
{
    const float OpenFill = 0.6f, OpenFillSeconds = 3.5f, CloseWrenchDelay = 6f;
    const float NutDelay = 2f;
    const float TightFillSeconds = 3f, EndDoorDelay = 4f;
    const float EndModeDelay = 1f;
    bool _wrenchOpened, _wrenchTightened;

    /// <summary>The loosening wrench was touched: it turns the bolt out.</summary>
    public void OpenWrench()
    {
        if (_wrenchOpened) return; // a second touch would run the whole wrench step twice
        _wrenchOpened = true;
        openNut.Play(DoorClips.OpenNut);
        wrenchOpenAud.Play();
        wrenchFill.TweenFill(OpenFill, OpenFillSeconds);
        Invoke(CLoseWrench, CloseWrenchDelay, nameof(CLoseWrench));
    }

    /// <summary>The wrench goes round to the tightening side.</summary>
    public void CLoseWrench()
    {
        openWrech.SetActive(false);
        closeWrech.SetActive(true);
        closeNut.Play(DoorClips.CloseNut);
        Invoke(Nut, NutDelay, nameof(Nut));
    }

    void Nut()
    {
        closeWrech.SetActive(false);
        wrenchTool.SetActive(true);
    }

    /// <summary>The tightening wrench was touched: it turns the bolt home and the task ends.</summary>
    public void TightNut()
    {
        if (_wrenchTightened) return;
        _wrenchTightened = true;
        wrenchCloseAud.Play();
        tightNut.Play(DoorClips.TightNut);
        wrenchFill.TweenFill(1f, TightFillSeconds);
        Invoke(EndDoor, EndDoorDelay, nameof(EndDoor));
    }

    void EndDoor()
    {
        wrenchTick.SetActive(true);
        // Every finish shows the repaired door on the hub car, replays too (never lowering a later look).
        CarStages.Reach(World.Prefs, CarStages.DoorRepaired);
        CarTaskEnding.Count(World, Keys.DoorC1, CarStages.DoorRepaired);
        BigSparkle();
        Invoke(EndMode, EndModeDelay, nameof(EndMode));
    }

    void EndMode() => endPanel.SetActive(true);

    /// <summary>The end panel's continue: the loading panel covers the way back to the hub.</summary>
    public void Loading()
    {
        SoundManager.instance?.btnCk.Play();
        loadingPanel.SetActive(true);
    }

    /// <summary>The loading panel is full: back to the car hub.</summary>
    public void Replay() => World.Scenes.LoadAsync(Scenes.MainCar1);
}
