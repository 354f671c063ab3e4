/*
 * Asks the world for its live hints and proposes one tap on the first that is showing and enabled
 * and has a collider under its target; a hint over empty space is passed over for the next.
 */
using FixShine.Engine.Core;

namespace FixShine.Game.Testing.AutoPlay;

/// <summary>Taps where a shown hint points, when an armed collider waits there.</summary>
public sealed class HintTapStrategy : IAutoStrategy
{
    public IEnumerable<PointerFrame>? Propose(World world)
    {
        var camera = world.MainCamera;
        if (camera == null) return null;
        var hints = world.Lifecycle.LiveOf<IAutoPlayHint>();
        for (int i = 0; i < hints.Count; i++)
        {
            var hint = hints[i];
            // The cast requires every class that implements IAutoPlayHint to be a Behaviour too.
            if (!hint.IsShowing || !((Behaviour)hint).isActiveAndEnabled) continue;
            var collider = world.Physics.OverlapPoint(hint.WorldTarget);
            if (collider == null) continue;
            return PointerFrame.Tap(camera.WorldToScreen(hint.WorldTarget));
        }
        return null;
    }
}
