using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scratch;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Shell;

namespace FixShine.Game.Car;

/// <summary>
/// The tyre change: jack up, loosen the nuts, pull the rusty tyre, rim choice, new tyre and nuts,
/// tighten, tyre design, lower, foam and wash. The bar fills in five steps of 0.2.
/// </summary>
public sealed partial class TyreManager : Behaviour
{
    const float MusicVolume = 0.1f;
    const float FixJackDelay = 1f;
    const float JackCameraX = -7f, HomeCameraX = 0f;
    const float JackCameraSeconds = 0.7f, CameraBackSeconds = 1f;
    static readonly Vector2 JackParked = new(-10.3f, -5.5f);
    const float JackArriveSeconds = 1f;
    const float CarUpY = 6.5f, CarDownY = 6f, CarLiftSeconds = 1.5f;
    const float CameraBackDelay = 1f;
    const float WrenchInX = 0f, WrenchInSeconds = 0.7f;
    const float FillStep = 0.2f, FillSeconds = 0.3f;

    public Camera mainCamera = null!;
    /// <summary>The scene's loading panel; its fill-complete event calls <see cref="Replay"/>.</summary>
    public GameObject loadingPanel = null!;

    public GameObject jackMachine = null!, jackMachine2 = null!;
    /// <summary>Parts of the jack the steps never read.</summary>
    public GameObject? jackHandle, middleJack;
    public GameObject jackHand = null!;
    public Animator jackAnim = null!, jackAnim2 = null!;
    public AudioSource jackAud = null!;
    /// <summary>The car body the jack lifts.</summary>
    public GameObject carUpper = null!;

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

    public GameObject brokeRim = null!, newRim = null!, brokepiece = null!;
    public RectTransform rimBar = null!;
    public RectTransform tyreBar = null!;
    /// <summary>One object per tyre design on the wheel.</summary>
    public GameObject[] tyreSp = Array.Empty<GameObject>();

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

    protected override void Start()
    {
        if (SoundManager.instance is { } sound) sound.bgAud.volume = MusicVolume;
        World.Prefs.SetInt(Keys.CanSHow, 1);
        Invoke(FixJack, FixJackDelay, nameof(FixJack));
    }

    /// <summary>Frames the jack's spot and brings the jack in.</summary>
    public void FixJack()
    {
        mainCamera.transform.TweenMoveX(JackCameraX, JackCameraSeconds).OnComplete(() =>
        {
            jackAud.Play();
            jackMachine.transform.TweenMove(JackParked, JackArriveSeconds).OnComplete(() =>
            {
                // Armed on arrival, so an early tap cannot lift the car before the hint asks for it.
                SetTouch(jackMachine, true);
                jackHand.SetActive(true);
            });
        });
        SetFoam();
    }

    /// <summary>Clears the foam surface so the foam is painted on later.</summary>
    public void SetFoam() => foamScratch.EraseAll();

    /// <summary>The touch on the jack: it lifts the car.</summary>
    public void Jack()
    {
        SetTouch(jackMachine, false);
        jackAnim.Play(TyreClips.Raise);
        jackHand.SetActive(false);
        carUpper.transform.TweenMoveY(CarUpY, CarLiftSeconds).OnComplete(() =>
        {
            AddFill();
            Invoke(CameraBack, CameraBackDelay, nameof(CameraBack));
        });
    }

    /// <summary>Back to the wheel; the loosening wrench comes in.</summary>
    public void CameraBack()
    {
        mainCamera.transform.TweenMoveX(HomeCameraX, CameraBackSeconds).OnComplete(() =>
        {
            nutMachine.transform.TweenMoveX(WrenchInX, WrenchInSeconds);
            swipAud.Play();
            machineHand.SetActive(true);
        });
    }

    /// <summary>One fill step of the bar.</summary>
    void AddFill()
    {
        tyreFillAmt += FillStep;
        tyreFill.TweenFill(tyreFillAmt, FillSeconds);
    }

    static void SetTouch(GameObject target, bool on)
    {
        if (target.GetComponent<Collider2D>() is { } touch) touch.enabled = on;
    }

    void Celebrate()
    {
        star.Play();
        particleAud.Play();
    }
}
