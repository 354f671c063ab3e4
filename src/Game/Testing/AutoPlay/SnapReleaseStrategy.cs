using System.Numerics;
using FixShine.Engine.Core;

namespace FixShine.Game.Testing.AutoPlay;

/// <summary>Picks up a free drag-and-snap piece and lets go a little further on: a drop fits it anywhere.</summary>
public sealed class SnapReleaseStrategy : IAutoStrategy
{
    static readonly Vector2 Nudge = new(0.4f, 0.3f);

    public IEnumerable<PointerFrame>? Propose(World world)
    {
        var camera = world.MainCamera;
        if (camera == null || SnapStrategy.FreePiece(world) is not { } piece) return null;
        var grab = ToolStrategy.Centre(piece.Collider);
        return PointerFrame.Stroke(SnapStrategy.Carry(grab, grab + Nudge).Select(camera.WorldToScreen));
    }
}
