using FixShine.Engine.Logging;
using FixShine.Engine.Tweens;
using FixShine.Game.Shell;

namespace FixShine.Game.Car;

/// <summary>The play button through the task order, the mode operations and the end of a car.</summary>
public sealed partial class CarManager
{
    const float WipeDelay = 2f;
    public const string OutOfRange = "Adter 6";

    /// <summary>Set once the play button has started the next task; a second press while leaving does nothing.</summary>
    bool _playPressed;

    /// <summary>The play button: the leaves start at once, everything else behind a loading panel.</summary>
    public void PlayNext()
    {
        // Pressed once already, or the wash has the bars away: the next task waits.
        if (_playPressed || _washing) return;
        _playPressed = true;
        PlayerMovedOn();
        var task = Prefs[Keys.Task];
        if (task <= 0) Play();
        else if (task == LastTask) endLoading.gameObject.SetActive(true);
        else
        {
            loadingPanel.gameObject.SetActive(true);
            // The decoration's art waits for this press, away from the last task scene's textures; the bar's fill hides it.
            if (task == DecorTask) World.Scenes.Prefetch(World.Scenes.ActiveName, decorationSprites);
        }
        Click();
    }

    /// <summary>Opens the task "Task" points at.</summary>
    public void Play()
    {
        var task = Prefs[Keys.Task];
        Log.Info("Task Number" + task);
        if (task == LastTask)
        {
            endLoading.gameObject.SetActive(true);
            GameData.Send("Replay");
        }
        else if (TaskOrder.Car.Next(World.Prefs) is not { } step) Log.Error(OutOfRange);
        else if (step.Scene != Scenes.MainCar1) LoadTask(step);
        else PlayInHub(task, step);
        Prefs[Keys.CoinCheck] = task;
        Click();
    }

    /// <summary>The task scene <see cref="Play"/> will load, or null when it stays in the hub.</summary>
    public string? NextTaskScene() =>
        Prefs[Keys.Task] != LastTask && TaskOrder.Car.Next(World.Prefs) is { } step && step.Scene != Scenes.MainCar1 ? step.Scene : null;

    void LoadTask(TaskStep step)
    {
        World.Scenes.LoadAsync(step.Scene);
        GameData.Send("Play", step.Word, "Start");
    }

    /// <summary>The leaves, the rust or the decoration, played in the hub.</summary>
    void PlayInHub(int task, TaskStep step)
    {
        if (task == RustTask)
        {
            StartRust();
            GameData.Send("Play", step.Word, "Start");
            Indicator(RustTask)?.SetActive(false);
            return;
        }
        Prefs[task == LeafTask ? Keys.Leaf : Keys.Decor] = 1;
        ReloadHub();
        GameData.Send("Play", step.Word, "Start");
    }

    /// <summary>Plays on from the hub's washed and rusty look.</summary>
    public void Back()
    {
        Play();
        mainCar.gameObject.SetActive(false);
        dirtyCar.SetActive(true);
        rustCar.SetActive(true);
        HubFraming.BarsIn(bottomBar, topBar);
        Log.Error("CHk Prefs Back :" + Prefs[Keys.Task]);
    }

    /// <summary>Opens a task by its level number, outside the task order and without counting as a replay.</summary>
    public void Level(int level)
    {
        switch (level)
        {
            case 0: Prefs[Keys.Leaf] = 1; ReloadHub(); break;
            case 1: World.Scenes.LoadAsync(Scenes.DoorScene); break;
            case 2: World.Scenes.LoadAsync(Scenes.Bonnet); break;
            case 3: World.Scenes.LoadAsync(Scenes.TyreScene); break;
            case 4: loadingPanel.LoadingFill(); World.Scenes.LoadAsync(Scenes.BumberScene); break;
            case 5 or 6: Prefs[Keys.Decor] = 1; ReloadHub(); break;
        }
    }

    public void LeafMode() { Prefs[Keys.Leaf] = 1; ReloadHub(); }
    public void DoorMode() { Click(); World.Scenes.LoadAsync(Scenes.DoorScene); }
    public void BonnetMode() { Click(); World.Scenes.LoadAsync(Scenes.Bonnet); }
    public void TyreMode() { Click(); World.Scenes.LoadAsync(Scenes.TyreScene); }
    public void BumperMode() { Click(); World.Scenes.LoadAsync(Scenes.BumberScene); }
    public void DecorMode() { Click(); Prefs[Keys.Decor] = 1; ReloadHub(); }

    /// <summary>A bus level button: that scene at once, no panel and no click.</summary>
    public void BusScene(string scene) => World.Scenes.LoadAsync(scene);

    /// <summary>The decoration is done: the car is finished and the wipe follows in 2 s.</summary>
    public void NextCar()
    {
        if (IsInvoking(nameof(ResetSetting))) return;
        endLoading.gameObject.SetActive(true);
        Prefs[Keys.MenuLock] = 1;
        Prefs[Keys.Task] = LastTask;
        Prefs[Keys.CoinCheck] = LastTask;
        // The trays and the options not chosen make room for the bus garage's art, prepared in the two seconds before the wipe.
        decor.PutAway();
        World.Scenes.NarrowToShown(busGarageSprites);
        World.Scenes.Prefetch(World.Scenes.ActiveName, busGarageSprites);
        Invoke(ResetSetting, WipeDelay, nameof(ResetSetting));
    }

    /// <summary>Starts a new car in the bus garage: the wipe, then the hub again at once.</summary>
    public void ResetSetting()
    {
        CarCompletionWipe.Run(World.Prefs);
        Milestones.Reach(World, Milestones.CarComplete);
        World.Scenes.Load(World.Scenes.ActiveName);
    }

    /// <summary>Offers the rate panel.</summary>
    public void ShowRate() => ratePanel.ShowPanel();

    /// <summary>The player has moved on (a task, the wash, the level menu): a rate panel still to come would open under it, unseen.</summary>
    void PlayerMovedOn() => CancelInvoke(nameof(ShowRate));

    /// <summary>Pays the task reward now, if one is due.</summary>
    public void CoinCheck()
    {
        Log.Info(Prefs[Keys.CoinCheck] + "__  COIN  __  " + Prefs[Keys.Task]);
        coinManager.CoinCheck();
    }

    /// <summary>The active scene again, prepared in the background.</summary>
    void ReloadHub() => World.Scenes.LoadAsync(World.Scenes.ActiveName);

    static void Click() => SoundManager.instance?.btnCk.Play();
}
