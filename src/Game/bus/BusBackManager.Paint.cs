/*
 * Runs the patch repair as a chain of timed sequences, from the filler brushes to the paint
 * sprays. Each setup sequence moves the camera and hands over a tool, the tool's held frames open
 * its surface through Work, and the matching done method puts the tool away, raises a progress bar
 * and starts the next setup. Index 0 is the right patch and index 1 the left in the tool, hint and
 * surface arrays alike. The chain starts from WindowFix and ends by making the number plate
 * tappable.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Game.Monetization;

namespace FixShine.Game.Bus;

/// <summary>The two worn patches: filler brushed on each, then each sprayed in the bus's paint.</summary>
public sealed partial class BusBackManager
{
    public static readonly CameraShot RightPatch = new(new(3.5f, -2f), 8f), LeftPatch = new(new(-4.5f, -2f), 8f);
    public static readonly CameraShot PatchesDone = new(new(-0.36f, -1f), 12.5f);
    public static readonly CameraShot RightSpray = new(new(3.75f, -2f), 8f), LeftSpray = new(new(-4.2f, -2.4f), 8f);
    public static readonly CameraShot PaintedShot = new(new(-0.38f, -1f), 12f);
    /// <summary>
    /// Brush and spray stop at the same x on a patch. These values equal the filler shots' x, while
    /// the spray shots sit slightly aside, at 3.75 and -4.2.
    /// </summary>
    public const float RightToolX = 3.5f, LeftToolX = -4.5f;
    public const float PatchZoomSeconds = 1f, ScratchFadeSeconds = 0.1f, HalfFill = 0.5f, FillSeconds = 1f;
    public const float BrushHintWait = 0.5f, BrushAdWait = 0.5f, SprayLead = 2f;
    public const string BrushAdPlacement = "BrushAd";

    public IEnumerator<Wait?> BrushSetup1()
    {
        yield return Wait.Seconds(StepWait);
        Zoom(RightPatch, PatchZoomSeconds);
        yield return Wait.Seconds(StepWait);
        foreach (var marks in scratches) marks.TweenAlpha(1f, ScratchFadeSeconds);
        HandNow(brush[0], RightToolX);
        yield return Wait.Seconds(BrushHintWait);
        indi[0].SetActive(true);
        DragIndi.SetActive(true);
    }

    public void Brush1() => Work(paintSplashScratch, paintSplashScratch1, 0);

    public void BrushSplashDone1()
    {
        Leave(brush[0]);
        brushProgress.TweenFill(HalfFill, FillSeconds);
        StartSequence(BrushSetup2(), nameof(BrushSetup2));
    }

    public IEnumerator<Wait?> BrushSetup2()
    {
        yield return Wait.Seconds(StepWait);
        zoomAud.Play();
        // Both patch shots share the size 8, so only the camera's position has to move, and the
        // zoom sound is played here directly.
        mainCamera.transform.TweenMove(LeftPatch.At, PatchZoomSeconds);
        yield return Wait.Seconds(StepWait);
        HandNow(brush[1], LeftToolX);
        DragIndi.SetActive(true);
        indi[1].SetActive(true);
    }

    public void Brush2() => Work(paintSplashScratch, paintSplashScratch1, 1);

    public void BrushSplashDone2()
    {
        Leave(brush[1]);
        // Adds to the fill as it stands at this moment, so the first half must have finished its
        // one-second tween: 0.5 + 0.5 gives a full bar, but a start at 0.4 would end at 0.9.
        brushProgress.TweenFill(brushProgress.fillAmount + HalfFill, FillSeconds);
        StartSequence(PaintSetup(), nameof(PaintSetup));
    }

    public IEnumerator<Wait?> PaintSetup()
    {
        yield return Wait.Seconds(StepWait);
        brushTick.SetActive(true);
        Zoom(PatchesDone, ZoomSeconds);
        yield return Wait.Seconds(BrushAdWait);
        star.Play();
        // Runs in the wide shot, before the camera closes in for spraying, so the filler is
        // already gone when the first spray arrives.
        BrushDone();
        particleAud.Play();
        yield return Wait.Seconds(SprayLead);
        Zoom(RightSpray, PatchZoomSeconds);
        yield return Wait.Seconds(StepWait);
        HandNow(paintSpray[0], RightToolX);
        indi[0].SetActive(true);
        DragIndi.SetActive(true);
    }

    /// <summary>Both patches are filled: the filler is smoothed away, and the brushing may bring an interstitial.</summary>
    public void BrushDone()
    {
        foreach (var splash in paintSplash) splash.SetActive(false);
        // Shown only with the remote switch on and a manager present. The sequence does not wait
        // for the ad; it simply carries on with its SprayLead pause.
        if (AdsManager.RemoteSettings.BusBack) AdsManager.Instance?.ShowInterstitial(BrushAdPlacement);
    }

    public void Paint1() => Work(paintScratch, paintScratch1, 0);

    public void PaintDone1()
    {
        Leave(paintSpray[0]);
        sprayProgress.TweenFill(HalfFill, FillSeconds);
        StartSequence(PaintSetup2(), nameof(PaintSetup2));
    }

    public IEnumerator<Wait?> PaintSetup2()
    {
        yield return Wait.Seconds(StepWait);
        zoomAud.Play();
        mainCamera.transform.TweenMove(LeftSpray.At, PatchZoomSeconds);
        yield return Wait.Seconds(StepWait);
        HandNow(paintSpray[1], LeftToolX);
        indi[1].SetActive(true);
        DragIndi.SetActive(true);
    }

    public void Paint2() => Work(paintScratch, paintScratch1, 1);

    public void PaintDone2()
    {
        Leave(paintSpray[1]);
        // Same sum as the brush bar: the half from the right patch must be in place for this one
        // to reach full.
        sprayProgress.TweenFill(sprayProgress.fillAmount + HalfFill, FillSeconds);
        StartSequence(PaintCompleted(), nameof(PaintCompleted));
    }

    public IEnumerator<Wait?> PaintCompleted()
    {
        yield return Wait.Seconds(StepWait);
        sprayTick.SetActive(true);
        Zoom(PaintedShot, PatchZoomSeconds);
        yield return Wait.Seconds(StepWait);
        Sparkle();
        yield return Wait.Seconds(StepWait);
        numberPlateHand.SetActive(true);
        // FixNumberPlate ignores taps while the plate's collider is off, so this is what opens the
        // next stage.
        Arm(numberPlate.gameObject, true);
    }

    /// <summary>A patch tool's held frames: its surface takes the work, and the patch's hint goes.</summary>
    void Work(Engine.Scratch.ScratchSurface[] surfaces, Engine.Scratch.ScratchCard[] cards, int patch)
    {
        // Repeating this on each held frame is harmless, as it only sets the same flags again. The
        // surface and its card are switched on as a pair.
        surfaces[patch].inputEnabled = true;
        cards[patch].inputEnabled = true;
        indi[patch].SetActive(false);
    }

    /// <summary>A patch tool comes in and can be taken at once.</summary>
    void HandNow(GameObject tool, float x)
    {
        swipAud.Play();
        // Enabled before the entry tween starts, so the player may grab the tool while it is still
        // sliding in.
        Drag(tool).enabled = true;
        tool.transform.TweenMoveX(x, ToolEnterSeconds);
        // The tool has only begun to move, so the hint takes the tool's height but the x where it
        // will stop. Callers show the hint after this call, when it is already in place.
        DragIndi.transform.position = tool.transform.position with { X = x };
    }
}
