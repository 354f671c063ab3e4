using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Ui;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Car;

/// <summary>
/// The car hub "MainCar1": decides between the car and the bus garage, drives the car in with its
/// look, routes the play button through the seven car tasks and the level menu, runs the in-hub
/// tasks (leaves, wash, rust, decoration) and ends a car. Split by concern over partial files.
/// </summary>
public sealed partial class CarManager : LeafTaskController
{
    /// <summary>"Task" runs 0 (leaves) to one past the last car task (all done).</summary>
    public static readonly int LastTask = Scenes.CarTasks.Count;
    public static readonly int RustTask = TaskOrder.Car.NumberOf(Scenes.CarRust);
    public static readonly int LeafTask = TaskOrder.Car.NumberOf(Scenes.CarLeaves);
    public static readonly int DecorTask = TaskOrder.Car.NumberOf(Scenes.CarDecoration);
    /// <summary>The bus ladder has levels 0 to 7; above that it has been finished.</summary>
    public static readonly int LastBusLevel = Scenes.BusLadder.Count - 1;
    public const float BottomBarAway = -400f, TopBarAway = 200f;

    // Bars and buttons.
    public GameObject backBtn = null!, menuBtn = null!, menuPanel = null!;
    public Label coinTxt = null!;
    public Image playbtnImg = null!;
    public string nextBtnImg = "";
    public List<Button> lvlBtn = new(), selectionBtn = new();

    // Loading panels.
    public Loading loadingPanel = null!, backLoadingPanel = null!, menuLoadingPanel = null!, endLoading = null!;
    /// <summary>Declared; no operation uses them.</summary>
    public GameObject? decorLoadingPanel, bidLaodingPanel;
    /// <summary>What the hub draws while the car is decorated, prepared while the Play into it fills its bar.</summary>
    public IReadOnlyList<string> decorationSprites = Array.Empty<string>();
    /// <summary>What the hub draws in the bus garage, prepared in the two seconds before the decoration's wipe.</summary>
    public IReadOnlyList<string> busGarageSprites = Array.Empty<string>();

    // Shell services of the scene.
    public CoinManager coinManager = null!;
    public RateUsP ratePanel = null!;

    // The vehicles.
    public GameObject mainBus = null!, carSet = null!, leafParent = null!;
    /// <summary>The node that carries the body and what sits on it; it dips once as the car stops (optional).</summary>
    public Transform? carBody;
    /// <summary>The car body; its look stage is the <see cref="CarLook.sprite"/>.</summary>
    public CarLook mainCar = null!;
    /// <summary>The body look for each stage "C1" 0 to 6.</summary>
    public List<CarStage> carLvl = new();
    /// <summary>The wheels' spinners; each wheel's own sprite is its tyre.</summary>
    public List<Z> allTyre = new();
    /// <summary>The rims, one per wheel in wheel order, each with its own spinner.</summary>
    public List<SpriteRenderer> rimSp = new();
    /// <summary>The new tyre face, for a design that brings no tyre of its own.</summary>
    public string fineTyre = "";
    /// <summary>The tyre design for each "Ct1" (entry 0 unused).</summary>
    public List<TyreDesign> newTyre = new();
    /// <summary>Bumper objects indexed by "CB1" (entry 0 is never shown).</summary>
    public List<GameObject> newbumber = new();
    public AudioSource carAud = null!;

    // Task indicator and hub groups.
    public GameObject taskIndiPar = null!, busSelection = null!;
    /// <summary>The "Bus garage complete" message, shown once when the finished bus garage hands the hub back to the cars.</summary>
    public GameObject? busComplete;
    public List<GameObject> taskIndi = new();

    /// <summary>The menu number chosen last.</summary>
    public int LvlNo;

    StoreKeys? _keys;
    StoreKeys Prefs => _keys ??= new StoreKeys(World);

    /// <summary>Integer keys of the progress store, read and written straight through.</summary>
    sealed class StoreKeys(World world)
    {
        public int this[string key]
        {
            get => world.Prefs.GetInt(key);
            set => world.Prefs.SetInt(key, value);
        }
    }
}
