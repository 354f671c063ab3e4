using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Events;
using FixShine.Engine.Logging;
using FixShine.Engine.Rendering;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Monetization;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Car;

/// <summary>
/// The decoration's row of choice panels, one piece for both places it is played: the hub's task
/// (<see cref="CarManager"/>) and the replay scene (<see cref="DecorManager"/>). Panels come up one
/// at a time, each option dresses the car at once, the camera frames the part being dressed, and
/// 2 s after the last panel <see cref="nextCar"/> ends the decoration.
/// </summary>
public sealed partial class DecorPanels : Behaviour
{
    public const float PanelUpY = 330f, PanelDownY = -400f, PanelSeconds = 0.5f;
    public const float NextInX = -80f, NextInSeconds = 0.3f;
    public const float EndDelay = 2f;
    /// <summary>The hub frames the new panel 1 s after next; the replay scene uses 0.5 s.</summary>
    public const float HubCameraDelay = 1f, SceneCameraDelay = 0.5f;
    public const string MidPlacement = "DecorMid";
    const float RevealSeconds = 0.8f;

    /// <summary>The choice panels in showing order, each resting below the screen with a disabled <see cref="HandIndi"/>.</summary>
    public List<RectTransform> decorBar = new();
    /// <summary>A sparkle per panel, shown when that panel is left; an empty entry shows nothing.</summary>
    public List<GameObject?> shine = new();
    /// <summary>The next button, off screen until the first panel is up.</summary>
    public RectTransform nextBtn = null!;
    public Camera mainCam = null!;
    public AudioSource decorNextAud = null!, zoomAud = null!;
    /// <summary>Index of the panel on screen; it counts up to the number of panels.</summary>
    public int decorNo;
    /// <summary>The celebration after the last panel (the hub only).</summary>
    public ParticleEffect? bidPar;
    public AudioSource? bidAud;
    /// <summary>Shown with the celebration: the "finished" ribbon over the car.</summary>
    public GameObject? ribbon;

    /// <summary>Seconds from a next press to the camera's new framing.</summary>
    public float cameraDelay = HubCameraDelay;
    /// <summary>The last panel plays the celebration and reports the decoration complete; the replay does neither.</summary>
    public bool celebrate = true;
    /// <summary>Runs 2 s after the last panel: the owner's <c>NextCar</c>.</summary>
    public SceneEvent nextCar { get; } = new();

    /// <summary>The camera's framing when the decoration started: the whole car, shown again at the celebration.</summary>
    float _restSize;
    System.Numerics.Vector2 _restAt;
    bool _started;

    /// <summary>Brings up the panel <see cref="decorNo"/> points at, its hand hint and the next button.</summary>
    public void StartDecor()
    {
        if (decorNo < 0 || decorNo >= decorBar.Count) return;
        _started = true;
        (_restSize, _restAt) = (mainCam.orthographicSize, mainCam.transform.position);
        decorBar[decorNo].TweenAnchoredY(PanelUpY, PanelSeconds);
        HandIndi.Switch(decorBar[decorNo].gameObject, true);
        nextBtn.TweenAnchoredX(NextInX, NextInSeconds);
    }

    /// <summary>The next button: the panel on screen goes down and the next comes up, or the decoration ends.</summary>
    public void NextDecor()
    {
        // Before the decoration is up (the button still parked off screen), past the end, or a second press
        // before the camera has framed the panel just brought up (a double tap would skip a panel).
        if (!_started || decorNo >= decorBar.Count || IsInvoking(nameof(DecorCamera))) return;
        var leaving = decorBar[decorNo];
        HandIndi.Switch(decorBar[decorNo].gameObject, false);
        if (decorNo < decorBar.Count - 1)
        {
            Log.Info(leaving.gameObject.name + "__down");
            if (decorNo < shine.Count) shine[decorNo]?.SetActive(true);
            leaving.TweenAnchoredY(PanelDownY, PanelSeconds);
            decorNo++;
            var coming = decorBar[decorNo];
            coming.TweenAnchoredY(PanelUpY, PanelSeconds);
            HandIndi.Switch(decorBar[decorNo].gameObject, true);
            Log.Info(coming.gameObject.name + "__up");
        }
        else
        {
            Log.Info("Decoration has been completed");
            leaving.TweenAnchoredY(PanelDownY, PanelSeconds);
            nextBtn.gameObject.SetActive(false);
            decorNo++;
            if (celebrate) Celebrate();
            Invoke(nextCar.Invoke, EndDelay, "NextCar");
        }
        SoundManager.instance?.btnCk.Play();
        Log.Info(decorBar.Count + " count test " + decorNo);
        Invoke(DecorCamera, cameraDelay, nameof(DecorCamera));
    }

    /// <summary>Hides the trays and the next button for good (a scene that will not decorate, or a decoration that is over).</summary>
    public void PutAway()
    {
        foreach (var bar in decorBar) bar.gameObject.SetActive(false);
        nextBtn.gameObject.SetActive(false);
    }

    /// <summary>Frames the part the panel now on screen dresses; the third panel also shows the halfway interstitial.</summary>
    public void DecorCamera()
    {
        if (DecorFramings.For(decorNo) is not { } framing) return;
        zoomAud.Play();
        framing.Apply(mainCam);
        if (framing.ShowsMidAd) AdsManager.Instance?.ShowInterstitial(MidPlacement);
    }

    /// <summary>Confetti, the ribbon and the camera back out to the whole car: the dressed car is the reward.</summary>
    void Celebrate()
    {
        mainCam.TweenOrthoSize(_restSize, RevealSeconds);
        mainCam.transform.TweenMove(_restAt, RevealSeconds);
        bidPar?.Play();
        bidAud?.Play();
        ribbon?.SetActive(true);
        GameData.Send("Play", "Decor", "Complete");
    }
}
