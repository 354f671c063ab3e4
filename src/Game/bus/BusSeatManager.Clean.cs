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

/// <summary>The seat's clean-up: the blower on the dust, the camera onto the seat, the vacuum, the insect spray.</summary>
public sealed partial class BusSeatManager
{
    public const float SlideSeconds = 0.5f, StepWait = 1f, HalfWait = 0.5f;
    public const float SeatViewSize = 6f;
    public static readonly Vector2 SeatView = new(-2.5f, -0.7f);
    public const float SeatToolX = -2.5f;
    public const float InsectFill = 0.25f, InsectFillSeconds = 0.15f, InsectDropY = -20f, InsectDropSeconds = 0.7f;
    public const string InsectsDoneLine = "Insects has been killed";

    public GameObject blower = null!, DirtBody = null!, vaccume = null!, DirtChair = null!, spray = null!;
    public ScratchSurface dirtScratch = null!, chairScratch = null!;
    public ScratchCard dirtScratch1 = null!, chairScratch1 = null!;
    public GameObject[] insect = Array.Empty<GameObject>();
    public GameObject insectTick = null!;
    public Image insectFill = null!;
    public AudioSource insectAud = null!;
    /// <summary>Insects left; authored as the number of insects.</summary>
    public int insectNo;

    /// <summary>The blower's held frames: the dust takes the brush.</summary>
    public void Blower()
    {
        dirtScratch.inputEnabled = true;
        dirtScratch1.inputEnabled = true;
    }

    /// <summary>The dust is gone: the blower leaves and the camera comes close to the seat for the vacuum.</summary>
    public void BlowerComplete()
    {
        DirtBody.SetActive(false);
        Retire(blower);
        StartSequence(SeatCameraSet(), nameof(SeatCameraSet));
    }

    IEnumerator<Wait?> SeatCameraSet()
    {
        yield return Wait.Seconds(StepWait);
        mainCamera.TweenOrthoSize(SeatViewSize, SlideSeconds);
        mainCamera.transform.TweenMove(SeatView, SlideSeconds);
        yield return Wait.Seconds(StepWait);
        vaccume.transform.TweenMoveX(SeatToolX, SlideSeconds);
        yield return Wait.Seconds(HalfWait);
        SeatSetUp();
        HandOver(vaccume);
    }

    /// <summary>The vacuum's held frames: the seat's dirt takes the brush.</summary>
    public void Vaccume()
    {
        chairScratch.inputEnabled = true;
        chairScratch1.inputEnabled = true;
    }

    /// <summary>The seat is clean: the vacuum leaves, the first bar panel is done, the spray comes.</summary>
    public void VaccumeComplete()
    {
        DirtChair.SetActive(false);
        Retire(vaccume);
        StartSequence(InsectSetup(), nameof(InsectSetup));
    }

    IEnumerator<Wait?> InsectSetup()
    {
        yield return Wait.Seconds(HalfWait);
        Sparkle();
        BarSwip();
        yield return Wait.Seconds(StepWait);
        spray.transform.TweenMoveX(SeatToolX, SlideSeconds);
        yield return Wait.Seconds(HalfWait);
        HandOver(spray);
    }

    /// <summary>The spray touched insect <paramref name="instId"/>: it drops off and the bar fills; the last one brings the pliers.</summary>
    public void KillInsect(int instId)
    {
        // A second contact with an insect already falling counts nothing.
        if (instId < 0 || instId >= insect.Length || insect[instId].GetComponent<Collider2D>() is not { enabled: true } touch) return;
        insectNo--;
        if (insect[instId].GetComponent<Animator>() is { } crawl) crawl.enabled = false;
        touch.enabled = false;
        insect[instId].transform.TweenLocalMoveY(InsectDropY, InsectDropSeconds);
        insectFill.TweenFill(insectFill.fillAmount + InsectFill, InsectFillSeconds);
        if (insectNo <= 0)
        {
            Sparkle();
            Engine.Logging.Log.Info(InsectsDoneLine);
            spray.GetComponent<DragControl>()!.enabled = false;
            swipAud.Play();
            spray.transform.TweenMoveX(ToolAwayX, ToolAwaySeconds).OnComplete(() =>
            {
                spray.SetActive(false);
                insectFill.fillAmount = 1f;
                insectTick.SetActive(true);
                StartSequence(PlassSetUp(), nameof(PlassSetUp));
            });
        }
        if (!insectAud.isPlaying) insectAud.Play();
    }
}
