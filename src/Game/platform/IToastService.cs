namespace FixShine.Game.Platform;

/// <summary>How long a toast stays on screen.</summary>
public enum ToastLength { Short, Long }

/// <summary>Short messages shown over the game for a moment; nothing waits for them.</summary>
public interface IToastService
{
    /// <summary>Queues the text; the newest toast replaces the one on screen.</summary>
    void Show(string text, ToastLength length);
}
