using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scratch;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Car;

/// <summary>
/// The door repair: trash, insects with the spray, foam, wash, the broken window knocked out with
/// the hammer, the new glass, the wrench loosening and tightening the door, then the end panel.
/// </summary>
public sealed partial class DoorManager : Behaviour, IInsectKiller
{
    /// <summary>Where retired tools wait, right of the view.</summary>
    const float OffstageX = 10f;
    const float RetireSeconds = 0.7f;
    const float SlideInSeconds = 0.5f;

    static readonly PerWorld<DoorManager> Live = new();

    /// <summary>The live world's door controller.</summary>
    public static DoorManager? instance { get => Live.Value; set => Live.Value = value; }

    public GameObject loadingPanel = null!, endPanel = null!;

    public GameObject[] trash = Array.Empty<GameObject>();
    /// <summary>One hand hint per trash item, same order.</summary>
    public GameObject[] tHand = Array.Empty<GameObject>();
    public AudioSource trashSwip1 = null!;

    public GameObject spray = null!, insects = null!;
    public Image insectFill = null!;
    public GameObject insectTick = null!;
    public AudioSource insectAud = null!;

    public GameObject foam = null!, water = null!;
    public ScratchSurface foamScratch = null!, waterScratch = null!;
    public ScratchCard foamScratch1 = null!, waterScratch1 = null!;

    public GameObject hammer = null!;
    /// <summary>Where the hammer stands to strike each glass piece.</summary>
    public Vector2[] hammerHit = Array.Empty<Vector2>();
    public GameObject[] MHand = Array.Empty<GameObject>();
    public SpriteRenderer[] mirrorPiece = Array.Empty<SpriteRenderer>();
    /// <summary>Sprite a struck piece turns into as it falls out.</summary>
    public string brokenPiece = "";
    public Collider2D hitArea = null!;
    public GameObject piecesPar = null!, hammerPar = null!, planMirror = null!;
    public Image hammerFill = null!;
    public GameObject hammerTick = null!;
    public AudioSource mirrorAud = null!, mirrorDropAud = null!;
    /// <summary>The two bar panels; the second takes over for the hammer and wrench.</summary>
    public RectTransform[] bar = Array.Empty<RectTransform>();

    public GameObject openWrech = null!, closeWrech = null!, wrenchTool = null!, doorNut = null!, carDoor = null!;
    public Animator openNut = null!, closeNut = null!, tightNut = null!;
    public Image wrenchFill = null!;
    public GameObject wrenchTick = null!;
    public AudioSource wrenchOpenAud = null!, wrenchCloseAud = null!;
    /// <summary>Authored; no step reads it.</summary>
    public Vector2 wrenchPos;

    public GameObject dragIndi = null!;
    public AudioSource swipAud = null!, particleAud = null!, particleAud1 = null!;
    public ParticleEffect star = null!, starMist = null!;

    public int trashNo;
    /// <summary>Insects left; authored as the number of insects.</summary>
    public int insectNo;
    public int mirrorNo;

    protected override void Start()
    {
        SoundManager.MusicVolume(SoundManager.TaskMusic);
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Takes a tool away: silent first, then off stage. The returned move is the retire's end.</summary>
    Tween Retire(GameObject tool)
    {
        tool.GetComponent<DragControl>()!.enabled = false;
        return tool.transform.TweenMoveX(OffstageX, RetireSeconds);
    }

    /// <summary>Slides a tool in, then shows the drag hint and makes the tool live.</summary>
    void HandOver(GameObject tool, Vector2 spot)
    {
        tool.SetActive(true);
        swipAud.Play();
        tool.transform.TweenMove(spot, SlideInSeconds).OnComplete(() =>
        {
            dragIndi.SetActive(true);
            tool.GetComponent<DragControl>()!.enabled = true;
        });
    }

    void Sparkle()
    {
        Cheer.Play(star, particleAud);
    }

    void BigSparkle()
    {
        Cheer.Play(starMist, particleAud1);
    }
}
