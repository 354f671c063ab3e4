using System.Numerics;

namespace FixShine.Game.SceneBuilders.Demo;

/// <summary>Where the toolkit scene's parts stand, in world units.</summary>
public static class ToolkitLayout
{
    public const float CameraSize = 7.7f;
    public static readonly Vector2 CarStop = new(0, -1.5f);
    /// <summary>The car and the seat wait this far left and right before they drive in; the tools go there and back.</summary>
    public const float OffstageX = 12f;
    public static readonly Vector2 SeatStop = new(0, -1.7f);
    public static readonly Vector2 TearAt = new(0, -1.7f);
    public static readonly Vector2 TearSize = new(2.7f, 0.55f);
    public const int StitchPoints = 40;
    /// <summary>Where each step's tool waits on the floor: spray, sander, foam gun, water gun.</summary>
    public static readonly Vector2[] ToolSpots = { new(1.9f, -5.1f), new(2.4f, -5.7f), new(1.4f, -5.9f), new(1.4f, -5.9f) };
    /// <summary>Where the tools wait before their step slides them to their spot.</summary>
    public static readonly Vector2 ToolsAway = new(OffstageX, -5.5f);
    public static readonly Vector2 MirrorRestWorld = new(-2.3f, -5.4f);
    /// <summary>Where the door mirror fits, local to the car.</summary>
    public static readonly Vector2 MirrorFit = new(2.02f, 0.5f);
}
