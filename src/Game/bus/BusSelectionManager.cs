using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Events;
using FixShine.Engine.Logging;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Shell;

namespace FixShine.Game.Bus;

/// <summary>
/// The bus selection riding on the hub's bus in bus mode: dresses the bus with the look of the
/// current level, stops it when it has driven in, slides the bars in, and opens the current level
/// (play button) or replays a finished one (level buttons). Routing is in its own file.
/// </summary>
public sealed partial class BusSelectionManager : Behaviour
{
    public const float ArrivalWait = 2f, BarSeconds = 0.4f, ColliderWait = 0.5f;
    const float SettleDip = -0.06f, SettleSeconds = 0.16f;
    public const float BottomBarRest = 300f, TopBarRest = -75f;
    public const string CompletedLine = "Bus is completed";

    /// <summary>The three tyre sets, hidden until the look shows one.</summary>
    public List<GameObject> tyre = new();
    /// <summary>The bus look of each level.</summary>
    public List<BusStage> busSp = new();
    /// <summary>One level marker per level.</summary>
    public List<GameObject> modesCol = new();
    /// <summary>One bumper per choice of "BusBump".</summary>
    public List<GameObject> bumper = new();
    /// <summary>The ladder's level buttons in level order; their count is the number of levels.</summary>
    public List<Button> selectionBtn = new();
    /// <summary>The wheels' rolling while the bus drives in.</summary>
    public List<Animator> allTyre = new();
    /// <summary>The hub's bus object; not read here.</summary>
    public GameObject mainBus = null!;
    /// <summary>The cargo heap on the roof (level 1).</summary>
    public GameObject things = null!;
    public RectTransform bottomBar = null!, topBar = null!;
    public Collider2D busCol = null!;
    public GameObject busBg = null!, light = null!, plate = null!, board = null!;
    /// <summary>The styles the light and plate wear by the front's stored choices.</summary>
    public IReadOnlyList<string> lightStyles = Array.Empty<string>(), plateStyles = Array.Empty<string>();
    public Loading1 loadingPanel = null!;
    public readonly SceneEvent onFillComplete = new();
    public BusLook bus = null!;
    public Button Tap = null!;
    public Image playBtn = null!;
    public string nextSp = "";
    public AudioSource busEngine = null!;
    /// <summary>Not read.</summary>
    public int busId;

    int Lvl => World.Prefs.GetInt(Keys.BusLvl);

    /// <summary>Runs when the bus is first shown, which is when this controller comes to life.</summary>
    protected override void Awake() => UnlockLvl();

    protected override void Start() => StartSequence(Opening(), nameof(Opening));

    /// <summary>The completion test, then the finished levels' buttons open (all of them once the ladder has been done).</summary>
    public void UnlockLvl()
    {
        var prefs = World.Prefs;
        if (Lvl > selectionBtn.Count - 1)
        {
            prefs.SetInt(Keys.BusComp, 1);
            prefs.SetInt(Keys.BusLvl, 0);
            prefs.SetInt(Keys.Mode, 0);
            Log.Info(CompletedLine);
        }
        else
        {
            for (int i = 0; i < Lvl; i++) selectionBtn[i].interactable = true;
        }
        if (prefs.GetInt(Keys.BusComp) == 1)
            foreach (var button in selectionBtn) button.interactable = true;
    }

    IEnumerator<Wait?> Opening()
    {
        busBg.SetActive(true);
        // Up again after a bus scene's quiet work, as when a car arrives.
        SoundManager.MusicVolume(SoundManager.FullMusic);
        Tap.onClick.AddListener(Level);
        if (Lvl > 0) playBtn.sprite = nextSp;
        BusSetting();
        UnlockCheck();
        yield return Wait.Seconds(ArrivalWait);
        busEngine.Stop();
        // The body settles on its springs as the bus stops.
        bus.transform.TweenLocalMoveY(SettleDip, SettleSeconds).SetLoops(2, LoopType.Yoyo);
        bottomBar.TweenAnchoredY(BottomBarRest, BarSeconds);
        topBar.TweenAnchoredY(TopBarRest, BarSeconds);
        TyreSet();
        yield return Wait.Seconds(ColliderWait);
        busCol.gameObject.SetActive(true);
    }

    /// <summary>Dresses the bus with the current level's look; a level outside the ladder shows none.</summary>
    public void BusSetting() => Dress.Show(Lvl, World.Prefs.GetInt(Keys.BusBump));

    /// <summary>Bound in the scene: the look again.</summary>
    public void SetUp() => BusSetting();

    /// <summary>The bus front's parts the player has unlocked, each on its own, in the styles chosen there.</summary>
    public void UnlockCheck() => Dress.ShowUnlocked(World.Prefs);

    /// <summary>The wheels stop rolling.</summary>
    public void TyreSet()
    {
        foreach (var wheel in allTyre) wheel.enabled = false;
    }

    BusDress Dress => new(bus, busSp, tyre, modesCol, things, bumper, light, board, plate, lightStyles, plateStyles);
}
