using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scratch;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Game.Platform;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Car;

/// <summary>The rust task inside the hub (task 4): sand the front, turn to the back, sand the rest.</summary>
public sealed partial class CarManager
{
    const float BarsAwaySeconds = 0.01f, RustZoomSize = 3f, RustZoomSeconds = 0.5f;
    static readonly Vector2 RustZoomAt = new(1.85f, -0.2f);
    const float StepWait = 0.5f, SanderInX = 2f, SanderInSeconds = 1f;
    const float MidWait = 0.5f, MidBurstWait = 1f, OtherSideX = -1f, TurnSeconds = 0.5f;
    const float SanderAwayX = 20f, SanderAwaySeconds = 1f, CelebrationWait = 3f;
    static readonly Vector2 RestCamera = Vector2.Zero;

    public DragControl sander = null!;
    /// <summary>The rusty car shown during the rust task; its rust is the sanding surface.</summary>
    public GameObject rustCar = null!;
    public ScratchSurface rustScratch = null!;
    public ScratchCard rustScratch1 = null!;
    /// <summary>The rust task's progress panel, carrying the scratch task on the rust.</summary>
    public GameObject rustPanel = null!;
    public GameObject dragIndi = null!;
    public AudioSource rustSwip = null!;
    public ParticleEffect rustStar = null!;
    /// <summary>Where the sander waits for the second half, in view of the car's other side.</summary>
    public Vector2 sanderBackRest;

    bool _rusting, _rustDone;

    /// <summary>Starts the rust task at once.</summary>
    public void StartRust()
    {
        if (_rusting) return;
        _rusting = true;
        StartSequence(RustSteps(), nameof(StartRust));
    }

    IEnumerator<Wait?> RustSteps()
    {
        mainCar.visible = false;
        rustCar.SetActive(true);
        bottomBar.TweenAnchoredY(BottomBarAway, BarsAwaySeconds);
        topBar.TweenAnchoredY(TopBarAway, BarsAwaySeconds);
        backBtn.SetActive(false);
        yield return Wait.Seconds(StepWait);
        zoomAud.Play();
        mainCam.TweenOrthoSize(RustZoomSize, RustZoomSeconds);
        mainCam.transform.TweenMove(RustZoomAt, RustZoomSeconds);
        yield return Wait.Seconds(StepWait);
        sander.transform.TweenMoveX(SanderInX, SanderInSeconds);
        yield return Wait.Seconds(SanderInSeconds);
        sander.enabled = true;
        rustPanel.SetActive(true);
        // The hint and the surface wake with the tool, so nothing sands before it is handed over.
        dragIndi.SetActive(true);
        rustScratch.inputEnabled = true;
    }

    /// <summary>Half the rust is off: a short celebration, then the other side.</summary>
    public void MidRust()
    {
        sander.gameObject.SetActive(false);
        sander._isStart = false;
        rustScratch.inputEnabled = false;
        StartSequence(MidRustCeleb(), nameof(MidRustCeleb));
    }

    IEnumerator<Wait?> MidRustCeleb()
    {
        yield return Wait.Seconds(MidWait);
        rustStar.Play();
        particleAud.Play();
        yield return Wait.Seconds(MidBurstWait);
        rustSwip.Play();
        mainCam.transform.TweenMoveX(OtherSideX, TurnSeconds).OnComplete(() =>
        {
            // A last stroke can finish the rust before the camera has turned: the sander stays gone.
            if (_rustDone) return;
            Log.Info("Rust mid call");
            sander.transform.position = sanderBackRest;
            dragIndi.transform.position = sanderBackRest;
            dragIndi.SetActive(true);
            sander.gameObject.SetActive(true);
            rustScratch.inputEnabled = true;
            Invoke(() => Screenshots.Request(World, "rust-half"), HubFraming.ShotSettle, "Snapshot");
        });
    }

    /// <summary>The rust is gone: the sander leaves.</summary>
    public void RustComp()
    {
        if (_rustDone) return;
        _rustDone = true;
        sander.enabled = false;
        sander.transform.TweenMoveX(SanderAwayX, SanderAwaySeconds);
        StartSequence(RustSetComplete(), nameof(RustSetComplete));
    }

    IEnumerator<Wait?> RustSetComplete()
    {
        yield return Wait.Seconds(StepWait);
        zoomAud.Play();
        mainCam.TweenOrthoSize(HubFraming.RestSize, RustZoomSeconds);
        mainCam.transform.TweenMove(RestCamera, RustZoomSeconds);
        Log.Info("This has been done 2");
        if (Prefs[Keys.RustC1] == 0)
        {
            Prefs[Keys.Task] = Prefs[Keys.Task] + 1;
            Prefs[Keys.RustC1] = 1;
        }
        CarStages.Reach(World.Prefs, CarStages.RustRemoved);
        mainCar.visible = true;
        CarCheck();
        yield return Wait.Seconds(StepWait);
        Cheer.Play(star, particleAud);
        yield return Wait.Seconds(CelebrationWait);
        ReloadHub();
    }
}
