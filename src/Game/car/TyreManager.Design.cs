using FixShine.Engine.Tweens;
using FixShine.Game.Shell;

namespace FixShine.Game.Car;

public sealed partial class TyreManager
{
    const float TyreBarOutY = -400f, TyreBarOutSeconds = 0.7f;
    const float WrenchOutLeftSeconds = 1f;
    const float RemoveJackDelay = 1f;
    const float ResetCameraDelay = 2.5f;
    const float ToolInX = 0f, ToolInSeconds = 0.5f, FoamFadeSeconds = 0.1f;

    /// <summary>Set by the first design choice; later taps on the bar change nothing.</summary>
    bool designChosen;

    /// <summary>The last nut is tight: the wrench leaves and the design bar comes up.</summary>
    public void EndCleanNut()
    {
        SoundManager.instance?.stopVibration();
        tyreFill.TweenFill(tyreFillAmt, FillSeconds);
        cleanNutMachine.transform.TweenMoveX(WrenchOutLeftX, WrenchOutLeftSeconds).OnComplete(() =>
        {
            Celebrate();
            tyreBar.TweenAnchoredY(BarInY, BarInSeconds);
            foam.SetActive(true);
            AddFill();
            tyreTick.SetActive(true);
        });
    }

    /// <summary>Brings the design bar up (for a scene button; the chain does it itself).</summary>
    public void TyreOption() => tyreBar.TweenAnchoredY(BarInY, BarInSeconds);

    /// <summary>A design button: that design goes on the wheel and, in normal play, is kept for the hub.</summary>
    public void SelectTyre(int index)
    {
        if (designChosen || index < 0 || index >= tyreSp.Length) return;
        designChosen = true;
        SoundManager.instance?.btnCk.Play();
        foreach (var design in tyreSp) design.SetActive(false);
        tyreSp[index].SetActive(true);
        tyreBar.TweenAnchoredY(TyreBarOutY, TyreBarOutSeconds);
        if (CarTaskEnding.Keeps(World)) World.Prefs.SetInt(Keys.Ct1, index + 1);
        Celebrate();
        Invoke(RemoveJack, RemoveJackDelay, nameof(RemoveJack));
    }

    /// <summary>The jack turns into its lowering form and the camera goes to it.</summary>
    public void RemoveJack()
    {
        jackMachine2.SetActive(true);
        jackMachine.SetActive(false);
        SetTouch(jackMachine2, true);
        mainCamera.transform.TweenMoveX(JackCameraX, JackCameraSeconds);
    }

    /// <summary>The touch on the lowering jack: the car comes down.</summary>
    public void Jack2()
    {
        SetTouch(jackMachine2, false);
        jack2Hand?.SetActive(false);
        jackAnim2.Play(TyreClips.Lower);
        carUpper.transform.TweenMoveY(CarDownY, CarLiftSeconds);
        Invoke(ResetCamera, ResetCameraDelay, nameof(ResetCamera));
    }

    /// <summary>Back to the wheel; the foam bottle is handed over.</summary>
    public void ResetCamera()
    {
        mainCamera.transform.TweenMoveX(HomeCameraX, CameraBackSeconds).OnComplete(() =>
        {
            foam.transform.TweenMoveX(ToolInX, ToolInSeconds);
            swipAud.Play();
            dragIndi.SetActive(true);
            Drag(foam).enabled = true;
            FadeCard(foamCar, 1f, FoamFadeSeconds);
        });
    }
}
