using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Game.Monetization;

namespace FixShine.Game.Car;

/// <summary>The door's window: three glass pieces knocked out with the hammer, then the new glass.</summary>
public sealed partial class DoorManager
{
    public const string DoorAdPlacement = "DoorAd";
    const float HammerMoveSeconds = 0.3f;
    const float HammerFillStep = 0.33f, HammerFillSeconds = 0.7f;
    const float NextMirrorDelay = 1f;
    const int FallingPieceOrder = 25;
    const float FallingPieceScale = 2f, FallingPieceScaleSeconds = 0.3f;
    const float FallenY = -8f, FallSeconds = 0.4f;
    const float WindowDoneDelay = 0.7f;
    const float WaitFixingDelay = 0.7f;
    bool _striking;

    /// <summary>The window was touched: the hammer goes to the next piece and strikes it.</summary>
    public void HammerHit()
    {
        // Before the hammer step, mid-strike, or after the last piece, a touch must not move the count.
        if (!hammer.activeSelf || _striking || mirrorNo >= mirrorPiece.Length) return;
        _striking = true;
        // The touch was made: the hand that asked for it goes (the next piece shows its own).
        MHand[mirrorNo].SetActive(false);
        hammer.transform.TweenMove(hammerHit[mirrorNo], HammerMoveSeconds).OnComplete(() =>
        {
            hitArea.enabled = false;
            hammer.GetComponentInChildren<Engine.Rendering.Animator>()?.Play(DoorClips.HammerStrike);
            mirrorAud.Play();
            hammerFill.TweenFill(hammerFill.fillAmount + HammerFillStep, HammerFillSeconds);
            Invoke(NextMirror, NextMirrorDelay, nameof(NextMirror));
        });
    }

    /// <summary>The struck piece falls out; the next one is pointed at, or the window is done.</summary>
    public void NextMirror()
    {
        MHand[mirrorNo].SetActive(false);
        var piece = mirrorPiece[mirrorNo];
        piece.sprite = brokenPiece;
        mirrorDropAud.Play();
        piece.sortingOrder = FallingPieceOrder;
        piece.transform.TweenScale(FallingPieceScale, FallingPieceScaleSeconds);
        piece.transform.TweenMoveY(FallenY, FallSeconds);
        hitArea.enabled = true;
        mirrorNo++;
        mirrorAud.Stop();
        _striking = false;
        if (mirrorNo < mirrorPiece.Length)
        {
            MHand[mirrorNo].SetActive(true);
            return;
        }
        hammerTick.SetActive(true);
        Sparkle();
        hammer.SetActive(false);
        StartSequence(WindowDone(), nameof(WindowDone));
    }

    IEnumerator<Wait?> WindowDone()
    {
        yield return Wait.Seconds(WindowDoneDelay);
        piecesPar.SetActive(false);
        hitArea.gameObject.SetActive(false);
        planMirror.SetActive(true);
        if (AdsManager.RemoteSettings.doorAd) AdsManager.Instance?.ShowInterstitial(DoorAdPlacement);
        Log.Info("Window Done");
    }

    /// <summary>The new glass is in: the wrench comes a moment later.</summary>
    public void WindowFix() => Invoke(WaitFixing, WaitFixingDelay, nameof(WaitFixing));

    void WaitFixing()
    {
        Sparkle();
        openWrech.SetActive(true);
        doorNut.SetActive(false);
        planMirror.SetActive(false);
        carDoor.SetActive(false);
    }
}
