namespace FixShine.Desktop.Window;

/// <summary>
/// Decides which of X's button edges are ours. A press made on some other window is not; its release
/// is harmless. raylib learns that the pointer came onto the window only at its own poll, so a pointer
/// that arrives and presses between two polls (a touch tap, a quick click on entering) would look like
/// a press elsewhere: such edges wait one poll for raylib's verdict.
/// </summary>
public sealed class ArrivingPressFilter(Action<bool> edge)
{
    readonly List<bool> _waiting = new();
    bool _onWindow;

    /// <summary>Once a poll, before its edges: hands on (or drops) the edges that waited on the last poll.</summary>
    public void BeginPoll(bool onWindow)
    {
        _onWindow = onWindow;
        if (onWindow) foreach (var down in _waiting) edge(down);
        _waiting.Clear();
    }

    /// <summary>One edge from X, in order (true = pressed).</summary>
    public void Add(bool down)
    {
        // A release that follows a waiting press waits with it, keeping the order.
        if (_onWindow || (!down && _waiting.Count == 0)) edge(down);
        else _waiting.Add(down);
    }
}
