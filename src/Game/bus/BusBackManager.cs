using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scratch;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Bus;

/// <summary>
/// The bus back "BusBack" (level 3): the old sticker scraped, the dirt washed, the back window
/// knocked out and the new pane placed, two patches brushed and sprayed, the number plate, three
/// rear upgrades and the polish. The steps are split by task over this class's files.
/// </summary>
public sealed partial class BusBackManager : BusUpgradeManager
{
    public const float ToolEnterSeconds = 1f, ToolAwayX = 20f, StepWait = 1f;
    public const float OpeningZoom = 12.5f;
    public const float ScrapeJumpSeconds = 0.1f, ScrapeSparkleWait = 0.5f;
    public static readonly Vector2 ScrapeAway = new(20f, 0f);

    // Sticker and wash
    public GameObject sticker = null!, spatula = null!, waterGun = null!, Dirt = null!;
    public ScratchSurface StickerScratch = null!, dirtScratch = null!;
    public ScratchCard StickerScratch1 = null!, dirtScratch1 = null!;
    // Window
    public GameObject hammer = null!;
    public Vector2[] hammerHit = Array.Empty<Vector2>();
    public GameObject[] MHand = Array.Empty<GameObject>();
    public SpriteRenderer[] mirrorPiece = Array.Empty<SpriteRenderer>();
    public string brokenPiece = "";
    public Collider2D hitArea = null!;
    public GameObject piecesPar = null!, planMirror = null!;
    public Image hammerFill = null!;
    public GameObject hammerTick = null!;
    public AudioSource mirrorDropAud = null!, mirrorAud = null!;
    public int mirrorNo;
    // Brush and spray paint
    public SpriteRenderer[] scratches = Array.Empty<SpriteRenderer>();
    public GameObject[] brush = Array.Empty<GameObject>(), paintSplash = Array.Empty<GameObject>(), indi = Array.Empty<GameObject>();
    public ScratchSurface[] paintSplashScratch = Array.Empty<ScratchSurface>(), paintScratch = Array.Empty<ScratchSurface>();
    public ScratchCard[] paintSplashScratch1 = Array.Empty<ScratchCard>(), paintScratch1 = Array.Empty<ScratchCard>();
    public Image brushProgress = null!, sprayProgress = null!;
    public GameObject brushTick = null!, sprayTick = null!;
    public GameObject[] paintSpray = Array.Empty<GameObject>();
    // Number plate, upgrades, polish
    public SpriteRenderer numberPlate = null!;
    public GameObject numberPlateHand = null!;
    public string numberPlateSp = "";
    public SpriteRenderer[] light = Array.Empty<SpriteRenderer>();
    public SpriteRenderer board = null!;
    public AudioSource plateFixAud = null!;
    public GameObject spray = null!;
    public ScratchSurface shineScratch = null!;
    public ScratchCard shineScratch1 = null!;
    public GameObject DragIndi = null!;

    public override BusUpgradeValues Upgrades => BusUpgradeValues.Back;
    protected override bool BackShowsInterstitial => false;

    protected override void Start() => StartSequence(Opening(), nameof(Opening));

    IEnumerator<Wait?> Opening()
    {
        yield return Wait.Seconds(StepWait);
        Zoom(OpeningZoom, ZoomSeconds);
        SetScratch();
        yield return Wait.Seconds(StepWait);
        StickerSetup();
    }

    /// <summary>Both patches start without filler; the brushes paint it on.</summary>
    public void SetScratch()
    {
        foreach (var surface in paintSplashScratch) surface.EraseAll();
    }

    /// <summary>The shared button click.</summary>
    public new void Click() => BusSceneManager.Click();

    /// <summary>A tool slides in to its place along x; once there it can be taken, with the drag hint.</summary>
    void Enter(GameObject tool, float x, Action? arrived = null)
    {
        swipAud.Play();
        tool.transform.TweenMoveX(x, ToolEnterSeconds).OnComplete(() =>
        {
            Drag(tool).enabled = true;
            DragIndi.transform.position = tool.transform.position;
            DragIndi.SetActive(true);
            arrived?.Invoke();
        });
    }

    /// <summary>A finished tool is put away.</summary>
    void Leave(GameObject tool)
    {
        swipAud.Play();
        Drag(tool).enabled = false;
        tool.transform.TweenMoveX(ToolAwayX, ToolEnterSeconds);
    }

    /// <summary>Halfway through a scrape the tool jumps away and comes back fresh, to be taken again.</summary>
    void ScrapeRestart(GameObject tool, string sequence)
    {
        tool.SetActive(false);
        tool.transform.TweenMove(ScrapeAway, ScrapeJumpSeconds);
        StartSequence(ScrapeBack(tool), sequence);
    }

    IEnumerator<Wait?> ScrapeBack(GameObject tool)
    {
        yield return Wait.Seconds(ScrapeSparkleWait);
        Sparkle();
        yield return Wait.Seconds(StepWait);
        Drag(tool)._isStart = false;
        tool.SetActive(true);
        DragIndi.SetActive(true);
    }

    static DragControl Drag(GameObject tool) => tool.GetComponent<DragControl>()!;
}
