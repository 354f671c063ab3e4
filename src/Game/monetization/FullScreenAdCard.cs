using System.Globalization;
using FixShine.Engine.Core;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;

namespace FixShine.Game.Monetization;

/// <summary>The full-screen house ads.</summary>
public enum FullScreenKind { Interstitial, Rewarded, AppOpen }

/// <summary>
/// A full-screen house ad over everything. An interstitial can be closed after a short countdown;
/// a rewarded card pays only when watched to the end, and its early skip pays nothing; an app-open
/// card greets the returning player and can be left at once.
/// </summary>
public sealed class FullScreenAdCard : Behaviour
{
    public const float CloseDelay = 3f;
    public const float WatchSeconds = 5f;
    public const float SkipAfter = 2f;
    const float PopSeconds = 0.25f;
    const float PopFrom = 0.85f;
    public const string RewardEarned = "Reward earned!";
    const float NoteY = 120f, NoteAloneY = 210f, AppOpenNoteY = 290f;
    const string WatchNote = "Watch to the end for your reward";
    const string ClosableNote = "Thanks for watching!";
    const string WelcomeNote = "Welcome back!";
    const string TimerName = "AdTimer";

    public AdFace face = null!;
    /// <summary>The card that pops in (the dim wall behind it stays put).</summary>
    public GameObject card = null!;
    public GameObject countdownBadge = null!;
    public Label countdown = null!;
    /// <summary>The close button, shown when closing is allowed; the auto player presses it.</summary>
    public Button close = null!;
    /// <summary>Rewarded only: leaves early without the reward.</summary>
    public Button skip = null!;
    /// <summary>App-open only: the big way back to the game.</summary>
    public Button backToGame = null!;
    public GameObject watchBar = null!;
    public Image watchFill = null!;
    public Label note = null!;

    Action? _onWatched, _onClosed;

    public bool IsShowing => gameObject.activeSelf;
    public FullScreenKind Kind { get; private set; }

    /// <summary>Shows the ad; onWatched runs when a rewarded card has played to its end, onClosed when it goes.</summary>
    public void Present(FullScreenKind kind, HouseAdCreative creative, Action? onWatched, Action onClosed)
    {
        Kind = kind;
        _onWatched = onWatched;
        _onClosed = onClosed;
        face.Show(creative);
        var appOpen = kind == FullScreenKind.AppOpen;
        close.gameObject.SetActive(appOpen);
        skip.gameObject.SetActive(false);
        backToGame.gameObject.SetActive(appOpen);
        countdownBadge.SetActive(!appOpen);
        watchBar.SetActive(kind == FullScreenKind.Rewarded);
        watchFill.fillAmount = 0;
        note.text = kind switch { FullScreenKind.Rewarded => WatchNote, FullScreenKind.AppOpen => WelcomeNote, _ => "" };
        // The note sits above the watch bar or the way-back button, alone in the middle of the footer otherwise.
        note.rectTransform.anchoredPosition = note.rectTransform.anchoredPosition with { Y = kind == FullScreenKind.Interstitial ? NoteAloneY : NoteY };
        if (appOpen) note.rectTransform.anchoredPosition = note.rectTransform.anchoredPosition with { Y = AppOpenNoteY };
        gameObject.SetActive(true);
        card.transform.localScale = new System.Numerics.Vector2(PopFrom);
        card.transform.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
        if (!appOpen) StartSequence(kind == FullScreenKind.Rewarded ? Watch() : Countdown(), TimerName);
    }

    /// <summary>The close and skip buttons; a second press finds the card gone and does nothing.</summary>
    public void Close()
    {
        if (!IsShowing) return;
        StopSequence(TimerName);
        gameObject.SetActive(false);
        _onWatched = null;
        var closed = _onClosed;
        _onClosed = null;
        closed?.Invoke();
    }

    IEnumerator<Wait?> Countdown()
    {
        for (var left = (int)CloseDelay; left > 0; left--)
        {
            countdown.text = left.ToString(CultureInfo.InvariantCulture);
            note.text = $"You can close this ad in {left}";
            yield return Wait.Seconds(1);
        }
        note.text = ClosableNote;
        AllowClose();
    }

    IEnumerator<Wait?> Watch()
    {
        watchFill.TweenFill(1f, WatchSeconds).SetEase(Ease.Linear);
        for (var left = (int)WatchSeconds; left > 0; left--)
        {
            countdown.text = left.ToString(CultureInfo.InvariantCulture);
            if (WatchSeconds - left >= SkipAfter) skip.gameObject.SetActive(true);
            yield return Wait.Seconds(1);
        }
        note.text = RewardEarned;
        // Closing is allowed first, so a reward that throws cannot trap the player behind the card.
        AllowClose();
        var watched = _onWatched;
        _onWatched = null;
        watched?.Invoke();
    }

    void AllowClose()
    {
        countdownBadge.SetActive(false);
        skip.gameObject.SetActive(false);
        close.gameObject.SetActive(true);
    }
}
