using FixShine.Engine.Core;
using FixShine.Engine.Events;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>Tells the scene each time its object is shown (the moment a step reveals it).</summary>
public sealed class ShownEvent : Behaviour
{
    public readonly SceneEvent onShown = new();

    protected override void OnEnable() => onShown.Invoke();
}
