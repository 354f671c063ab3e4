using FixShine.Engine.Core;

namespace FixShine.Game.Testing.AutoPlay;

/// <summary>Taps where a shown hint points, when an armed collider waits there.</summary>
public sealed class HintTapStrategy : IAutoStrategy
{
    public IEnumerable<PointerFrame>? Propose(World world)
    {
        var camera = world.MainCamera;
        if (camera == null) return null;
        foreach (var behaviour in world.Lifecycle.Live)
        {
            if (behaviour is not IAutoPlayHint { IsShowing: true } hint || !behaviour.isActiveAndEnabled) continue;
            var collider = world.Physics.OverlapPoint(hint.WorldTarget);
            if (collider == null) continue;
            return PointerFrame.Tap(camera.WorldToScreen(hint.WorldTarget));
        }
        return null;
    }
}
