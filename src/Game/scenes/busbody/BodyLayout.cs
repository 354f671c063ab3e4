using System.Numerics;

namespace FixShine.Game.SceneBuilders.BusBody;

/// <summary>Where the side panel close-up stands, in world units: the panel is in the middle of the view, where the tools come to.</summary>
public static class BodyLayout
{
    public const float CameraSize = 7f;
    public static readonly Vector2 CameraAt = new(0f, -2.5f);
    public const float FloorY = -7.5f;
    /// <summary>busbody/backdrop's floor line is 3.6 below its centre; busbody/side's lower edge 5.6 below its own.</summary>
    public static readonly Vector2 BackdropAt = new(0f, FloorY + 3.6f);
    /// <summary>The panel, which the side's recess frames at (-0.86, -2.88) from the side's centre.</summary>
    public static readonly Vector2 Panel = new(0f, FloorY + 5.6f - 2.88f);
    public static readonly Vector2 SideAt = Panel + new Vector2(0.86f, 2.88f);
    /// <summary>Every panel layer's canvas (busbody/*, 580 x 512 px).</summary>
    public static readonly Vector2 PanelSize = new(5.8f, 5.12f);
    /// <summary>Where each tool waits off screen, and the hammer's spot over the dent once it is in.</summary>
    public static readonly Vector2 ToolRest = new(12f, Panel.Y + 0.4f);
    public static readonly Vector2 HammerRest = new(12f, Panel.Y + 1.6f);
    public static readonly Vector2 HintSwipe = new(1.8f, -0.9f);
}
