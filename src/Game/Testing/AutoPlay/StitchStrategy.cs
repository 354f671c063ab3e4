/*
 * Draws one level stroke, left to right, through the middle of the first live stitch area that is
 * not being drawn on and has room for more points.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Testing.AutoPlay;

/// <summary>Sews across a live stitch area until its line holds a full set of points.</summary>
public sealed class StitchStrategy : IAutoStrategy
{
    /// <summary>
    /// Share of the width left free at each end: an area from x 0 to 10 is sewn from 2 to 8.
    /// </summary>
    const float Inset = 0.2f;
    const int ExtraFrames = 3;

    public IEnumerable<PointerFrame>? Propose(World world)
    {
        var camera = world.MainCamera;
        if (camera == null) return null;
        var stitch = LiveBehaviours.First<Stiching>(world, s =>
            s.isActiveAndEnabled && s.drawableArea.IsLive && !s.IsDrawing && s.lineRenderer.positionCount < s.maxPoints);
        if (stitch == null) return null;
        var (min, max) = stitch.drawableArea.Bounds();
        var y = (min.Y + max.Y) / 2;
        var from = new Vector2(min.X + (max.X - min.X) * Inset, y);
        var to = new Vector2(max.X - (max.X - min.X) * Inset, y);
        // With maxPoints 20 this is 23 steps, so 24 path points before the filter below drops
        // those outside the collider's real shape.
        var frames = Math.Max(1, stitch.maxPoints + ExtraFrames);
        var path = Enumerable.Range(0, frames + 1).Select(i => Vector2.Lerp(from, to, (float)i / frames));
        return PointerFrame.Stroke(path.Where(p => stitch.drawableArea.OverlapPoint(p)).Select(camera.WorldToScreen));
    }
}
