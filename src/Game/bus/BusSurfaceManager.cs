using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scratch;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Bus;

/// <summary>
/// One tool on one surface as wide as the bus, worked in two halves: the camera zooms onto the
/// right half and the tool is handed over; past the surface's mid mark the tool leaves, the camera
/// pans left and the tool comes back; when the surface is done the camera shows the whole bus and
/// the end panel follows. The wash and the rust removal are this with their own bindings and values.
/// </summary>
public abstract class BusSurfaceManager : BusSceneManager
{
    public const float OpeningWait = 0.5f, StepWait = 1f, MoveSeconds = 1f;
    public const float HalfSize = 8f, WholeSize = 13f;
    public const float RightHalfX = 3.5f, LeftHalfX = -4f, WholeX = 0f;
    public const float ToolAwayX = 20f, ToolJumpSeconds = 0.1f;
    public static readonly Vector2 ToolJumpAway = new(ToolAwayX, 0f);

    public Camera mainCamera = null!;
    public GameObject DragIndi = null!, endPanel = null!;
    public ParticleEffect star1 = null!, star2 = null!, starMist = null!;
    public AudioSource swipAud = null!, particleAud = null!, particleAud1 = null!;

    protected abstract GameObject Tool { get; }
    protected abstract ScratchSurface Surface { get; }
    protected abstract ScratchCard Card { get; }
    /// <summary>The camera-move sound, or none.</summary>
    protected abstract AudioSource? Zoom { get; }
    /// <summary>Where the tool comes in on each half.</summary>
    public abstract BusSurfaceValues Values { get; }

    DragControl Drag => Tool.GetComponent<DragControl>()!;
    Transform Cam => mainCamera.transform;

    protected override void Start() => StartSequence(WashingSetup(), nameof(WashingSetup));

    /// <summary>The opening: onto the right half, then the tool.</summary>
    public IEnumerator<Wait?> WashingSetup()
    {
        SoundManager.MusicVolume(SoundManager.TaskMusic);
        yield return Wait.Seconds(OpeningWait);
        Zoom?.Play();
        mainCamera.TweenOrthoSize(HalfSize, MoveSeconds);
        Cam.TweenMoveX(RightHalfX, MoveSeconds);
        yield return Wait.Seconds(StepWait);
        swipAud.Play();
        ToolHandOver.Give(Tool.transform.TweenMoveX(Values.FirstToolX, MoveSeconds), Drag, DragIndi);
    }

    /// <summary>The tool's held frames: the surface takes the brush from now on.</summary>
    public void WaterGun()
    {
        Surface.inputEnabled = true;
        Card.inputEnabled = true;
    }

    /// <summary>Past the mid mark: the tool goes while the camera moves to the other half.</summary>
    public void WashMid()
    {
        // Nothing scratches and the tool cannot be grabbed until it is handed over again.
        ToolHandOver.Take(Drag, DragIndi);
        Surface.inputEnabled = false;
        Card.inputEnabled = false;
        Tool.SetActive(false);
        Tool.transform.TweenMove(ToolJumpAway, ToolJumpSeconds);
        StartSequence(WashMidSetup(), nameof(WashMidSetup));
    }

    /// <summary>The mid sequence: a sparkle, the pan to the left half, the tool again.</summary>
    public IEnumerator<Wait?> WashMidSetup()
    {
        yield return Wait.Seconds(OpeningWait);
        star1.Play();
        particleAud.Play();
        yield return Wait.Seconds(StepWait);
        Zoom?.Play();
        Cam.TweenMoveX(LeftHalfX, MoveSeconds);
        yield return Wait.Seconds(StepWait);
        ToolHandOver.Fresh(Drag);
        Tool.SetActive(true);
        ToolHandOver.Give(Tool.transform.TweenMove(Values.SecondToolAt, MoveSeconds), Drag, DragIndi);
    }

    /// <summary>The surface is done: the tool leaves and the camera shows the whole bus.</summary>
    public void WashComplete()
    {
        swipAud.Play();
        star2.Play();
        particleAud.Play();
        Drag.enabled = false;
        Tool.transform.TweenMoveX(ToolAwayX, MoveSeconds);
        mainCamera.TweenOrthoSize(WholeSize, MoveSeconds);
        Cam.TweenMoveX(WholeX, MoveSeconds);
        Invoke(EndMode, StepWait, nameof(EndMode));
    }

    public void EndMode()
    {
        starMist.Play();
        particleAud1.Play();
        endPanel.SetActive(true);
    }
}
