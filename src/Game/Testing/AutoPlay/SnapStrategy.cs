/*
 * Finds an unplaced piece, then a live zone, and turns the straight line between them into one
 * press, drag and release. Either one missing yields null. SnapReleaseStrategy shares FreePiece
 * and Carry but drops elsewhere.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Testing.AutoPlay;

/// <summary>Picks up a free drag-and-snap piece by its own collider and carries it onto a live "Mirror" zone.</summary>
public sealed class SnapStrategy : IAutoStrategy
{
    const int CarryFrames = 40;

    public IEnumerable<PointerFrame>? Propose(World world)
    {
        var camera = world.MainCamera;
        if (camera == null || FreePiece(world) is not { } piece) return null;
        var zone = Zones(world).FirstOrDefault();
        if (zone == null) return null;
        var grab = ToolStrategy.Centre(piece.Collider);
        // Moves the grab point by the offset between the two centres: a piece grabbed at (1, 2)
        // with its zone at (4, 6) is dropped at (4, 6).
        var drop = grab + ToolStrategy.Centre(zone) - ToolStrategy.Centre(piece.Collider);
        return PointerFrame.Stroke(Carry(grab, drop).Select(camera.WorldToScreen));
    }

    /// <summary>A piece that is not yet fitted and can be grabbed at its centre.</summary>
    internal static (Mirror Mirror, Collider2D Collider)? FreePiece(World world)
    {
        var mirrors = world.Lifecycle.LiveOf<Mirror>();
        for (int i = 0; i < mirrors.Count; i++)
        {
            var m = mirrors[i];
            if (!m.isActiveAndEnabled || m.IsPlaced || m.GetComponent<Collider2D>() is not { IsLive: true } c) continue;
            // Another collider returned at the centre means a press there would not find this
            // piece, so it is skipped.
            if (world.Physics.OverlapPoint(ToolStrategy.Centre(c)) == c) return (m, c);
        }
        return null;
    }

    static IEnumerable<Collider2D> Zones(World world) =>
        world.Scenes.AllObjects().Where(o => o.tag == Mirror.ZoneTag)
            .SelectMany(o => o.Components.OfType<Collider2D>()).Where(c => c.IsLive);

    internal static IEnumerable<Vector2> Carry(Vector2 from, Vector2 to)
    {
        // The inclusive bound gives 41 points, so the last is exactly the destination, where
        // Stroke then releases.
        for (int i = 0; i <= CarryFrames; i++) yield return Vector2.Lerp(from, to, (float)i / CarryFrames);
    }
}
