using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Rendering;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Game.Monetization;
using FixShine.Game.Platform;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Car;

/// <summary>Start-up: garage mode, level buttons and the arrival sequence.</summary>
public sealed partial class CarManager
{
    const float DriveSeconds = 2f;
    const float ArrivalWait = 2f, IndicatorWait = 1f, RateDelay = 1.5f;
    const float LeafStartWait = 0.5f, TaskStartWait = 1f;
    const float SettleDip = -0.06f, SettleSeconds = 0.16f;

    protected override void Start()
    {
        if (Prefs[Keys.BusLvl] > LastBusLevel)
        {
            Prefs[Keys.BusComp] = 1;
            Prefs[Keys.BusLvl] = 0;
            Prefs[Keys.Mode] = 0;
            Log.Info("Bus is completed");
            Milestones.Reach(World, Milestones.BusComplete);
            busComplete?.SetActive(true);
        }
        ModeCheck();
        BusCheck();
        OfferWash();
        var task = Prefs[Keys.Task];
        Log.Info("Task No  __  " + task);
        if (task > 0) playbtnImg.sprite = nextBtnImg;
        if (task == RustTask) rustCar.SetActive(true);
        if (task == LastTask) taskIndiPar.SetActive(false);
        // Multi-touch is off by construction: the engine's pointer is the first touch only.
        coinTxt.text = Prefs[Keys.Coin].ToString(System.Globalization.CultureInfo.InvariantCulture);
        MenuCheck();
        Prefs[Keys.Menu] = 0;
        AdsManager.Instance?.ShowBanner();
    }

    /// <summary>Car garage or bus garage, by "Mode"; any other value shows neither.</summary>
    public void ModeCheck()
    {
        var mode = Prefs[Keys.Mode];
        if (mode == 1)
        {
            // The bus selection riding on the bus starts when it is shown and takes over from here.
            mainBus.SetActive(true);
            mainBus.transform.TweenMoveX(0f, DriveSeconds);
        }
        else if (mode == 0)
        {
            CarCheck();
            TyreSet();
            BumperSet();
            carSet.transform.TweenMoveX(0f, DriveSeconds);
            carAud.Play();
            StartSequence(SceneSetUp(), nameof(SceneSetUp));
        }
    }

    /// <summary>Every bus level button opens once the bus garage has been finished.</summary>
    public void BusCheck()
    {
        if (Prefs[Keys.BusComp] != 1) return;
        foreach (var button in selectionBtn) button.interactable = true;
    }

    /// <summary>Opens the car level buttons of the tasks reached, or all of them once a car is done.</summary>
    public void MenuCheck()
    {
        var open = Prefs[Keys.MenuLock] == 1 ? lvlBtn.Count : Math.Min(Prefs[Keys.Task], lvlBtn.Count);
        for (int i = 0; i < open; i++) lvlBtn[i].interactable = true;
    }

    IEnumerator<Wait?> SceneSetUp()
    {
        yield return Wait.Seconds(ArrivalWait);
        StopTyre();
        carAud.Stop();
        // The body settles on its springs as the car stops.
        carBody?.TweenLocalMoveY(SettleDip, SettleSeconds).SetLoops(2, LoopType.Yoyo);
        var task = Prefs[Keys.Task];
        if (task > 0 && Prefs[Keys.Decor] == 0 && Prefs[Keys.Leaf] != 1)
        {
            leafParent.SetActive(false);
            BarsIn();
            backBtn.SetActive(false);
            yield return Wait.Seconds(IndicatorWait);
            TaskHandler();
            Invoke(ShowRate, RateDelay, nameof(ShowRate));
        }
        else if (Prefs[Keys.Leaf] == 1)
        {
            yield return Wait.Seconds(LeafStartWait);
            Indicator(task)?.SetActive(false);
            SoundManager.MusicVolume(SoundManager.TaskMusic);
            Log.Info("LEAF");
            LeafSetUp();
            yield return Wait.Seconds(TaskStartWait);
            Leaf();
        }
        else if (Prefs[Keys.Decor] == 1)
        {
            menuBtn.SetActive(false);
            backBtn.SetActive(true);
            Indicator(task)?.SetActive(false);
            Log.Info("DECORATING");
            SoundManager.MusicVolume(SoundManager.TaskMusic);
            yield return Wait.Seconds(TaskStartWait);
            StartDecor();
            topBar.TweenAnchoredY(HubFraming.TopBarRest, HubFraming.BarSeconds);
            Prefs[Keys.Decor] = 0;
        }
        else
        {
            SoundManager.MusicVolume(SoundManager.FullMusic);
            BarsIn();
            backBtn.SetActive(false);
            yield return Wait.Seconds(IndicatorWait);
            TaskHandler();
        }
    }

    /// <summary>Stops every wheel and its rim where they are.</summary>
    public void StopTyre()
    {
        for (int i = 0; i < allTyre.Count; i++)
        {
            allTyre[i].enabled = false;
            if (i < rimSp.Count && rimSp[i].GetComponent<Z>() is { } rim) rim.enabled = false;
        }
    }

    /// <summary>Lights the indicator of the next task.</summary>
    public void TaskHandler()
    {
        Log.Info("Task Handler Call");
        Indicator(Prefs[Keys.Task])?.SetActive(true);
        Invoke(() => Screenshots.Request(World, "arrived"), HubFraming.BarSeconds + HubFraming.ShotSettle, "Snapshot");
    }

    /// <summary>The bars slide back in.</summary>
    void BarsIn()
    {
        HubFraming.BarsIn(bottomBar, topBar);
    }

    /// <summary>The indicator of a task number, or none for a number past the list.</summary>
    GameObject? Indicator(int task) => task >= 0 && task < taskIndi.Count ? taskIndi[task] : null;
}
