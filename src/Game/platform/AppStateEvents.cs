namespace FixShine.Game.Platform;

public enum AppState { Background, Foreground }

/// <summary>The window going to the background and coming back; the host raises them, the ad façade listens.</summary>
public sealed class AppStateEvents
{
    public event Action<AppState>? Changed;

    /// <summary>May be called from any thread; listeners move the work to the main thread themselves.</summary>
    public void Raise(AppState state) => Changed?.Invoke(state);
}
