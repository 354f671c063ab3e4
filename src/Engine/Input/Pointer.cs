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
    bool _rawHeld, _wasHeld;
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

    /// <summary>Feeds a world position (used by the harness), converted through the main camera.</summary>
    public void FeedWorld(bool isHeld, Vector2 world) =>
        Feed(isHeld, _world.MainCamera?.WorldToScreen(world) ?? world);

    internal void BeginStep()
    {
        held = _rawHeld;
        screenPosition = _rawScreen;
        pressedThisFrame = held && !_wasHeld;
        releasedThisFrame = !held && _wasHeld;
        _wasHeld = held;
    }
}
