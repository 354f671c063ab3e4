using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;

namespace FixShine.Game.Bus;

/// <summary>The seat's repair: the pliers pull the broken spring, the cutter cuts its holder, the cotton goes in and the stitches show.</summary>
public sealed partial class BusSeatManager
{
    public const float PlassInSeconds = 1.5f, PlassHandWait = 1.3f, PlassSeconds = 4f, PlassAwaySeconds = 1f;
    public const float CutterX = -3f, CutterInSeconds = 1.5f, CutterHandWait = 1.3f, CutterSeconds = 2.5f, CutterAwaySeconds = 1f;
    public const float CottonBagX = -3f, CottonInSeconds = 1.5f, CottonPieceSeconds = 0.5f;
    /// <summary>The clip names of the pliers' pull and the cutter's cut.</summary>
    public const string PullClip = "Pull", CutClip = "Cut";

    public GameObject[] springOutline = Array.Empty<GameObject>();
    public GameObject plass = null!, springHolder = null!, plassHand = null!, plassTick = null!;
    public Image plassFill = null!;
    public Animator plassAnim = null!;
    public GameObject cutter = null!, springHolder1 = null!, cutterHand = null!, cutterTick = null!;
    public Image cutterFill = null!;
    public Animator cutterAnim = null!;
    /// <summary>The stitch lines, hidden until the cotton is in.</summary>
    public GameObject[] stich = Array.Empty<GameObject>();
    /// <summary>Where each cotton piece goes, in the pieces' order.</summary>
    public Transform[] targetPos = Array.Empty<Transform>();
    public GameObject[] cottonSp = Array.Empty<GameObject>();
    public GameObject cottonBag = null!, cottonHand = null!;

    IEnumerator<Wait?> PlassSetUp()
    {
        yield return Wait.Seconds(StepWait);
        foreach (var outline in springOutline) outline.SetActive(true);
        plass.transform.TweenMoveX(SeatToolX, PlassInSeconds);
        yield return Wait.Seconds(PlassHandWait);
        plassHand.SetActive(true);
        plass.GetComponent<Collider2D>()!.enabled = true;
    }

    /// <summary>A touch on the pliers: they pull the spring out while the bar fills.</summary>
    public void PluckSpring()
    {
        if (plass.GetComponent<Collider2D>() is not { enabled: true } touch) return;
        plassAnim.Play(PullClip);
        plassHand.SetActive(false);
        touch.enabled = false;
        plassFill.TweenFill(1f, PlassSeconds);
        Invoke(EndPlass, PlassSeconds, nameof(EndPlass));
    }

    public void EndPlass()
    {
        plass.transform.TweenMoveX(ToolAwayX, PlassAwaySeconds);
        plassTick.SetActive(true);
        StartSequence(CutterSetUp(), nameof(CutterSetUp));
    }

    IEnumerator<Wait?> CutterSetUp()
    {
        yield return Wait.Seconds(StepWait);
        Sparkle();
        yield return Wait.Seconds(HalfWait);
        springHolder.SetActive(false);
        springHolder1.SetActive(true);
        yield return Wait.Seconds(StepWait);
        cutter.transform.TweenMoveX(CutterX, CutterInSeconds);
        yield return Wait.Seconds(CutterHandWait);
        cutterHand.SetActive(true);
        cutter.GetComponent<Collider2D>()!.enabled = true;
    }

    /// <summary>A touch on the cutter: it cuts the holder while the bar fills.</summary>
    public void CutSpring()
    {
        if (cutter.GetComponent<Collider2D>() is not { enabled: true } touch) return;
        cutterAnim.Play(CutClip);
        cutterHand.SetActive(false);
        touch.enabled = false;
        cutterFill.TweenFill(1f, CutterSeconds);
        Invoke(EndCutter, CutterSeconds, nameof(EndCutter));
    }

    public void EndCutter()
    {
        cutter.transform.TweenMoveX(ToolAwayX, CutterAwaySeconds);
        cutterTick.SetActive(true);
        springHolder1.SetActive(false);
        BarSwip();
        StartSequence(CottonSetup(), nameof(CottonSetup));
    }

    IEnumerator<Wait?> CottonSetup()
    {
        yield return Wait.Seconds(StepWait);
        Sparkle();
        yield return Wait.Seconds(StepWait);
        cottonBag.transform.TweenMoveX(CottonBagX, CottonInSeconds);
        yield return Wait.Seconds(CottonInSeconds);
        cottonHand.SetActive(true);
        cottonBag.GetComponent<Collider2D>()!.enabled = true;
        foreach (var piece in cottonSp) piece.SetActive(true);
    }

    /// <summary>A touch on the cotton bag: the pieces fly into the tear one by one, then the stitch lines show.</summary>
    public void Cotton()
    {
        if (cottonBag.GetComponent<Collider2D>() is not { enabled: true } touch) return;
        cottonHand.SetActive(false);
        touch.enabled = false;
        StartSequence(SetCotton(), nameof(SetCotton));
    }

    IEnumerator<Wait?> SetCotton()
    {
        for (int i = 0; i < cottonSp.Length; i++)
        {
            var piece = cottonSp[i].transform;
            piece.TweenMove(targetPos[i].position, CottonPieceSeconds);
            piece.rotation = targetPos[i].rotation;
            piece.localScale = targetPos[i].localScale;
            yield return Wait.Seconds(CottonPieceSeconds);
        }
        foreach (var line in stich) line.SetActive(true);
    }
}
