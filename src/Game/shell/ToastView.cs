using FixShine.Engine.Core;
using FixShine.Engine.Sequences;
using FixShine.Engine.Ui;
using FixShine.Game.Platform;

namespace FixShine.Game.Shell;

/// <summary>
/// Draws the screen toasts: the newest message over the game for its short or long time. It lives
/// through every scene; a copy that comes with a later scene removes itself.
/// </summary>
public sealed class ToastView : Behaviour
{
    const string ShowName = "toast";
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
        toast.SetActive(true);
        yield return Wait.Seconds(seconds);
        toast.SetActive(false);
    }
}
