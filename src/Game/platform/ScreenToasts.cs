namespace FixShine.Game.Platform;

/// <summary>
/// The desktop toast service: it only queues, and the persistent toast view draws the newest
/// message as a label over the screen, so no host code is needed.
/// </summary>
public sealed class ScreenToasts : IToastService
{
    /// <summary>Seconds on screen, as phones show short and long toasts.</summary>
    public const float ShortSeconds = 2f, LongSeconds = 3.5f;

    (string Text, ToastLength Length)? _pending;

    public void Show(string text, ToastLength length) => _pending = (text, length);

    /// <summary>The message waiting to be drawn, handed over once.</summary>
    public (string Text, ToastLength Length)? Take()
    {
        var next = _pending;
        _pending = null;
        return next;
    }

    public static float SecondsFor(ToastLength length) => length == ToastLength.Long ? LongSeconds : ShortSeconds;
}
