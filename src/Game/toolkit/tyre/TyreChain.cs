using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scratch;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;

namespace FixShine.Game.Toolkit.Tyres;

/// <summary>
/// The tyre change any wheel runs: jack up, loosen the nuts, pull the old tyre, fit the new one and its
/// nuts, tighten, lower, foam and wash. Its numbers come from <see cref="tuning"/>; a garage's controller
/// adds its own choices by overriding <see cref="OldTyreOff"/> and <see cref="NutsTight"/>.
/// </summary>
public abstract partial class TyreChain : Behaviour
{
    const float JackCameraSeconds = 0.7f, CameraBackSeconds = 1f;
    const float JackArriveSeconds = 1f, LiftSeconds = 1.5f;
    const float CameraBackDelay = 1f;
    const float WrenchInSeconds = 0.7f;
    const float FillStep = 0.2f, FillSeconds = 0.3f;
    const int StepsToFull = 5;

    /// <summary>The wheel's values, given by the scene.</summary>
    public TyreTuning tuning = null!;

    public Camera mainCamera = null!;
    /// <summary>The scene's loading panel, shown by the scene's ending.</summary>
    public GameObject loadingPanel = null!;

    public GameObject jackMachine = null!, jackMachine2 = null!;
    /// <summary>Parts of the jack the steps never read.</summary>
    public GameObject? jackHandle, middleJack;
    public GameObject jackHand = null!;
    public Animator jackAnim = null!, jackAnim2 = null!;
    public AudioSource jackAud = null!;

    public GameObject rustTyre = null!, newTyre = null!;

    public GameObject[] nut = Array.Empty<GameObject>();
    /// <summary>Spin lines per nut, each with a disabled animator at first.</summary>
    public GameObject[] line = Array.Empty<GameObject>();
    /// <summary>What falls when the nuts drop.</summary>
    public GameObject[] nutParent = Array.Empty<GameObject>();
    /// <summary>Where the loosening wrench works on each nut.</summary>
    public Vector2[] machinePos = Array.Empty<Vector2>();
    public GameObject nutMachine = null!, nutHolder = null!, machineHand = null!;
    public AudioSource rmAudio = null!, nutAud = null!;
    /// <summary>Local position a loosened nut backs out to.</summary>
    public Vector2 nutPos;
    public Vector2 linePos;
    /// <summary>The current nut pass.</summary>
    public int nutNo;

    public GameObject[] cleanNut = Array.Empty<GameObject>();
    public GameObject[] cNut = Array.Empty<GameObject>();
    public GameObject[] cLine = Array.Empty<GameObject>();
    /// <summary>Each new nut's place, which is also where the tightening wrench works on it.</summary>
    public Vector2[] cleanNutPos = Array.Empty<Vector2>();
    public GameObject cleanNutMachine = null!, cleanMachineHand = null!;
    public AudioSource cmAudio = null!;

    public GameObject rustHand = null!, cleanHand = null!;
    /// <summary>Hint over the lowering jack; the chain shows it with the jack.</summary>
    public GameObject? jack2Hand;
    public AudioSource tyreAud1 = null!;
    public AudioSource? tyreAud2;

    public Image tyreFill = null!;
    public GameObject tyreTick = null!;
    public float tyreFillAmt;

    public GameObject foam = null!, water = null!;
    /// <summary>The foam layer's drawing, faded in when the foam step starts.</summary>
    public ScratchCard foamCar = null!;
    public ScratchSurface foamScratch = null!;
    public ScratchCard foamScratch1 = null!;
    public ScratchSurface waterScratch = null!;
    public ScratchCard waterScratch1 = null!;

    public GameObject endPanel = null!, dragIndi = null!;
    public ParticleEffect star = null!, starMist = null!;
    public AudioSource particleAud = null!, particleAud1 = null!, swipAud = null!;
    /// <summary>The x the wrench backs off to after the current nut.</summary>
    public float macxPos;

    int _fillSteps;

    /// <summary>The body the jack lifts (the car's or the bus's).</summary>
    protected abstract GameObject LiftedBody { get; }

    protected override void Start()
    {
        Opening();
        Invoke(FixJack, tuning.FixJackDelay, nameof(FixJack));
    }

    /// <summary>What the scene does as it opens, before the jack is called.</summary>
    protected virtual void Opening() { }

    /// <summary>Frames the jack's spot and brings the jack in.</summary>
    public void FixJack()
    {
        mainCamera.transform.TweenMoveX(tuning.JackCameraX, JackCameraSeconds).OnComplete(() =>
        {
            jackAud.Play();
            jackMachine.transform.TweenMove(tuning.JackParked, JackArriveSeconds).OnComplete(() =>
            {
                // Armed on arrival, so an early tap cannot lift the body before the hint asks for it.
                SetTouch(jackMachine, true);
                jackHand.SetActive(true);
            });
        });
        SetFoam();
    }

    /// <summary>Clears the foam surface so the foam is painted on later.</summary>
    public void SetFoam() => foamScratch.EraseAll();

    /// <summary>The touch on the jack: it lifts the body.</summary>
    public void Jack()
    {
        SetTouch(jackMachine, false);
        jackAnim.Play(TyreClips.Raise);
        jackHand.SetActive(false);
        LiftedBody.transform.TweenMoveY(tuning.BodyUpY, LiftSeconds).OnComplete(() =>
        {
            if (tuning.LiftedLine is { } lifted) Log.Info(lifted);
            Sparkle();
            AddFill();
            Invoke(CameraBack, CameraBackDelay, nameof(CameraBack));
        });
    }

    /// <summary>Back to the wheel; the loosening wrench comes in.</summary>
    public void CameraBack()
    {
        mainCamera.transform.TweenMoveX(tuning.WheelCameraX, CameraBackSeconds).OnComplete(() =>
        {
            nutMachine.transform.TweenMoveX(tuning.LooseWrenchX, WrenchInSeconds);
            swipAud.Play();
            machineHand.SetActive(true);
        });
    }

    /// <summary>One fill step of the bar; the step that fills it shows the tick.</summary>
    protected void AddFill()
    {
        _fillSteps++;
        tyreFillAmt += FillStep;
        tyreFill.TweenFill(tyreFillAmt, FillSeconds);
        if (BarFull) tyreTick.SetActive(true);
    }

    protected bool BarFull => _fillSteps >= StepsToFull;

    protected static void SetTouch(GameObject target, bool on)
    {
        if (target.GetComponent<Collider2D>() is { } touch) touch.enabled = on;
    }

    protected void Sparkle()
    {
        Cheer.Play(star, particleAud);
    }
}
