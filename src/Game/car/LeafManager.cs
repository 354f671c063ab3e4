using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Car;

/// <summary>
/// The menu leaf scene "Leaf": the hub's leaf steps as a replay of their own, with only a small
/// celebration at the end and a continue button back to the hub.
/// </summary>
public sealed class LeafManager : LeafTaskController
{
    const float StartWait = 1f;

    /// <summary>Declared with the scene; the leaf steps do not use them.</summary>
    public GameObject? carSet, leafParent;
    public AudioSource? carAud;
    public List<TyreDesign> newTyre = new();
    public List<Z> allTyre = new();
    /// <summary>The scene's loading panel; its fill-complete event runs <see cref="Next"/>.</summary>
    public Loading loadingPanel = null!;

    bool _leaving;

    protected override void Start() => StartSequence(Opening(), nameof(Opening));

    IEnumerator<Wait?> Opening()
    {
        SoundManager.MusicVolume(SoundManager.TaskMusic);
        Log.Info("LEAF");
        LeafSetUp();
        yield return Wait.Seconds(StartWait);
        Leaf();
    }

    /// <summary>Zooms onto the first leaf and brings in the top bar with the leaf progress.</summary>
    public override void LeafSetUp()
    {
        HubFraming.ZoomOnLeaves(mainCam, zoomAud);
        topBar.TweenAnchoredY(HubFraming.TopBarRest, HubFraming.BarSeconds);
    }

    protected override void LeavesDone()
    {
        Cheer.Play(star, particleAud);
        HubFraming.ZoomOut(mainCam, zoomAud);
        bottomBar.TweenAnchoredY(HubFraming.BottomBarRest, HubFraming.BarSeconds);
    }

    /// <summary>The continue button once the leaves are done: the way back behind the loading panel.</summary>
    public void Continue()
    {
        if (_leaving) return;
        _leaving = true;
        SoundManager.instance?.btnCk.Play();
        loadingPanel.gameObject.SetActive(true);
    }

    /// <summary>The loading panel is full: back to the hub.</summary>
    public void Next()
    {
        World.Scenes.LoadAsync(Scenes.MainCar1);
        GameData.Send("Menu", "Leaf", "Complete");
    }
}
