using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scratch;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Bus;

/// <summary>
/// The bus body repair "BusBody" (level 2): the dented panel is hammered off, then four tools work
/// the panel in turn on their scratch surfaces: the rust is sanded off, cement brushed into the hole,
/// smoothed with a sponge, and the patch sprayed in the bus's paint.
/// </summary>
public sealed partial class BusBodyManager : BusSceneManager
{
    public const float OpeningWait = 1f, ToolInSeconds = 1f, HammerHintWait = 1.2f;
    public const float HammerFillSeconds = 2.5f;
    public const float PanelFallY = -7f, PanelFallSeconds = 0.5f, PanelShrink = 0.5f, PanelShrinkSeconds = 0.7f;
    public const float AwayX = 20f, StepWait = 1f;
    public const float CementFadeSeconds = 0.1f;
    /// <summary>The clip the hammer's animation plays.</summary>
    public const string HammerClip = "Hammer";

    public GameObject hammer = null!;
    public GameObject rustRemover = null!, brush = null!, sponge = null!, spray = null!;
    public GameObject body1 = null!, hammerHand = null!;
    public Image hammerFill = null!;
    public GameObject hammerTick = null!;
    public ParticleEffect hitDust = null!;
    public AudioSource fallAud = null!;
    public GameObject body2 = null!;
    public ScratchSurface rustScratch = null!;
    public ScratchCard rustScratch1 = null!;
    /// <summary>The cement layer's drawing, faded in when the cement step starts.</summary>
    public ScratchCard body3 = null!;
    public ScratchSurface cementScratch = null!;
    public ScratchCard cementScratch1 = null!;
    /// <summary>The smoothed patch's sprite, its renderer off until the smoothing starts.</summary>
    public SpriteRenderer body4 = null!;
    public ScratchSurface smoothScratch = null!;
    public ScratchCard smoothScratch1 = null!;
    /// <summary>Not read.</summary>
    public GameObject? body5;
    public ScratchSurface paintScratch = null!;
    public ScratchCard paintScratch1 = null!;
    public RectTransform[] bar = Array.Empty<RectTransform>();
    public GameObject endPanel = null!, DragIndi = null!;
    public ParticleEffect star = null!, starMist = null!;
    public AudioSource swipAud = null!, particleAud = null!, particleAud1 = null!;

    /// <summary>How each tool step ends: the tool's retirement time and the wait before the next step.</summary>
    public static readonly IReadOnlyDictionary<string, (float ToolSeconds, float NextAfter)> Retirements = new Dictionary<string, (float, float)>
    {
        [nameof(RustComplete)] = (0.7f, 1f),
        [nameof(CemnetComplete)] = (0.7f, 1.5f),
        [nameof(SmoothComplete)] = (1f, 1f),
        [nameof(PaintComplete)] = (1f, 1f),
    };

    protected override void Start() => StartSequence(HammerStart(), nameof(HammerStart));

    /// <summary>The opening: the hammer comes in over the dent, the cement surface is cleared, the hint follows.</summary>
    public IEnumerator<Wait?> HammerStart()
    {
        SoundManager.MusicVolume(SoundManager.TaskMusic);
        yield return Wait.Seconds(OpeningWait);
        hammer.transform.TweenMoveX(0f, ToolInSeconds);
        SetCement();
        swipAud.Play();
        yield return Wait.Seconds(HammerHintWait);
        // Armed with its hint, so a tap while it slides in cannot start the hammering early.
        SetTouch(hammer, true);
        hammerHand.SetActive(true);
    }

    /// <summary>Clears the whole cement surface, so the cement is painted on later.</summary>
    public void SetCement() => cementScratch.EraseAll();

    /// <summary>The touch on the hammer: it hammers the dent; a second touch does nothing.</summary>
    public void HammerPlay()
    {
        hammerHand.SetActive(false);
        SetTouch(hammer, false);
        hammer.GetComponent<Animator>()!.Play(HammerClip);
        hammerFill.TweenFill(1f, HammerFillSeconds);
    }

    /// <summary>Each hit of the hammer's animation.</summary>
    public void HammerAction() => hitDust.Play();

    /// <summary>The hammering is over: the dented skin drops off.</summary>
    public void HammerEnd()
    {
        body1.transform.TweenMoveY(PanelFallY, PanelFallSeconds);
        body1.transform.TweenScale(PanelShrink, PanelShrinkSeconds);
        fallAud.Play();
        StartSequence(RustStart(), nameof(RustStart));
    }

    /// <summary>The hammer leaves, its bar is full, the skin is carried off and the rust remover comes.</summary>
    public IEnumerator<Wait?> RustStart()
    {
        yield return Wait.Seconds(StepWait);
        hammer.transform.TweenMoveX(AwayX, ToolInSeconds);
        // As a tween, so the fill still under way cannot pull it back.
        hammerFill.TweenFill(1f, 0f);
        hammerTick.SetActive(true);
        yield return Wait.Seconds(StepWait);
        Sparkle(star);
        body1.transform.TweenMoveX(AwayX, ToolInSeconds);
        yield return Wait.Seconds(StepWait);
        HandOver(rustRemover);
    }

    static void SetTouch(GameObject target, bool on)
    {
        if (target.GetComponent<Collider2D>() is { } touch) touch.enabled = on;
    }
}
