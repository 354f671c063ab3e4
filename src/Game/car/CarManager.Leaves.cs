using FixShine.Engine.Core;
using FixShine.Engine.Tweens;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Car;

/// <summary>The leaf task inside the hub (task 0).</summary>
public sealed partial class CarManager
{
    const float RateAfterLeaves = 2f;

    /// <summary>The leaf task's progress panel.</summary>
    public GameObject leafBar = null!;

    /// <summary>Zooms onto the first leaf and shows the leaf bar.</summary>
    public override void LeafSetUp()
    {
        HubFraming.ZoomOnLeaves(mainCam, zoomAud);
        leafBar.SetActive(true);
    }

    /// <summary>Celebrates, pays the reward and brings the hub back for the door.</summary>
    protected override void LeavesDone()
    {
        Cheer.Play(star, particleAud);
        playbtnImg.sprite = nextBtnImg;
        leafBar.SetActive(false);
        HubFraming.ZoomOut(mainCam, zoomAud);
        CoinCheck();
        Indicator(Prefs[Shell.Keys.Task])?.SetActive(true);
        BarsIn();
        Invoke(ShowRate, RateAfterLeaves, nameof(ShowRate));
    }
}
