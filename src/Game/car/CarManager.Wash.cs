using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Scratch;
using FixShine.Engine.Tweens;
using FixShine.Game.Platform;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Car;

/// <summary>
/// The wash inside the hub: an optional step between the door and the bonnet, offered by a button
/// beside play. It has no place in the task order, so it leaves "Task" alone (counting it would skip
/// the bonnet); play goes on to the bonnet whether the car was washed or not.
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
    /// <summary>The wash button beside play, shown while the wash is on offer.</summary>
    public GameObject washBtn = null!;
    /// <summary>The drag hint shown once the hose is in (optional).</summary>
    public GameObject? washHint;

    bool _washing;

    /// <summary>The door is done and the car not washed yet.</summary>
    bool WashOffered => Prefs[Keys.Mode] == 0 && Prefs[Keys.C1] == CarStages.DoorRepaired;

    /// <summary>Offers the wash while the car waits for it.</summary>
    void OfferWash() => washBtn.SetActive(WashOffered);

    /// <summary>The wash button: the wash starts here, unless the player is already leaving for a task.</summary>
    public void WashPress()
    {
        if (_playPressed || _washing) return;
        Click();
        PlayerMovedOn();
        StartWash();
    }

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
        waterPipe.transform.TweenMoveX(0f, ToolSlideSeconds).OnComplete(() =>
        {
            washHint?.SetActive(_washing);
            Invoke(() => Screenshots.Request(World, "hose"), HubFraming.ShotSettle, "Snapshot");
        });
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
        HubFraming.BarsIn(bottomBar, topBar);
        backBtn.SetActive(false);
        washPanel.SetActive(false);
        washHint?.SetActive(false);
        dirtyCar.SetActive(false);
        mainCar.visible = true;
        CarStages.Reach(World.Prefs, CarStages.Washed);
        CarCheck();
        OfferWash();
        Cheer.Play(star, particleAud);
        Invoke(() => Screenshots.Request(World, "washed"), HubFraming.BarSeconds + HubFraming.ShotSettle, "Snapshot");
    }
}
