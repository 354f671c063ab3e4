using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Rendering;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;

namespace FixShine.Game.Bus;

/// <summary>
/// The bonus dashboard "BusDashboard": one choice panel at a time rises from the bottom, every pick
/// shows at once with a small sparkle, the next button moves on, and after the last panel the end
/// panel. Nothing is stored and no level is counted: the dashboard looks as chosen only while open.
/// </summary>
public sealed class BusDashboardManager : BusSceneManager
{
    public const float PanelShownY = 250f, PanelGoneY = -500f, PanelSeconds = 0.5f;
    public const float NextShownX = -80f, NextGoneX = 500f, NextSeconds = 0.3f;
    public const float CelebrationWait = 0.3f, EndWait = 1f;
    public const string BarLine = "The bar Number", DoneLine = "ALL DONE";

    /// <summary>One choice panel per dashboard item, in showing order.</summary>
    public List<RectTransform> decorBar = new();
    public int itemNo;
    public RectTransform nextBtn = null!;
    public GameObject clock_ = null!, lcd = null!, wiper = null!;
    /// <summary>The styles offered for the steering wheel, the side ornament and the hanging ornament.</summary>
    public string[] steering = Array.Empty<string>(), sideObj = Array.Empty<string>(), hanging = Array.Empty<string>();
    public SpriteRenderer steeringSp = null!, sideObjSp = null!, hangingSp = null!;
    public GameObject endPanel = null!;
    public ParticleEffect star = null!, starMist = null!;
    public AudioSource particleAud = null!, particleAud1 = null!, swipAud = null!;

    protected override bool CountsLevel => false;

    bool Ended => itemNo >= decorBar.Count;

    /// <summary>Game time when the rising panel is up: a press before it (a double tap) would pass the panel unseen.</summary>
    double _upAt;

    protected override void Start()
    {
        Rise();
        nextBtn.TweenAnchoredX(NextShownX, NextSeconds);
    }

    void Rise()
    {
        decorBar[itemNo].TweenAnchoredY(PanelShownY, PanelSeconds);
        _upAt = World.Time.time + PanelSeconds;
    }

    public void Clock() => Show(clock_);
    public void LCD() => Show(lcd);
    public void Wiper() => Show(wiper);
    public void SideObj(int objId) => Style(sideObjSp, sideObj, objId);
    public void Hanging(int hangId) => Style(hangingSp, hanging, hangId);
    public void Steering(int sterId) => Style(steeringSp, steering, sterId);

    void Show(GameObject item)
    {
        item.SetActive(true);
        Celebration();
    }

    /// <summary>The last pick wins; an index outside the offered styles picks nothing.</summary>
    void Style(SpriteRenderer shown, string[] styles, int id)
    {
        if (id < 0 || id >= styles.Length) return;
        shown.sprite = styles[id];
        shown.enabled = true;
        Celebration();
    }

    /// <summary>Each pick sparkles on its own, a moment after it lands.</summary>
    public void Celebration() => StartSequence(Sparkle());

    IEnumerator<Wait?> Sparkle()
    {
        yield return Wait.Seconds(CelebrationWait);
        star.Play();
        particleAud.Play();
    }

    /// <summary>The next button: the panel goes down and the next one rises, or after the last the scene ends.</summary>
    public void NextOption()
    {
        // The button is still sliding away after the last panel, or the panel is still rising: the press has nothing to move on from.
        if (Ended || World.Time.time < _upAt) return;
        Log.Info($"{itemNo} {BarLine} {decorBar.Count}");
        decorBar[itemNo].TweenAnchoredY(PanelGoneY, PanelSeconds);
        itemNo++;
        if (Ended)
        {
            Log.Info(DoneLine);
            nextBtn.TweenAnchoredX(NextGoneX, NextSeconds);
            starMist.Play();
            particleAud1.Play();
            Invoke(EndMode, EndWait, nameof(EndMode));
            return;
        }
        swipAud.Play();
        Rise();
    }

    public void EndMode() => endPanel.SetActive(true);
}
