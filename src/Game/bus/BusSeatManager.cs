using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scratch;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Platform;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Bus;

/// <summary>
/// The bonus seat repair "BusSeat": trash, the blower on the dust, the vacuum on the seat, the
/// insects, the broken spring pulled with the pliers, its holder cut, cotton stuffed in, and the
/// stitch lines sewn. Three bar panels follow the work. Leaving counts no level.
/// </summary>
public sealed partial class BusSeatManager : BusSceneManager
{
    public const float OpeningWait = 1f;
    public const float TrashGrow = 0.5f, TrashGrowSeconds = 0.4f, TrashFill = 0.16f, TrashFillSeconds = 0.3f;
    public const float TrashAwayX = -15f, TrashAwaySeconds = 0.4f, TrashNextWait = 0.7f, FullSeconds = 0.1f;
    public const int TrashOrder = 30, TrashVibrateMs = 20;
    public const float ToolAwayX = 20f, ToolAwaySeconds = 0.7f;
    public const string TrashDoneLine = "Clean Trash Finish";

    public Camera mainCamera = null!;
    public GameObject[] grabage = Array.Empty<GameObject>(), grabageHand = Array.Empty<GameObject>();
    public GameObject grabageTick = null!;
    public Image grabageFill = null!;
    public AudioSource trashSwip1 = null!;
    /// <summary>The seat's pictures, one per stage, and the sprite that shows the stage reached.</summary>
    public string[] seatSp = Array.Empty<string>();
    public SpriteRenderer seatPatch = null!;
    /// <summary>The three bar panels: clean-up, repair, stuffing and stitches.</summary>
    public RectTransform[] bar = Array.Empty<RectTransform>();
    public GameObject endPanel = null!, dragIndi = null!;
    public ParticleEffect star = null!, starMist = null!;
    public AudioSource swipAud = null!, particleAud = null!, particleAud1 = null!;

    int trashNo, seatNo, barNo;

    protected override bool CountsLevel => false;

    protected override void Start() => StartSequence(Opening(), nameof(Opening));

    IEnumerator<Wait?> Opening()
    {
        yield return Wait.Seconds(OpeningWait);
        ArmTrash();
    }

    /// <summary>A touch on trash item <paramref name="trashId"/>: it grows, the bar fills, it flies off; the next one is armed a little later.</summary>
    public void CleanTrash(int trashId)
    {
        // Only an armed item counts, so a second touch on one already taken cannot count it twice.
        if (trashId < 0 || trashId >= grabage.Length || grabage[trashId].GetComponent<Collider2D>() is not { enabled: true } touch) return;
        touch.enabled = false;
        var item = grabage[trashId].transform;
        var s = item.localScale.X;
        if (trashNo < grabageHand.Length) grabageHand[trashNo].SetActive(false);
        trashNo++;
        trashSwip1.Play();
        if (grabage[trashId].GetComponent<SpriteRenderer>() is { } sprite) sprite.sortingOrder = TrashOrder;
        item.TweenScale(s + TrashGrow, TrashGrowSeconds).OnComplete(() =>
        {
            grabageFill.TweenFill(grabageFill.fillAmount + TrashFill, TrashFillSeconds);
            item.TweenMoveX(TrashAwayX, TrashAwaySeconds);
        });
        VibrationService.Vibrate(World, TrashVibrateMs);
        Invoke(TrashCheck, TrashNextWait, nameof(TrashCheck));
    }

    /// <summary>The next item's turn, or with none left the trash bar fills and the blower comes.</summary>
    public void TrashCheck()
    {
        if (trashNo < grabage.Length)
        {
            ArmTrash();
            return;
        }
        grabageFill.TweenFill(1f, FullSeconds);
        grabageTick.SetActive(true);
        Sparkle();
        Engine.Logging.Log.Info(TrashDoneLine);
        swipAud.Play();
        blower.transform.TweenMoveX(0f, SlideSeconds).OnComplete(() => HandOver(blower));
    }

    void ArmTrash()
    {
        grabageHand[trashNo].SetActive(true);
        grabage[trashNo].GetComponent<Collider2D>()!.enabled = true;
    }

    /// <summary>The seat picture moves on one stage; past the last stage it stays.</summary>
    public void SeatSetUp()
    {
        if (seatNo + 1 >= seatSp.Length) return;
        seatNo++;
        seatPatch.sprite = seatSp[seatNo];
    }

    /// <summary>The bar panel now shown slides away and the next one comes in; after the last there is none to bring.</summary>
    public void BarSwip()
    {
        if (BarSwipe.Next(bar, barNo)) barNo++;
    }

    void Sparkle()
    {
        star.Play();
        particleAud.Play();
    }

    /// <summary>The tool is where the player takes it: the drag hint shows there and its drag goes live.</summary>
    void HandOver(GameObject tool)
    {
        dragIndi.transform.position = tool.transform.position;
        dragIndi.SetActive(true);
        tool.GetComponent<DragControl>()!.enabled = true;
    }

    /// <summary>The tool's work is done: it goes off to the right, its drag off.</summary>
    Tween Retire(GameObject tool)
    {
        tool.GetComponent<DragControl>()!.enabled = false;
        return tool.transform.TweenMoveX(ToolAwayX, ToolAwaySeconds);
    }
}
