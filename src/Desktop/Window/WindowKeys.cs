using FixShine.Desktop.Replay;
using FixShine.Engine.Core;
using Raylib_cs;

namespace FixShine.Desktop.Window;

/// <summary>
/// The keyboard, read once a frame. F11 and Alt+Enter switch fullscreen at once; Esc (back) and Enter
/// or Space (the primary button) wait until every pointer edge seen so far has reached the game and been
/// drawn: a click and then Esc, both made during one long frame, open the panel, then close it.
/// </summary>
public sealed class WindowKeys
{
    readonly World _world;
    readonly WindowSession? _session;
    readonly PointerQueue _pointer;
    // Only the player's own pointer comes through the queue; the auto player and a replay feed theirs.
    readonly bool _pointerFromQueue;
    readonly List<KeyAction> _waiting = new();

    public WindowKeys(World world, WindowSession? session, PointerQueue pointer, bool pointerFromQueue)
    {
        _world = world;
        _session = session;
        _pointer = pointer;
        _pointerFromQueue = pointerFromQueue;
    }

    /// <summary>Takes the keys pressed since the last frame, then runs those whose pointer edges have all arrived.</summary>
    public void Update()
    {
        Read();
        if (_waiting.Count == 0 || (_pointerFromQueue && _pointer.Pending > 0)) return;
        foreach (var action in _waiting) Run(action);
        _waiting.Clear();
    }

    /// <summary>A paused game plays no key late.</summary>
    public void DropWaiting() => _waiting.Clear();

    void Read()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        // raylib queues every key pressed since the last frame, so a tap shorter than a frame counts too.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            var enter = key is KeyboardKey.Enter or KeyboardKey.KpEnter;
            if (key == KeyboardKey.F11 || (alt && enter)) WindowSetup.ToggleFullscreen();
            // A replay's keys come from its file; the player's would only disturb it.
            else if (_session?.Replayer != null) continue;
            else if (key == KeyboardKey.Escape) _waiting.Add(KeyAction.Back);
            else if (enter || key == KeyboardKey.Space) _waiting.Add(KeyAction.Primary);
        }
    }

    void Run(KeyAction action)
    {
        _session?.Recorder?.KeyAction(action);
        KeyActions.Run(_world, action);
    }
}
