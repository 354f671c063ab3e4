using FixShine.Engine.Core;
using FixShine.Engine.Sequences;
using FixShine.Engine.Ui;
using System.Numerics;
using FixShine.Game.Monetization;
using FixShine.Game.Platform;

namespace FixShine.Game.Shell;

/// <summary>
/// Draws the screen toasts: the newest message over the game for its short or long time. It lives
/// through every scene; a copy that comes with a later scene removes itself.
/// </summary>
public sealed class ToastView : Behaviour
{
    const string ShowName = "toast";
    /// <summary>Extra height per line after the first, so a longer message still sits inside its pill.</summary>
    public const float LineHeight = 56f;
    static readonly PerWorld<ToastView> Live = new();

    public GameObject toast = null!;
    public Label text = null!;

    protected override void Awake()
    {
        if (Live.Get(World) is { } live && !live.gameObject.IsDestroyed)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        Live.Set(World, this);
        gameObject.DontDestroyOnLoad();
        toast.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Live.Get(World) == this) Live.Set(World, null);
    }

    protected override void Update()
    {
        if (World.Services.Get<IToastService>() is not ScreenToasts toasts || toasts.Take() is not { } next) return;
        StopSequence(ShowName);
        StartSequence(Show(next.Text, ScreenToasts.SecondsFor(next.Length)), ShowName);
    }

    IEnumerator<Wait?> Show(string message, float seconds)
    {
        text.text = message;
        _baseHeights ??= (Height(toast), Height(text.gameObject));
        var extra = LineHeight * message.Count(c => c == '\n');
        SetHeight(toast, _baseHeights.Value.Pill + extra);
        SetHeight(text.gameObject, _baseHeights.Value.Text + extra);
        StandClearOfButtons();
        toast.SetActive(true);
        yield return Wait.Seconds(seconds);
        toast.SetActive(false);
    }

    (float Pill, float Text)? _baseHeights;
    Vector2? _home;

    /// <summary>In the middle of the screen's free space when there is some, so no button hides behind the message; else low on the screen.</summary>
    void StandClearOfButtons()
    {
        var rect = toast.GetComponent<RectTransform>()!;
        _home ??= rect.anchoredPosition;
        var order = gameObject.GetComponent<Canvas>()?.sortOrder ?? 0;
        // The pill's pivot is its middle and its anchor the screen's bottom edge, so the free band's middle is its height.
        rect.anchoredPosition = AdFreeSpace.Find(World, order, rect.sizeDelta) is { } centre ? _home.Value with { Y = centre.Y } : _home.Value;
    }

    static float Height(GameObject o) => o.GetComponent<RectTransform>()!.sizeDelta.Y;

    static void SetHeight(GameObject o, float height)
    {
        var rect = o.GetComponent<RectTransform>()!;
        rect.sizeDelta = rect.sizeDelta with { Y = height };
    }
}
