using FixShine.Engine.Core;

namespace FixShine.Game.Testing.AutoPlay;

/// <summary>
/// One kind of thing a scene can ask of a player (press a shown button, tap a hinted target, rub a
/// surface). A strategy reads the live scene and proposes a gesture, or null when it sees nothing
/// to do. Strategies never know scene names.
/// </summary>
public interface IAutoStrategy
{
    IEnumerable<PointerFrame>? Propose(World world);
}

/// <summary>Implemented by hints the player is meant to follow: where the hint points, while it shows.</summary>
public interface IAutoPlayHint
{
    bool IsShowing { get; }
    System.Numerics.Vector2 WorldTarget { get; }
}
