using FixShine.Engine.Tweens;
using FixShine.Game.Shell;

namespace FixShine.Game.Toolkit.Tyres;

public abstract partial class TyreChain
{
    const float WrenchOutLeftX = -15f, WrenchOutLeftSeconds = 1f;
    /// <summary>Seconds between the last choice (or the tightening) and the jack's lowering form.</summary>
    protected const float RemoveJackDelay = 1f;
    const float ResetCameraDelay = 2.5f;
    const float ToolInSeconds = 0.5f, FoamFadeSeconds = 0.1f;

    /// <summary>The last nut is tight: the wrench leaves, the foam bottle is readied.</summary>
    public void EndCleanNut()
    {
        SoundManager.instance?.stopVibration();
        tyreFill.TweenFill(tyreFillAmt, FillSeconds);
        if (tuning.SwipeAsWrenchesLeave) swipAud.Play();
        cleanNutMachine.transform.TweenMoveX(WrenchOutLeftX, WrenchOutLeftSeconds).OnComplete(() =>
        {
            Sparkle();
            NutsTight();
            foam.SetActive(true);
            AddFill();
        });
    }

    /// <summary>The tightening wrench has gone: the jack is lowered next (a garage with a design choice asks it here).</summary>
    protected virtual void NutsTight() => Invoke(RemoveJack, RemoveJackDelay, nameof(RemoveJack));

    /// <summary>The jack turns into its lowering form and the camera goes to it.</summary>
    public void RemoveJack()
    {
        jackMachine2.SetActive(true);
        jackMachine.SetActive(false);
        SetTouch(jackMachine2, true);
        mainCamera.transform.TweenMoveX(tuning.JackCameraX, JackCameraSeconds);
    }

    /// <summary>The touch on the lowering jack: the body comes down.</summary>
    public void Jack2()
    {
        SetTouch(jackMachine2, false);
        jack2Hand?.SetActive(false);
        jackAnim2.Play(TyreClips.Lower);
        LiftedBody.transform.TweenMoveY(tuning.BodyRestY, LiftSeconds);
        Invoke(ResetCamera, ResetCameraDelay, nameof(ResetCamera));
    }

    /// <summary>Back to the wheel; the foam bottle is handed over.</summary>
    public void ResetCamera()
    {
        // Without a design choice the bar's last step comes with the lowering.
        if (!BarFull) AddFill();
        mainCamera.transform.TweenMoveX(tuning.WheelCameraX, CameraBackSeconds).OnComplete(() =>
        {
            foam.transform.TweenMoveX(tuning.FoamInX, ToolInSeconds);
            swipAud.Play();
            dragIndi.SetActive(true);
            Drag(foam).enabled = true;
            foamCar.TweenAlpha(1f, FoamFadeSeconds);
        });
        Ask(tuning.LoweringAd);
    }
}
