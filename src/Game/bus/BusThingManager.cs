using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Platform;
using FixShine.Game.Shell;

namespace FixShine.Game.Bus;

/// <summary>
/// The cargo clear-out "BusThing" (level 1): the heap on the roof is taken off item by item, in a
/// fixed order, each at a tap on the hinted item; the camera moves on to the next, and once the last
/// is gone it shows the whole bus and the bottom bar with the continue button slides in.
/// </summary>
public sealed class BusThingManager : BusSceneManager
{
    public const float OpeningWait = 1f, FrameSeconds = 0.7f;
    public const float BurstWait = 1.5f, NextWait = 1f, FillSeconds = 0.2f;
    public const float FillStep = 0.333f;
    public const int VibrateMs = 20;
    public const float WholeSize = 13f, WholeX = -0.5f, WholeSeconds = 0.3f;
    public const float BottomBarY = 350f, BottomBarSeconds = 0.4f;
    public const string FinishLine = "Clean Trash Finish";
    /// <summary>The camera on the first item, then on the second and on the third; later items keep the last.</summary>
    public static readonly (float Size, float X)[] Framings = { (7f, 1f), (5f, -3f), (5.5f, -4.5f) };

    public Camera mainCam = null!;
    public RectTransform bottomBar = null!;
    /// <summary>Not read.</summary>
    public GameObject? objParent;
    public AudioSource zoomAud = null!, objSwip = null!;
    /// <summary>Not played.</summary>
    public AudioSource? carAud;
    public Image taskFill = null!;
    public GameObject taskTick = null!;
    public GameObject[] obj = Array.Empty<GameObject>();
    public GameObject[] objHand = Array.Empty<GameObject>();
    public Animator[] objRemoveAnim = Array.Empty<Animator>();
    public ParticleEffect[] objPar = Array.Empty<ParticleEffect>();
    public AudioSource[] objParAud = Array.Empty<AudioSource>();
    public float fillAm;
    /// <summary>Items removed so far, which is also the index of the next.</summary>
    public int objCount;
    /// <summary>Not read.</summary>
    public RectTransform[] bar = Array.Empty<RectTransform>();
    /// <summary>Not read: the clear-out ends on its bottom bar.</summary>
    public GameObject? endPanel, DragIndi;
    public ParticleEffect star = null!;
    /// <summary>Not played.</summary>
    public ParticleEffect? starMist;
    public AudioSource particleAud = null!;
    /// <summary>Not played.</summary>
    public AudioSource? swipAud, particleAud1;

    /// <summary>The clip each item's removal animation plays.</summary>
    public const string RemoveClip = "Remove";

    protected override void Start() => StartSequence(Opening(), nameof(Opening));

    IEnumerator<Wait?> Opening()
    {
        // Low under the work, as in every bus scene.
        SoundManager.MusicVolume(SoundManager.TaskMusic);
        yield return Wait.Seconds(OpeningWait);
        ThingSetUp();
        yield return Wait.Seconds(OpeningWait);
        Thing();
    }

    /// <summary>The camera comes in on the first item.</summary>
    public void ThingSetUp() => Frame(Framings[0].Size, Framings[0].X, FrameSeconds);

    /// <summary>The next item is hinted and can be touched.</summary>
    public void Thing()
    {
        if (objCount >= obj.Length) return;
        Arm(objCount, true);
    }

    /// <summary>A touch on an item: it is taken off, and the next one follows its sequence.</summary>
    public void RemoveThing(int objNo)
    {
        // Only the hinted item counts: its collider alone is on, but a late or repeated call must not skip one.
        if (objNo != objCount || objCount >= obj.Length) return;
        Arm(objCount, false);
        objCount++;
        objSwip.Play();
        VibrationService.Vibrate(World, VibrateMs);
        fillAm += FillStep;
        objRemoveAnim[objNo].Play(RemoveClip);
        objParAud[objNo].Play();
        if (objCount >= obj.Length)
        {
            // As a tween, so the last item's fill tween, if a quick tap came while it ran, cannot pull it back.
            taskFill.fillAmount = 1f;
            taskFill.TweenFill(1f, 0f);
            taskTick.SetActive(true);
        }
        StartSequence(ThingComplete(), nameof(ThingComplete));
    }

    /// <summary>The burst where the item stood, then the camera on the next item, or the whole bus.</summary>
    public IEnumerator<Wait?> ThingComplete()
    {
        var done = objCount;
        yield return Wait.Seconds(BurstWait);
        objPar[done - 1].Play();
        particleAud.Play();
        yield return Wait.Seconds(NextWait);
        if (done < Framings.Length) Frame(Framings[done].Size, Framings[done].X, FrameSeconds);
        if (done < obj.Length)
        {
            taskFill.TweenFill(fillAm, FillSeconds);
            Arm(done, true);
            yield break;
        }
        star.Play();
        particleAud.Play();
        Frame(WholeSize, WholeX, WholeSeconds);
        Log.Info(FinishLine);
        bottomBar.TweenAnchoredY(BottomBarY, BottomBarSeconds);
    }

    void Arm(int item, bool on)
    {
        if (obj[item].GetComponent<Collider2D>() is { } touch) touch.enabled = on;
        objHand[item].SetActive(on);
    }

    void Frame(float size, float x, float seconds)
    {
        zoomAud.Play();
        mainCam.TweenOrthoSize(size, seconds);
        mainCam.transform.TweenMoveX(x, seconds);
    }
}
