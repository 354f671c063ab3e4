using System.Globalization;
using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Rendering;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;

namespace FixShine.Game.Shell;

/// <summary>
/// The coin wallet of the car hub: pays the task reward once per task ("CoinCheck" below "Task"),
/// adds 100 coins per reward and flies the coin images onto the coin counter.
/// </summary>
public sealed class CoinManager : Behaviour
{
    public const int Reward = 100;
    const float CheckDelay = 1.5f;
    const float PopScale = 0.9f, PopSeconds = 0.7f;
    const float StepWait = 0.5f, FlySeconds = 0.5f, ShrinkSeconds = 0.3f;
    const float HomeSeconds = 0.01f, ResetScaleSeconds = 0.2f;
    /// <summary>Where the coins fly: an anchored position that lies on the coin counter.</summary>
    public static readonly Vector2 BarTarget = new(200, 680);
    const string FlightName = nameof(MoveToBar);

    public List<RectTransform> coins = new();
    public List<Vector2> coinsPos = new();
    /// <summary>Declared; not used.</summary>
    public Vector2 coinsPos1;
    public GameObject coinPanel = null!;
    public Label coinTxt = null!;
    public AudioSource coinAudio = null!;
    /// <summary>Declared; not used.</summary>
    public ParticleEffect? conffi;

    protected override void Start() => StartSequence(DelayedCheck());

    IEnumerator<Wait?> DelayedCheck()
    {
        yield return Wait.Seconds(CheckDelay);
        CoinCheck();
    }

    /// <summary>Pays the task reward when "Task" has moved past "CoinCheck".</summary>
    public void CoinCheck()
    {
        var prefs = World.Prefs;
        var task = prefs.GetInt(Keys.Task);
        if (prefs.GetInt(Keys.CoinCheck) >= task) return;
        Log.Info("ADD COIN THERE");
        prefs.SetInt(Keys.CoinCheck, task);
        AddCoins();
    }

    /// <summary>Adds 100 coins, then the reward animation.</summary>
    public void AddCoins()
    {
        Coins.Add(World.Prefs, Reward);
        CoinAddAnim();
    }

    /// <summary>The reward animation without adding coins.</summary>
    public void CoinAddAnim()
    {
        foreach (var coin in coins) coin.transform.TweenScale(PopScale, PopSeconds);
        Log.Info("Add Coin");
        MoveToBar();
    }

    /// <summary>The coins' flight onto the counter; a later reward restarts it over the same coins.</summary>
    public void MoveToBar()
    {
        StopSequence(FlightName);
        StartSequence(Flight(), FlightName);
    }

    IEnumerator<Wait?> Flight()
    {
        yield return Wait.Seconds(StepWait);
        coinAudio.Play();
        yield return Wait.Seconds(StepWait);
        foreach (var coin in coins) coin.TweenAnchored(BarTarget, FlySeconds);
        yield return Wait.Seconds(StepWait);
        foreach (var coin in coins) coin.gameObject.SetActive(false);
        foreach (var coin in coins) coin.transform.TweenScale(0f, ShrinkSeconds);
        var balance = World.Prefs.GetInt(Keys.Coin).ToString(CultureInfo.InvariantCulture);
        Log.Info(balance + "__Coins");
        coinTxt.text = balance;
        yield return Wait.Seconds(StepWait);
        ResetCoin();
    }

    /// <summary>Puts the coins back home, invisible at scale 0, ready for the next reward.</summary>
    public void ResetCoin()
    {
        for (int i = 0; i < coins.Count && i < coinsPos.Count; i++)
        {
            coins[i].TweenAnchored(coinsPos[i], HomeSeconds);
            coins[i].transform.TweenScale(0f, ResetScaleSeconds);
            coins[i].gameObject.SetActive(true);
        }
    }

    /// <summary>Stores each coin's lower-left corner as its home position.</summary>
    public void SetPosition()
    {
        coinsPos.Clear();
        foreach (var coin in coins)
        {
            var corner = coin.anchoredPosition - coin.sizeDelta * coin.pivot;
            coinsPos.Add(corner);
            Log.Info(FormattableString.Invariant($"{coin.gameObject.name}____({corner.X:0.00}, {corner.Y:0.00})"));
        }
    }

    /// <summary>The coin offer button.</summary>
    public void OpenPanel()
    {
        SoundManager.instance?.btnCk.Play();
        coinPanel.SetActive(true);
    }

    /// <summary>The coin offer's close button.</summary>
    public void ClosePanel()
    {
        SoundManager.instance?.btnCk.Play();
        coinPanel.SetActive(false);
    }

    /// <summary>The coin offer's reward: hides the offer and pays.</summary>
    public void AddCoinReward()
    {
        coinPanel.SetActive(false);
        AddCoins();
    }
}
