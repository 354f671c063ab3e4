using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Game.Testing.AutoPlay;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>Marks a world hand hint the player is meant to follow: while shown, it points at its own origin.</summary>
public sealed class HintPoint : Behaviour, IAutoPlayHint
{
    public bool IsShowing => gameObject.activeInHierarchy;
    public Vector2 WorldTarget => transform.position;
}
