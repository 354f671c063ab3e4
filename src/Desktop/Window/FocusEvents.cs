using FixShine.Game.Platform;

namespace FixShine.Desktop.Window;

/// <summary>Turns the window's focus, read once a frame, into the game going to the background and coming back.</summary>
public sealed class FocusEvents(AppStateEvents? events)
{
    bool? _focused;

    /// <summary>The first frame only sets the starting state; every later change is raised.</summary>
    public void Update(bool focused)
    {
        if (_focused is { } was && was != focused) events?.Raise(focused ? AppState.Foreground : AppState.Background);
        _focused = focused;
    }
}
