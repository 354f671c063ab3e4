using System.Numerics;
using FixShine.Engine.Logging;
using FixShine.Engine.Rendering;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;

namespace FixShine.Game.Bus;

/// <summary>The cracked windscreen: the first tap knocks out pieces 0 to 2, the second the rest; then the new glass.</summary>
public sealed partial class BusBonnetManager
{
    public const float MirrorZoom = 6.5f, GrillZoom = 6f;
    public const float HammerEnterSeconds = 1f, HammerMoveSeconds = 0.3f;
    public const float HammerFillStep = 0.16f, HammerFillSeconds = 0.7f, NextMirrorDelay = 1f;
    /// <summary>The piece after which the hammer waits for the second tap.</summary>
    public const int SecondTapPiece = 3;
    public const int FallingOrder = 19;
    public const float FallenScale = 0.5f, FallenScaleSeconds = 0.3f, FallenLocalY = -1.2f, FallSeconds = 0.4f;
    public static readonly Vector2 NewMirrorFitted = new(-0.02f, -0.03f);
    public const float FoamBottleX = -0.5f, FoamFadeSeconds = 0.1f;
    public const string SecondTapLine = "Mirror 3", MirrorDoneLine = "Mirror Complete";

    /// <summary>A strike on its way: taps meanwhile strike nothing.</summary>
    bool _striking;

    public void MirrorSetup() => StartSequence(MirrorOpening(), nameof(MirrorSetup));

    IEnumerator<Wait?> MirrorOpening()
    {
        Zoom(MirrorZoom, ZoomSeconds);
        yield return Wait.Seconds(StepWait);
        swipAud.Play();
        hammer.transform.TweenMove(hammerHit[mirrorNo], HammerEnterSeconds);
        yield return Wait.Seconds(StepWait);
        hitArea.enabled = true;
        MHand[0].SetActive(true);
    }

    /// <summary>A tap on the windscreen, or the next strike of a run: the hammer goes to the piece and strikes.</summary>
    public void HammerHit()
    {
        if (_striking || mirrorNo >= mirrorPiece.Length) return;
        _striking = true;
        foreach (var hand in MHand) hand.SetActive(false);
        hitArea.enabled = false;
        hammer.transform.TweenMove(hammerHit[mirrorNo], HammerMoveSeconds).OnComplete(() =>
        {
            hammer.GetComponent<Animator>()?.Play(BusClips.Strike);
            mirrorAud.Play();
            hammerFill.TweenFill(hammerFill.fillAmount + HammerFillStep, HammerFillSeconds);
            Invoke(NextMirror, NextMirrorDelay, nameof(NextMirror));
        });
    }

    /// <summary>The struck piece drops out; the run goes on, waits for the second tap, or the windscreen is empty.</summary>
    public void NextMirror()
    {
        if (mirrorNo >= mirrorPiece.Length) return;
        var piece = mirrorPiece[mirrorNo];
        piece.sprite = brokenPiece;
        mirrorDropAud.Play();
        piece.sortingOrder = FallingOrder;
        piece.transform.TweenScale(FallenScale, FallenScaleSeconds);
        piece.transform.TweenLocalMoveY(FallenLocalY, FallSeconds);
        mirrorNo++;
        mirrorAud.Stop();
        _striking = false;
        if (mirrorNo == SecondTapPiece && mirrorNo < mirrorPiece.Length)
        {
            hammer.transform.TweenMove(hammerHit[SecondTapPiece], HammerMoveSeconds);
            MHand[1].SetActive(true);
            hitArea.enabled = true;
            Log.Info(SecondTapLine);
        }
        else if (mirrorNo < mirrorPiece.Length) HammerHit();
        else
        {
            hammerTick.SetActive(true);
            hammer.SetActive(false);
            Log.Info(MirrorDoneLine);
            StartSequence(PlaceMirror(), nameof(PlaceMirror));
        }
    }

    /// <summary>The new glass comes down into the frame, then the foam bottle for the grill.</summary>
    public IEnumerator<Wait?> PlaceMirror()
    {
        yield return Wait.Seconds(StepWait);
        newMirror.transform.TweenLocalMove(NewMirrorFitted, HammerEnterSeconds);
        yield return Wait.Seconds(StepWait);
        MirrorComp();
        Sparkle();
        yield return Wait.Seconds(ZoomSeconds);
        Zoom(GrillZoom, ZoomSeconds);
        yield return Wait.Seconds(StepWait);
        Enter(foam, FoamBottleX);
        foamSp.TweenAlpha(1f, FoamFadeSeconds);
        yield return Wait.Seconds(StepWait);
        grillOutLine.SetActive(true);
        dragIndi.SetActive(true);
        Tool(foam).enabled = true;
    }

    /// <summary>The cracked pieces go for good.</summary>
    public void MirrorComp()
    {
        foreach (var piece in mirrorPiece) piece.gameObject.SetActive(false);
    }
}
