using FixShine.Desktop.Host;
using FixShine.Desktop.Rendering;
using FixShine.Desktop.Replay;
using FixShine.Engine.Logging;

namespace FixShine.Desktop.Window;

/// <summary>
/// What a windowed run keeps beside the game: focus (pausing and muting as the player chose), the
/// desktop preferences and the window's place, and the run's recorder or replayer.
/// </summary>
public sealed class WindowSession
{
    readonly DesktopPreferences _prefs;
    readonly Action<bool> _focusMute;
    readonly Func<WindowPlacement?> _placement;
    bool _focused, _everFocused, _paused;
    WindowPlacement? _lastWindowed;

    /// <param name="focusMute">Silences (true) or restores the sound while the window is in the background.</param>
    /// <param name="placement">The window's place now, null while fullscreen.</param>
    public WindowSession(DesktopPreferences prefs, Action<bool> focusMute, Func<WindowPlacement?> placement,
        PausedVeil? veil, InputRecorder? recorder, InputReplayer? replayer)
    {
        _prefs = prefs;
        _focusMute = focusMute;
        _placement = placement;
        Veil = veil;
        Recorder = recorder;
        Replayer = replayer;
    }

    public PausedVeil? Veil { get; }
    public InputRecorder? Recorder { get; }
    public InputReplayer? Replayer { get; }

    /// <summary>Runs driven by a script (autoplay, replay, screenshots) never pause on focus.</summary>
    public bool FollowsFocus { get; init; } = true;

    /// <summary>Once a frame: follows focus and returns whether the game is paused this frame.</summary>
    public bool Update(bool focused)
    {
        // A window that never had the focus (started in the background, a display without a window
        // manager) has not lost it: pausing there would freeze the game before the player saw it.
        var wasFocusedOnce = _everFocused;
        _everFocused |= focused;
        if (FollowsFocus && wasFocusedOnce && focused != _focused)
        {
            _paused = !focused && _prefs.PauseOnFocusLoss;
            _focusMute(!focused && _prefs.MuteOnFocusLoss);
            Log.Info(focused ? "Window focused" : _paused ? "Window lost focus: paused" : "Window lost focus");
        }
        _focused = focused;
        _lastWindowed = _placement() ?? _lastWindowed;
        _prefs.SaveIfDue(Environment.TickCount64 / 1000.0);
        return _paused;
    }

    /// <summary>At the window's close: remember where it was and write what is pending.</summary>
    public void Close(bool fullscreen)
    {
        _prefs.RememberWindow(_lastWindowed, fullscreen);
        _prefs.SaveIfDue(double.MaxValue, force: true);
    }
}
