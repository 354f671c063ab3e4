using System.Numerics;
using FixShine.Desktop.Platform;
using Raylib_cs;

namespace FixShine.Desktop.Window;

/// <summary>
/// Mouse and touch as the game's one pointer: the first touch if any, else the left mouse button.
/// Each frame's presses and releases go into a queue; where X reports the button's events one by
/// one they are taken from there, so a click shorter than a frame is not lost between two polls.
/// </summary>
public sealed class PointerInput : IDisposable
{
    /// <summary>Polls that X's events may disagree with the button's state before the state wins (a press begun outside the window).</summary>
    const int ResyncPolls = 3;
    int _disagree;
    readonly X11RawButtons? _events;
    readonly ArrivingPressFilter _arriving;
    readonly Action<bool> _addEdge;

    public PointerQueue Queue { get; } = new();

    public PointerInput(X11RawButtons? events)
    {
        _events = events;
        _arriving = new ArrivingPressFilter(Queue.Edge);
        _addEdge = _arriving.Add;
    }

    /// <summary>Takes this frame's pointer into the queue.</summary>
    public void Poll(in ViewLetterbox view)
    {
        var (held, screen) = Read(view);
        Queue.MoveTo(screen);
        if (_events == null || Raylib.GetTouchPointCount() > 0)
        {
            Queue.Edge(held);
            return;
        }
        _arriving.BeginPoll(Raylib.IsCursorOnScreen());
        _events.Drain(_addEdge);
        _disagree = held != Queue.Held ? _disagree + 1 : 0;
        if (_disagree < ResyncPolls) return;
        Queue.Edge(held);
        _disagree = 0;
    }

    /// <summary>Held state and position in reference pixels (bottom-left origin, y up), as raylib has them now.</summary>
    public static (bool Held, Vector2 Screen) Read(in ViewLetterbox view)
    {
        if (Raylib.GetTouchPointCount() > 0)
            return (true, view.WindowToReference(Raylib.GetTouchPosition(0)));
        return (Raylib.IsMouseButtonDown(MouseButton.Left), view.WindowToReference(Raylib.GetMousePosition()));
    }

    public void Dispose() => _events?.Dispose();
}
