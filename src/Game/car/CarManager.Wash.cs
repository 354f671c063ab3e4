using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Scratch;
using FixShine.Engine.Tweens;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Car;

/// <summary>
/// The wash inside the hub. It has no place in the task order and adds 1 to "Task" on every
/// completion, so nothing in the hub starts it between two tasks.
/// </summary>
public sealed partial class CarManager
{
    const float BottomAwaySeconds = 0.5f, TopAwaySeconds = 0.4f;
    const float ToolSlideSeconds = 1f, ToolAwayX = 20f;

    public DragControl waterPipe = null!;
    /// <summary>The dirty car shown during the wash; its dirt is the wash surface.</summary>
    public GameObject dirtyCar = null!;
    public ScratchSurface dirtScratch = null!;
    public ScratchCard dirtScratch1 = null!;
    /// <summary>The wash's progress panel, carrying the scratch task on the dirt.</summary>
    public GameObject washPanel = null!;

    bool _washing;

    /// <summary>Hands over the hose on the dirty car.</summary>
    public void StartWash()
    {
        if (_washing) return;
        _washing = true;
        mainCar.visible = false;
        dirtyCar.SetActive(true);
        bottomBar.TweenAnchoredY(BottomBarAway, BottomAwaySeconds);
        topBar.TweenAnchoredY(TopBarAway, TopAwaySeconds);
        backBtn.SetActive(true);
        washPanel.SetActive(true);
        dirtScratch.inputEnabled = true;
        waterPipe.transform.TweenMoveX(0f, ToolSlideSeconds);
        waterPipe._isStart = false;
        waterPipe.enabled = true;
    }

    /// <summary>The car is clean: the hose goes and the car keeps its washed look.</summary>
    public void WashComp()
    {
        if (!_washing) return;
        _washing = false;
        waterPipe.enabled = false;
        waterPipe.transform.TweenMoveX(ToolAwayX, ToolSlideSeconds);
        Log.Info("This has been done 2");
        Prefs[Keys.Task] = Prefs[Keys.Task] + 1;
        bottomBar.TweenAnchoredY(BottomBarRest, BarSeconds);
        topBar.TweenAnchoredY(TopBarRest, BarSeconds);
        backBtn.SetActive(false);
        washPanel.SetActive(false);
        dirtyCar.SetActive(false);
        mainCar.visible = true;
        CarStages.Reach(World.Prefs, CarStages.Washed);
        CarCheck();
    }
}
