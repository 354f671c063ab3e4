using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Rendering;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Bus;

/// <summary>
/// The bus decoration "BusDecoration" (level 7, the last): one choice panel at a time comes up while
/// the camera frames the part it dresses; next closes it with a shine over that part and brings up
/// the next; after the last the camera shows the whole bus and the end panel follows. The picks are
/// in their own file; the ending is the shared bus scene ending.
/// </summary>
public sealed partial class BusDecoration : BusSceneManager
{
    public const float OpeningWait = 1f, PanelSeconds = 0.5f, HintWait = 0.5f, NextWait = 1f;
    public const float PanelUpY = 250f, PanelDownY = -500f;
    public const float NextInX = -80f, NextOutX = 500f, NextSeconds = 0.3f;
    public const float CameraSeconds = 0.5f;
    public const float ShineWait = 1f, ShineSeconds = 0.7f, EndWait = 1f;
    public const float WholeSize = 13f;
    public static readonly Vector2 WholeAt = Vector2.Zero;
    public const string DoneLine = "ALL DONE";

    /// <summary>The choice panels in showing order, each with its hand hint.</summary>
    public List<RectTransform> decorBar = new();
    /// <summary>The panel open or closing now; it counts up to the number of panels.</summary>
    public int itemNo;
    public RectTransform nextBtn = null!;
    /// <summary>The shine over each panel's part, shown as that panel closes.</summary>
    public List<GameObject> shineAnim = new();
    /// <summary>The camera's place and size while each panel is open.</summary>
    public List<Vector2> camPos = new();
    public List<float> orth = new();
    public Camera mainCamera = null!;
    public GameObject endPanel = null!;
    public ParticleEffect star = null!, starMist = null!;
    public AudioSource shineAud = null!, swipAud = null!, particleAud = null!, particleAud1 = null!;

    /// <summary>A panel is up and its next button may close it; off while it opens, closes, and after the last.</summary>
    bool _open;

    protected override void Start() => StartSequence(Opening(), nameof(Opening));

    IEnumerator<Wait?> Opening()
    {
        UnlockCheck();
        yield return Wait.Seconds(OpeningWait);
        if (itemNo >= decorBar.Count) yield break;
        decorBar[itemNo].TweenAnchoredY(PanelUpY, PanelSeconds);
        yield return Wait.Seconds(HintWait);
        HandIndi.Switch(decorBar[itemNo].gameObject, true);
        CameraSetting();
        yield return Wait.Seconds(NextWait);
        nextBtn.TweenAnchoredX(NextInX, NextSeconds);
        _open = true;
    }

    /// <summary>Frames the part the open panel dresses.</summary>
    public void CameraSetting()
    {
        if (itemNo < 0 || itemNo >= camPos.Count || itemNo >= orth.Count) return;
        mainCamera.transform.TweenMove(camPos[itemNo], CameraSeconds);
        mainCamera.TweenOrthoSize(orth[itemNo], CameraSeconds);
    }

    /// <summary>The next button: the open panel goes down and its shine follows. One press per panel.</summary>
    public void NextOption()
    {
        // Before the panel is up, a second press while it closes, or past the last: the press would skip a panel.
        if (!_open || itemNo >= decorBar.Count) return;
        _open = false;
        Log.Info(itemNo + " The bar Number " + decorBar.Count);
        Click();
        HandIndi.Switch(decorBar[itemNo].gameObject, false);
        decorBar[itemNo].TweenAnchoredY(PanelDownY, PanelSeconds);
        nextBtn.TweenAnchoredX(NextOutX, NextSeconds);
        StartSequence(Shine(), nameof(Shine));
    }

    /// <summary>The closed panel's shine, then the next panel or the whole dressed bus.</summary>
    public IEnumerator<Wait?> Shine()
    {
        yield return Wait.Seconds(ShineWait);
        var shine = itemNo < shineAnim.Count ? shineAnim[itemNo] : null;
        shine?.SetActive(true);
        shineAud.Play();
        yield return Wait.Seconds(ShineSeconds);
        shine?.SetActive(false);
        itemNo++;
        if (itemNo < decorBar.Count)
        {
            swipAud.Play();
            decorBar[itemNo].TweenAnchoredY(PanelUpY, PanelSeconds);
            nextBtn.TweenAnchoredX(NextInX, NextSeconds);
            HandIndi.Switch(decorBar[itemNo].gameObject, true);
            CameraSetting();
            _open = true;
            yield break;
        }
        Log.Info(DoneLine);
        nextBtn.TweenAnchoredX(NextOutX, NextSeconds);
        starMist.Play();
        particleAud1.Play();
        mainCamera.transform.TweenMove(WholeAt, CameraSeconds);
        mainCamera.TweenOrthoSize(WholeSize, CameraSeconds);
        Invoke(EndMode, EndWait, nameof(EndMode));
    }

    /// <summary>The end panel, whose continue button counts the level.</summary>
    public void EndMode() => endPanel.SetActive(true);
}
