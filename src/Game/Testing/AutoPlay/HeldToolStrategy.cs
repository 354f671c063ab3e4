using FixShine.Engine.Core;
using FixShine.Engine.Scratch;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Testing.AutoPlay;

/// <summary>
/// Holds a live tool that reports its held frames (its effect is bound) over a shown, unfinished
/// scratch card while no surface takes input yet: being held is what switches such work on.
/// </summary>
public sealed class HeldToolStrategy : IAutoStrategy
{
    const int HoldFrames = 20;

    public IEnumerable<PointerFrame>? Propose(World world)
    {
        var camera = world.MainCamera;
        var tool = LiveBehaviours.First<DragControl>(world, d => d.isActiveAndEnabled && d.water != null);
        if (camera == null || tool == null || ToolStrategy.WorkSurface(world) != null) return null;
        var card = LiveBehaviours.First<ScratchCard>(world, c =>
            c.isActiveAndEnabled && c.surface is { isActiveAndEnabled: true } s && (c.mode == ScratchMode.Erase ? s.Progress < 1f : s.Progress > 0f));
        if (card == null) return null;
        var at = camera.WorldToScreen(card.transform.position);
        return PointerFrame.Stroke(Enumerable.Repeat(at, HoldFrames));
    }
}
