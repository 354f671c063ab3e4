using System.Numerics;
using FixShine.Engine.Input;
using FixShine.Engine.Rendering;

namespace FixShine.Game.Toolkit;

/// <summary>
/// The part of the view where a tool may come to rest: inside the screen's sides, above the banner
/// at the bottom and below the progress panels at the top, so a released tool is always in sight.
/// </summary>
public static class PlayArea
{
    /// <summary>Reference pixels kept clear: room for a tool's body at the sides, the banner below, the bar panels above.</summary>
    public const float Side = 120f, Bottom = 300f, Top = 560f;

    /// <summary>The nearest point to the world point that lies inside the area.</summary>
    public static Vector2 Keep(Camera camera, Vector2 world)
    {
        var screen = camera.WorldToScreen(world);
        var kept = new Vector2(
            Math.Clamp(screen.X, Side, Pointer.ReferenceWidth - Side),
            Math.Clamp(screen.Y, Bottom, Pointer.ReferenceHeight - Top));
        return kept == screen ? world : camera.ScreenToWorld(kept);
    }
}
