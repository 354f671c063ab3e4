using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Car;

/// <summary>
/// The bumper repair: zoom in, sand the old bumper, choose a new one from the bar, zoom out and
/// show the end panel. The choice is kept for the hub.
/// </summary>
public sealed class BumperManager : Behaviour
{
    const float ZoomInSize = 7.5f, ZoomOutSize = 11f, ZoomSeconds = 0.5f;
    const float SanderInX = 0f, SanderInSeconds = 0.7f;
    const float SanderOutX = 15f, SanderOutSeconds = 1f;
    const float BarInY = 270f, BarOutY = -400f, BarSeconds = 0.7f;

    public Camera mainCam = null!;
    public GameObject loadingPanel = null!, endPanel = null!;
    /// <summary>The sander tool, off screen at start.</summary>
    public GameObject sander = null!;
    public GameObject dragIndi = null!;
    public RectTransform bumperBar = null!;
    /// <summary>One bumper object per choice, all hidden at start.</summary>
    public GameObject[] bumperSp = Array.Empty<GameObject>();
    public ParticleEffect mist = null!, star = null!;
    public AudioSource mistAud = null!, starAud = null!, zoomAud = null!;

    /// <summary>Set by the first choice; later taps on the bar change nothing.</summary>
    bool bumperChosen;

    protected override void Start() => StartSequence(Opening(), nameof(Opening));

    IEnumerator<Wait?> Opening()
    {
        SoundManager.MusicVolume(SoundManager.TaskMusic);
        yield return Wait.Seconds(0.5);
        mainCam.TweenOrthoSize(ZoomInSize, ZoomSeconds);
        zoomAud.Play();
        yield return Wait.Seconds(0.5);
        sander.transform.TweenMoveX(SanderInX, SanderInSeconds);
        yield return Wait.Seconds(0.7);
        Sander.enabled = true;
        dragIndi.SetActive(true);
    }

    /// <summary>The sanding is done: the sander leaves and the bumper bar comes up.</summary>
    public void BumperClean()
    {
        Sander.enabled = false;
        Cheer.Play(star, starAud);
        sander.transform.TweenMoveX(SanderOutX, SanderOutSeconds).OnComplete(() =>
        {
            mist.Play();
            mistAud.Play();
            bumperBar.TweenAnchoredY(BarInY, BarSeconds);
        });
    }

    /// <summary>A bumper button: that bumper goes on and, in normal play, is kept for the hub.</summary>
    public void Bumper(int bumperId)
    {
        if (bumperChosen || bumperId < 0 || bumperId >= bumperSp.Length) return;
        bumperChosen = true;
        SoundManager.instance?.btnCk.Play();
        bumperSp[bumperId].SetActive(true);
        bumperBar.TweenAnchoredY(BarOutY, BarSeconds);
        if (CarTaskEnding.Keeps(World)) World.Prefs.SetInt(Keys.CB1, bumperId + 1);
        Cheer.Play(star, starAud);
        StartSequence(EndScene(), nameof(EndScene));
    }

    IEnumerator<Wait?> EndScene()
    {
        yield return Wait.Seconds(1);
        mainCam.TweenOrthoSize(ZoomOutSize, ZoomSeconds);
        zoomAud.Play();
        yield return Wait.Seconds(0.5);
        CarTaskEnding.Count(World, Keys.BumperC1, CarStages.BumperFitted);
        endPanel.SetActive(true);
    }

    /// <summary>The end panel's continue: the loading panel covers the way home.</summary>
    public void BumberEnd()
    {
        SoundManager.instance?.btnCk.Play();
        loadingPanel.SetActive(true);
    }

    /// <summary>The loading panel is full: back to the hub.</summary>
    public void Replay() => World.Scenes.LoadAsync(Scenes.MainCar1);

    DragControl Sander => sander.GetComponent<DragControl>()!;
}
