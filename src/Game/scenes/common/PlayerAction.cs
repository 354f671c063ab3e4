using FixShine.Engine.Core;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>What a button does for the player's progress; the auto player presses these, the keyboard maps Enter to them.</summary>
public enum PlayerActionKind { Play = 0, Next = 1, Continue = 2, Close = 3, Choice = 4 }

/// <summary>Marks a button that moves the game forward (play, next, continue), with a preference order.</summary>
public sealed class PlayerAction : Component
{
    public PlayerActionKind kind { get; set; }
    /// <summary>Higher goes first when several are on screen.</summary>
    public int priority { get; set; }
}
