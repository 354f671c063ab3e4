using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Monetization;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Bus;

/// <summary>
/// The upgrade chooser the bus front and the bus back share: the panels slide in one after the
/// other, each apply (or "No thanks") slides its panel out and brings the next, the lights end in a
/// flash, and the progress bars swap once. Each scene gives its own <see cref="Upgrades"/> values
/// and what follows the last panel.
/// </summary>
public abstract class BusUpgradeManager : BusSceneManager
{
    public const float PanelShownY = 250f, PanelHiddenY = -500f, SlideOutSeconds = 0.5f;
    public const float NextOptionDelay = 1f, ZoomSeconds = 0.5f;
    public const float FlashLead = 1f, FlashOn = 0.5f, FlashGap = 0.2f;
    public const string AllDoneLine = "ALL DONE";

    public Camera mainCamera = null!;
    /// <summary>One panel per upgrade, in showing order; each carries its hand hint.</summary>
    public RectTransform[] upgradeOption = Array.Empty<RectTransform>();
    public GameObject flash = null!, endPanel = null!;
    public RectTransform[] bar = Array.Empty<RectTransform>();
    public ParticleEffect star = null!, starMist = null!;
    public AudioSource zoomAud = null!, swipAud = null!, particleAud = null!, particleAud1 = null!;
    /// <summary>The current upgrade panel.</summary>
    public int objNo;
    /// <summary>The bar on screen.</summary>
    public int barNo;

    /// <summary>
    /// Taken once a panel's choice (or pass) has been made, until the next panel has slid in:
    /// a second press while a panel slides schedules nothing more.
    /// </summary>
    bool _taken = true;

    public abstract BusUpgradeValues Upgrades { get; }

    /// <summary>What follows the last panel.</summary>
    protected abstract void AllPanelsDone();

    /// <summary>A panel's choice may be made now; false for a press while panels are on the move.</summary>
    protected bool TakeChoice()
    {
        if (_taken || objNo >= upgradeOption.Length) return false;
        _taken = true;
        return true;
    }

    /// <summary>The current panel leaves; the next one comes, or the chooser is done.</summary>
    public void NextOption()
    {
        if (objNo >= upgradeOption.Length) return;
        _taken = true;
        SlideOut(objNo);
        objNo++;
        if (objNo < upgradeOption.Length)
        {
            Sparkle();
            SlideIn(objNo);
        }
        else
        {
            Engine.Logging.Log.Info(AllDoneLine);
            AllPanelsDone();
        }
        if (objNo == Upgrades.ZoomPanel) Zoom(Upgrades.ZoomTo, ZoomSeconds);
    }

    /// <summary>
    /// "No thanks": the panel is passed without its upgrade, once however often it is pressed. Like an
    /// apply it slides out at once and the next comes once it is gone, so the two trays never cross.
    /// </summary>
    public void PassOption()
    {
        if (!TakeChoice()) return;
        Click();
        SlideOut(objNo);
        Invoke(NextOption, SlideOutSeconds, nameof(NextOption));
    }

    /// <summary>The lights blink twice, then the next panel (and, where the scene has one, an interstitial).</summary>
    public IEnumerator<Wait?> Flash()
    {
        yield return Wait.Seconds(FlashLead);
        flash.SetActive(true);
        yield return Wait.Seconds(FlashOn);
        flash.SetActive(false);
        yield return Wait.Seconds(FlashGap);
        flash.SetActive(true);
        yield return Wait.Seconds(FlashOn);
        flash.SetActive(false);
        NextOption();
        if (Upgrades.FlashAd is { } ad && ad.Flag(AdsManager.RemoteSettings)) AdsManager.Instance?.ShowInterstitial(ad.Placement);
    }

    /// <summary>The first progress bar leaves and the second comes in.</summary>
    public void BarSwip()
    {
        var from = Upgrades.BarsByCounter ? barNo : 0;
        if (BarSwipe.Next(bar, from) && Upgrades.BarsByCounter) barNo++;
    }

    /// <summary>A panel comes up and its hand hint starts; its buttons answer once it is up.</summary>
    protected void SlideIn(int panel)
    {
        upgradeOption[panel].TweenAnchoredY(PanelShownY, Upgrades.SlideInSeconds).OnComplete(() =>
        {
            if (panel == objNo) _taken = false;
        });
        if (upgradeOption[panel].gameObject.GetComponent<HandIndi>() is { } hint) hint.enabled = true;
    }

    protected void SlideOut(int panel) => upgradeOption[panel].TweenAnchoredY(PanelHiddenY, SlideOutSeconds);

    public void Sparkle()
    {
        star.Play();
        particleAud.Play();
    }

    /// <summary>The camera to a framing, with the zoom sound.</summary>
    protected void Zoom(CameraShot shot, float seconds)
    {
        zoomAud.Play();
        mainCamera.transform.TweenMove(shot.At, seconds);
        mainCamera.TweenOrthoSize(shot.Size, seconds);
    }

    /// <summary>Only the size changes.</summary>
    protected void Zoom(float size, float seconds)
    {
        zoomAud.Play();
        mainCamera.TweenOrthoSize(size, seconds);
    }
}
