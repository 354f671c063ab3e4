using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scratch;
using FixShine.Engine.Ui;

namespace FixShine.Game.Bus;

/// <summary>
/// The bus front "BusBonnet" (level 5): the bonnet's dents, the pliers, the old bumper hammered and
/// replaced, the headlight, the windscreen knocked out and set new, the grill foamed and sponged,
/// then four upgrades. The steps are split by task over this class's files.
/// </summary>
public sealed partial class BusBonnetManager : BusUpgradeManager
{
    public const float ToolEnterSeconds = 1f, ToolAwayX = 20f, StepWait = 1f, HintWait = 1.3f;

    // Bonnet
    public GameObject bonnetHammer = null!, bonnetHand = null!;
    public Animator bonnetHitAnim = null!;
    public Animator[] duntAnim = Array.Empty<Animator>();
    public int duntNo;
    public SpriteRenderer damageBonnet = null!;
    public Image bonnetFill = null!;
    public GameObject bonnetTick = null!;
    // Pliers
    public GameObject plass = null!, plassHolder = null!, plassHand = null!;
    public Animator plassAnim = null!;
    public Image plassFill = null!;
    public GameObject plassTick = null!;
    // Bumper
    public GameObject bumperHammer = null!, bumperHolder = null!, boumperHand = null!, newBumper = null!;
    public Animator bumperHitAnim = null!;
    public Image bumperFill = null!;
    public GameObject bumperTick = null!;
    public AudioSource newSwip = null!, fixBump = null!;
    // Headlight
    public Animator lightAnim = null!;
    public GameObject lightHand = null!;
    /// <summary>No step drives them.</summary>
    public Image lightFill = null!;
    public GameObject lightTick = null!;
    // Mirror
    public GameObject hammer = null!;
    public Vector2[] hammerHit = Array.Empty<Vector2>();
    public GameObject[] MHand = Array.Empty<GameObject>();
    public SpriteRenderer[] mirrorPiece = Array.Empty<SpriteRenderer>();
    public string brokenPiece = "";
    public Collider2D hitArea = null!;
    public GameObject newMirror = null!;
    public Image hammerFill = null!;
    public GameObject hammerTick = null!;
    public AudioSource mirrorDropAud = null!, mirrorAud = null!;
    public int mirrorNo;
    // Grill
    public GameObject foam = null!, sponge = null!;
    public SpriteRenderer foamSp = null!;
    public ScratchSurface foamScratch = null!, spongeScratch = null!;
    public ScratchCard foamScratch1 = null!, spongeScratch1 = null!;
    public GameObject newGrill = null!, grillOutLine = null!, dragIndi = null!;
    // Upgrades
    public GameObject[] light = Array.Empty<GameObject>();
    public GameObject board = null!, numberPlate = null!;
    public string[] bumperCollection = Array.Empty<string>();
    public SpriteRenderer bumperSp = null!;
    /// <summary>The headlight styles and plate styles the panels offer; the chosen one is drawn before it is fitted.</summary>
    public string[] lightStyles = Array.Empty<string>(), plateStyles = Array.Empty<string>();
    public AudioSource fixingAud = null!;

    public override BusUpgradeValues Upgrades => BusUpgradeValues.Front;

    protected override void Start() => BonnetSetup();

    /// <summary>Replays nothing: home to the hub, no sound, no level check.</summary>
    public void Replay() => Next();

    /// <summary>The shared button click.</summary>
    public new void Click() => BusSceneManager.Click();

    static void Arm(GameObject target, bool on)
    {
        if (target.GetComponent<Collider2D>() is { } touch) touch.enabled = on;
    }
}
