/*
 * Proposes one stroke over the first live surface that accepts input and is unfinished, following
 * the world path PointerDriver gives for its card; an empty path yields null rather than a gesture
 * without frames.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Scratch;

namespace FixShine.Game.Testing.AutoPlay;

/// <summary>Rubs over a shown scratch surface whose input is on and which still has something to clear.</summary>
public sealed class ScrubStrategy : IAutoStrategy
{
    public IEnumerable<PointerFrame>? Propose(World world)
    {
        var camera = world.MainCamera;
        if (camera == null) return null;
        var surface = LiveBehaviours.First<ScratchSurface>(world, s => s.isActiveAndEnabled && s.inputEnabled && s.card is { isActiveAndEnabled: true, inputEnabled: true }
                                 && Unfinished(s));
        if (surface == null) return null;
        var path = PointerDriver.VisibleScrubPath(surface.card, camera);
        return path.Count == 0 ? null : PointerFrame.Stroke(path.Select(camera.WorldToScreen));
    }

    /// <summary>
    /// Progress 0.4 is unfinished in either mode; 1 is finished only in Erase mode, and 0 only
    /// outside it.
    /// </summary>
    static bool Unfinished(ScratchSurface s) =>
        s.card.mode == ScratchMode.Erase ? s.Progress < 1f : s.Progress > 0f;
}
