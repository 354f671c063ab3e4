using System.Numerics;
using FixShine.Engine.Core;

namespace FixShine.Engine.Input;

/// <summary>
/// The single pointer (mouse or first touch). Screen positions are in canvas reference pixels,
/// 1080 x 1920, origin bottom-left, y up. Hosts feed the raw state once per step.
/// </summary>
public sealed class Pointer
{
    public const float ReferenceWidth = 1080f, ReferenceHeight = 1920f;
    readonly World _world;
    bool _rawHeld, _wasHeld, _ignoringPress;
    Vector2 _rawScreen;

    internal Pointer(World world) => _world = world;

    public bool held { get; private set; }
    public bool pressedThisFrame { get; private set; }
    public bool releasedThisFrame { get; private set; }
    public Vector2 screenPosition { get; private set; }
    /// <summary>Whether the host shows the system cursor; a piece being carried hides it.</summary>
    public bool cursorVisible { get; set; } = true;

    /// <summary>The pointer in world units through the main camera.</summary>
    public Vector2 worldPosition => _world.MainCamera?.ScreenToWorld(screenPosition) ?? screenPosition;

    /// <summary>Every feed, as it arrives (an input recorder listens; a replay feeds the same calls back).</summary>
    public event Action<bool, Vector2>? Fed;

    /// <summary>Sets the state the next step will see.</summary>
    public void Feed(bool isHeld, Vector2 screen)
    {
        _rawHeld = isHeld;
        _rawScreen = screen;
        Fed?.Invoke(isHeld, screen);
    }

    /// <summary>Whether a point in reference pixels is inside the view.</summary>
    public static bool OnScreen(Vector2 screen) =>
        screen.X >= 0 && screen.Y >= 0 && screen.X < ReferenceWidth && screen.Y < ReferenceHeight;

    /// <summary>The nearest point inside the view.</summary>
    public static Vector2 ClampToScreen(Vector2 screen) => new(
        float.IsNaN(screen.X) ? 0 : Math.Clamp(screen.X, 0, MathF.BitDecrement(ReferenceWidth)),
        float.IsNaN(screen.Y) ? 0 : Math.Clamp(screen.Y, 0, MathF.BitDecrement(ReferenceHeight)));

    /// <summary>Feeds a world position (used by the harness), converted through the main camera.</summary>
    public void FeedWorld(bool isHeld, Vector2 world) =>
        Feed(isHeld, _world.MainCamera?.WorldToScreen(world) ?? world);

    internal void BeginStep()
    {
        // A press that starts outside the view (a letterbox bar) starts nothing until it is let go.
        if (_rawHeld && !_wasHeld && !_ignoringPress) _ignoringPress = !OnScreen(_rawScreen);
        if (!_rawHeld) _ignoringPress = false;
        held = _rawHeld && !_ignoringPress;
        // Held at the view's edge, so nothing parked off screen is ever under the pointer.
        screenPosition = ClampToScreen(_rawScreen);
        pressedThisFrame = held && !_wasHeld;
        releasedThisFrame = !held && _wasHeld;
        _wasHeld = held;
    }
}
