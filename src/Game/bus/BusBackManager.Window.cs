using System.Numerics;
using FixShine.Engine.Logging;
using FixShine.Engine.Rendering;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Game.Monetization;

namespace FixShine.Game.Bus;

/// <summary>The cracked back window: one tap per piece, three pieces, then the player places the new pane.</summary>
public sealed partial class BusBackManager
{
    public static readonly CameraShot WindowShot = new(new(-0.3f, -0.5f), 8f);
    public static readonly CameraShot AfterWindowShot = new(new(-0.38f, -1f), 12f);
    public const float HammerEnterSeconds = 0.5f, HammerMoveSeconds = 0.3f, WindowZoomSeconds = 1f;
    public const float HammerFillStep = 0.33f, HammerFillSeconds = 0.7f, NextMirrorDelay = 1f;
    /// <summary>The window has three pieces, whatever the arrays hold.</summary>
    public const int WindowPieces = 3;
    public const int FallingOrder = 19;
    public const float FallenScale = 1.2f, FallenScaleSeconds = 0.3f, FallenY = -8f, FallSeconds = 0.4f;
    public const float WindowDoneDelay = 0.7f;
    public const string DoorAdPlacement = "DoorAd", WindowDoneLine = "Window Done";

    /// <summary>A strike on its way: taps meanwhile strike nothing.</summary>
    bool _striking;

    public IEnumerator<Wait?> HammerSetup()
    {
        yield return Wait.Seconds(StepWait);
        Sparkle();
        yield return Wait.Seconds(StepWait);
        Zoom(WindowShot, ZoomSeconds);
        yield return Wait.Seconds(StepWait);
        hitArea.enabled = true;
        hammer.SetActive(true);
        MHand[0].SetActive(true);
        swipAud.Play();
        hammer.transform.TweenMove(hammerHit[0], HammerEnterSeconds);
    }

    /// <summary>A tap on the window: the hammer goes to the next piece and strikes it once it lands.</summary>
    public void HammerHit()
    {
        if (_striking || mirrorNo >= WindowPieces) return;
        _striking = true;
        hammer.transform.TweenMove(hammerHit[mirrorNo], HammerMoveSeconds).OnComplete(() =>
        {
            MHand[mirrorNo].SetActive(false);
            hitArea.enabled = false;
            hammer.GetComponent<Animator>()?.Play(BusClips.Strike);
            mirrorAud.Play();
            hammerFill.TweenFill(hammerFill.fillAmount + HammerFillStep, HammerFillSeconds);
            Invoke(NextMirror, NextMirrorDelay, nameof(NextMirror));
        });
    }

    /// <summary>The struck piece falls; the next waits for its own tap, or the window is empty.</summary>
    public void NextMirror()
    {
        if (mirrorNo >= WindowPieces) return;
        MHand[mirrorNo].SetActive(false);
        var piece = mirrorPiece[mirrorNo];
        piece.sprite = brokenPiece;
        mirrorDropAud.Play();
        piece.sortingOrder = FallingOrder;
        piece.transform.TweenScale(FallenScale, FallenScaleSeconds);
        piece.transform.TweenMoveY(FallenY, FallSeconds);
        mirrorNo++;
        mirrorAud.Stop();
        _striking = false;
        if (mirrorNo < WindowPieces)
        {
            hitArea.enabled = true;
            MHand[mirrorNo].SetActive(true);
            return;
        }
        hammerTick.SetActive(true);
        hammer.SetActive(false);
        StartSequence(WindowDone(), nameof(WindowDone));
    }

    public IEnumerator<Wait?> WindowDone()
    {
        yield return Wait.Seconds(WindowDoneDelay);
        piecesPar.SetActive(false);
        hitArea.gameObject.SetActive(false);
        planMirror.SetActive(true);
        Log.Info(WindowDoneLine);
        if (AdsManager.RemoteSettings.doorAd) AdsManager.Instance?.ShowInterstitial(DoorAdPlacement);
    }

    /// <summary>The new pane is in: the bars swap and the camera steps back for the patches.</summary>
    public void WindowFix()
    {
        Sparkle();
        BarSwip();
        Zoom(AfterWindowShot, WindowZoomSeconds);
        StartSequence(BrushSetup1(), nameof(BrushSetup1));
    }
}
