using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Car;

/// <summary>
/// The bonnet repair: blow out the leaves, pick up the trash, wash off the mud, spray off the rust,
/// swap the battery and the engine for chosen ones, loosen and tighten the two pipe couplings.
/// </summary>
public sealed partial class BonnetManager : Behaviour
{
    const float OffstageX = 10f;
    const float SlideSeconds = 0.5f;
    const float StartPause = 0.5f;
    const float ShakeStrength = 0.1f, ShakeRandomness = 30f;
    const int VibrateMs = 20;
    /// <summary>Anchored y of a choice bar on screen, and below it.</summary>
    const float BarShownY = 0f, BarHiddenY = -1060f;
    const float BarInSeconds = 0.7f;

    public GameObject loadingPanel = null!, endPanel = null!;

    public GameObject[] leafCol = Array.Empty<GameObject>();
    public GameObject blower = null!;
    public Image leafFill = null!;
    public GameObject leafTick = null!;
    /// <summary>Where every blown leaf flies.</summary>
    public Vector2 leafPos;

    public GameObject[] grabage = Array.Empty<GameObject>();
    public GameObject[] grabageHand = Array.Empty<GameObject>();
    public AudioSource trashSwip1 = null!;

    public GameObject waterGun = null!, mudCot = null!, rustSpray = null!, rustCot = null!;

    public GameObject batterySet = null!, battery = null!, newBattery = null!;
    public RectTransform batteryBar = null!;
    public string[] batterySp = Array.Empty<string>();

    public GameObject[] openWrench = Array.Empty<GameObject>(), closeWrench = Array.Empty<GameObject>();
    public GameObject[] oWHand = Array.Empty<GameObject>(), cWHand = Array.Empty<GameObject>();
    public GameObject[] pipePiece = Array.Empty<GameObject>();
    public GameObject pipeOpen = null!, pipeClose = null!;
    public Animator open1 = null!, open2 = null!, close1 = null!, close2 = null!;
    public Image wrenchFill = null!;
    public GameObject wrenchTick = null!;

    public GameObject EngineSet = null!, engine = null!, newEngine = null!;
    public RectTransform engineBar = null!;
    public string[] engineSp = Array.Empty<string>();

    /// <summary>The two bar panels; the second takes over after the mud.</summary>
    public RectTransform[] bar = Array.Empty<RectTransform>();
    public GameObject dragIndi = null!;
    public ParticleEffect genPar = null!, batteryPar = null!, enginePar = null!, endPar = null!;
    public AudioSource swipAud = null!, particleAud = null!, particleAud1 = null!, outAud = null!, fixAud = null!;

    int leafCount, trashNo, pipeNo;

    protected override void Start() => StartSequence(Begin(), nameof(Begin));

    IEnumerator<Wait?> Begin()
    {
        SoundManager.MusicVolume(SoundManager.TaskMusic);
        yield return Wait.Seconds(StartPause);
        blower.transform.TweenMoveX(0f, SlideSeconds);
        swipAud.Play();
        yield return Wait.Seconds(StartPause);
        Drag(blower).enabled = true;
    }

    static DragControl Drag(GameObject tool) => tool.GetComponent<DragControl>()!;

    static Collider2D Touch(GameObject o) => o.GetComponentInChildren<Collider2D>()!;

    /// <summary>Shakes in place the way every part of this scene settles or comes loose.</summary>
    static void ShakePart(GameObject part, float seconds, int vibrato) =>
        part.transform.Shake(seconds, ShakeStrength, vibrato, ShakeRandomness, fadeOut: false, harmonic: true);

    void Sparkle()
    {
        Cheer.Play(genPar, particleAud);
    }
}
