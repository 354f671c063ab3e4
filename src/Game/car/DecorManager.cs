using System.Globalization;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Car;

/// <summary>
/// The decoration scene "Decoration", opened from the level menu: the hub's decoration as a replay
/// that stores nothing. The car drives in, the panels run without the celebration, and the loading
/// panel leads back to the hub.
/// </summary>
public sealed class DecorManager : Behaviour
{
    const float DriveSeconds = 2f, DriveWait = 2f, SettleWait = 1f;

    /// <summary>The panels, options and camera framings, shared with the hub.</summary>
    public DecorPanels decor = null!;
    /// <summary>The car that drives in from off screen.</summary>
    public GameObject mainCar = null!;
    /// <summary>The car body the colour options repaint (the panels' own <c>mainCar</c>).</summary>
    public CarLook carSet = null!;
    /// <summary>The scene's loading panel; its fill-complete event runs <see cref="Next"/>.</summary>
    public Loading laodingPanel = null!;
    public RectTransform topBar = null!;
    public Label coinTxt = null!;
    public AudioSource carEngineAud = null!;
    /// <summary>The wheel and rim spinners, turning while the car drives in.</summary>
    public List<Z> allTyre = new();

    bool _leaving;

    protected override void Start() => StartSequence(Opening(), nameof(Opening));

    IEnumerator<Wait?> Opening()
    {
        mainCar.transform.TweenMoveX(0f, DriveSeconds);
        yield return Wait.Seconds(DriveWait);
        carEngineAud.Stop();
        foreach (var spinner in allTyre) spinner.enabled = false;
        yield return Wait.Seconds(SettleWait);
        StartDecor();
        topBar.TweenAnchoredY(HubFraming.TopBarRest, HubFraming.BarSeconds);
        SoundManager.MusicVolume(SoundManager.TaskMusic);
    }

    /// <summary>Shows the balance and brings up the first panel.</summary>
    public void StartDecor()
    {
        coinTxt.text = World.Prefs.GetInt(Keys.Coin).ToString(CultureInfo.InvariantCulture);
        decor.StartDecor();
    }

    /// <summary>Two seconds after the last panel: the way back, behind the loading panel. Nothing is stored.</summary>
    public void NextCar()
    {
        if (_leaving) return;
        _leaving = true;
        laodingPanel.gameObject.SetActive(true);
        Click();
    }

    /// <summary>The loading panel is full: back to the hub.</summary>
    public void Next()
    {
        World.Scenes.LoadAsync(Scenes.MainCar1);
        GameData.Send("Menu", "Decor", "Complete");
    }

    /// <summary>The back button: straight back to the hub.</summary>
    public void Back()
    {
        if (_leaving) return;
        _leaving = true;
        Click();
        World.Scenes.LoadAsync(Scenes.MainCar1);
    }

    static void Click() => SoundManager.instance?.btnCk.Play();
}
