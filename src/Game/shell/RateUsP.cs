using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Ui;
using FixShine.Game.Monetization;
using FixShine.Game.Platform;

namespace FixShine.Game.Shell;

/// <summary>
/// The rate panel: five stars, shown at most three times. Four or five stars hand over to the
/// store review and silence the panel for good; fewer just close it.
/// </summary>
public sealed class RateUsP : Behaviour
{
    public const int MaxShowings = 3;
    const float CloseDelay = 0.5f;
    const int HighRatingAbove = 2;

    public GameObject rateUs = null!;
    public GameObject? taskIndiPar, busSelection;
    /// <summary>The face of a lit star.</summary>
    public string shineStar = "";
    /// <summary>The five stars, left to right, unlit in the scene.</summary>
    public List<Image> star = new();
    /// <summary>The index of the star chosen last, 0 to 4.</summary>
    public int starNo;

    readonly List<string?> _unlit = new();
    // What the panel hid, so closing restores exactly that (bus selection stays hidden in car mode).
    bool _hidTaskIndicators, _hidBusSelection;
    // Opened by the player's own rate button: every rating is thanked.
    bool _requested;

    protected override void Awake()
    {
        foreach (var s in star) _unlit.Add(s.sprite);
    }

    /// <summary>False where the scene's own start-up already asks for the banner (the home screen).</summary>
    public bool bannerAtStart = true;

    protected override void Start()
    {
        if (bannerAtStart) AdsManager.Instance?.ShowBanner();
    }

    /// <summary>Shows the panel unless it is silenced or has been shown three times.</summary>
    public void ShowPanel()
    {
        var prefs = World.Prefs;
        var canShow = prefs.GetInt(Keys.CanSHow);
        Log.Info($"SHow Rate Panel {canShow}");
        if (canShow != 0 || prefs.GetInt(Keys.Rate) > MaxShowings - 1) return;
        if (rateUs.activeSelf) return; // already up: a second call must not count a second showing
        rateUs.SetActive(true);
        _hidTaskIndicators = taskIndiPar is { activeSelf: true };
        _hidBusSelection = busSelection is { activeSelf: true };
        taskIndiPar?.SetActive(false);
        busSelection?.SetActive(false);
        prefs.SetInt(Keys.Rate, prefs.GetInt(Keys.Rate) + 1);
    }

    /// <summary>The player asked to rate: the stars at once, outside the three showings the hub may use.</summary>
    public void ShowOnRequest()
    {
        if (rateUs.activeSelf) return;
        _requested = true;
        rateUs.SetActive(true);
    }

    /// <summary>A star button: lights stars 0 to n and closes half a second later.</summary>
    public void SubmitRating(int n)
    {
        if (n < 0 || n >= star.Count) return;
        for (int i = 0; i < star.Count; i++) star[i].sprite = i <= n ? shineStar : _unlit.ElementAtOrDefault(i);
        starNo = n;
        // A quick second tap changes the rating but keeps the first tap's timing.
        if (!IsInvoking(nameof(RateWait))) Invoke(RateWait, CloseDelay, nameof(RateWait));
    }

    /// <summary>Four or five stars: never ask again and start the review. Then close.</summary>
    public void RateWait()
    {
        if (starNo > HighRatingAbove)
        {
            World.Prefs.SetInt(Keys.CanSHow, 1);
            World.Services.Get<IStoreReview>()?.RequestAndLaunch();
        }
        else if (_requested) World.Services.Get<IToastService>()?.Show(ToastStoreReview.ThankYou, ToastLength.Short);
        CloseRatePanel();
    }

    /// <summary>Hides the panel and shows again what it hid.</summary>
    public void CloseRatePanel()
    {
        if (_hidTaskIndicators) taskIndiPar?.SetActive(true);
        if (_hidBusSelection) busSelection?.SetActive(true);
        _hidTaskIndicators = _hidBusSelection = _requested = false;
        rateUs.SetActive(false);
    }

    /// <summary>Opens the second store page.</summary>
    public void ratus() => Links.Open(World, (World.Services.Get<GameSettings>() ?? new GameSettings()).SecondStorePage);
}
