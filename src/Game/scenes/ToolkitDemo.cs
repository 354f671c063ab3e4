using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scratch;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Platform;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Demo;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders;

/// <summary>
/// The toolkit scene's controller: one car, one step per behaviour (tap the leaves, spray the bugs,
/// sand the rust, foam, wash, fit the mirror), then a seat to stitch and the end panel.
/// </summary>
public sealed partial class ToolkitDemo : Behaviour, IInsectKiller
{
    /// <summary>Local x where things wait off stage, right of the view.</summary>
    public static readonly Vector2 Offstage = new(10f, -3f);
    const float DriveSeconds = 1.6f;
    const float SlideSeconds = 0.6f;
    const float OffX = ToolkitLayout.OffstageX;
    const float NextStepDelay = 1.2f;

    public Transform car = null!, seat = null!;
    public Z[] wheels = Array.Empty<Z>();
    public GameObject[] leaves = Array.Empty<GameObject>();
    /// <summary>The hint hand over each leaf, in the same order.</summary>
    public GameObject[] leafHands = Array.Empty<GameObject>();
    public HandIndi leafHint = null!;
    public Insects[] bugs = Array.Empty<Insects>();
    public ToolParts spray = null!, sander = null!, foamGun = null!, waterGun = null!;
    public Vector2[] toolSpots = Array.Empty<Vector2>();
    public GameObject dragIndi = null!, mirrorIndi = null!, stitchIndi = null!;
    public ScratchSurface dirtScratch = null!, rustScratch = null!, foamScratch = null!;
    public ScratchCard dirtScratch1 = null!, rustScratch1 = null!, foamScratch1 = null!;
    public Cleaner rustTask = null!, washTask = null!;
    public Restoring foamTask = null!;
    public Mirror mirror = null!;
    public GameObject mirrorSlot = null!;
    public Vector2 mirrorRest;
    public Stiching stitch = null!;
    public ProgressBar bar = null!;
    public Label stepLabel = null!;
    public ParticleEffect star = null!, starMist = null!;
    public AudioSource starAud = null!;
    public EndPanel endPanel = null!;
    public UnLocking replayLock = null!;
    int leafNo, insectNo;
    bool[] _leafGone = Array.Empty<bool>();

    protected override void Start()
    {
        SoundManager.MusicVolume(SoundManager.TaskMusic);
        _leafGone = new bool[leaves.Length];
        Drive(car, 0f, LeafStep);
    }

    /// <summary>Rolls the car to x with its wheels spinning, then stops them.</summary>
    void Drive(Transform what, float x, Action then)
    {
        foreach (var w in wheels) w.enabled = true;
        what.TweenMoveX(x, DriveSeconds).SetEase(Ease.OutCubic).OnComplete(() => { StopTyre(); then(); });
    }

    /// <summary>Stops the wheels where they are.</summary>
    public void StopTyre()
    {
        foreach (var w in wheels) w.enabled = false;
    }

    /// <summary>Slides the tool to its spot, then shows the drag hint and makes the tool live.</summary>
    void HandTool(ToolParts tool, int spot)
    {
        tool.Tool.transform.TweenMove(toolSpots[spot], SlideSeconds).OnComplete(() =>
        {
            dragIndi.transform.position = toolSpots[spot];
            dragIndi.SetActive(true);
            tool.Drag._isStart = false;
            tool.Drag.enabled = true;
        });
    }

    /// <summary>Takes the tool away: silent first, then off stage.</summary>
    void RetireTool(ToolParts tool)
    {
        tool.Drag.enabled = false;
        dragIndi.SetActive(false);
        tool.Tool.transform.TweenMoveX(OffX, SlideSeconds);
    }

    /// <summary>Fills the bar, shows the tick and sparkles, then starts the next step.</summary>
    void StepDone(Action next)
    {
        if (IsInvoking(nameof(StepDone))) return; // one step ends once, however its event repeats
        bar.Fill.TweenFill(1f, 0.2f);
        bar.Tick.SetActive(true);
        Cheer.Play(star, starAud);
        Invoke(() => { bar.Fill.fillAmount = 0f; bar.Tick.SetActive(false); next(); }, NextStepDelay, nameof(StepDone));
    }

    void ShowStep(string text) => stepLabel.text = text;

    /// <summary>Asks the host for a picture of this moment (with --screenshots).</summary>
    void Snapshot(string name) => Screenshots.Request(World, name);
}
