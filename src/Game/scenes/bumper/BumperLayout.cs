using System.Numerics;

namespace FixShine.Game.SceneBuilders.Bumper;

/// <summary>Where the bumper close-up's parts stand: the hub car's nose drawn 5x, the bumper at the view's centre.</summary>
public static class BumperLayout
{
    /// <summary>The camera's size before the zoom in and after the zoom out.</summary>
    public const float WideSize = 11f;
    public static readonly Vector2 BumperAt = new(0f, -0.05f);
    public static readonly Vector2 BumperSize = new(4.7f, 3.8f);
    public static readonly Vector2 NoseAt = new(-2.6f, 3.9f);
    public static readonly Vector2 Axle = new(-6.05f, 0.2f);
    public const float WheelSize = 7.5f;
    public const float FloorY = -3.45f;
    public static readonly Vector2 SanderRest = new(15f, -2.6f);
    public static readonly Vector2 DragFrom = new(-1.6f, 0.6f), DragTo = new(1.6f, -0.7f);
}
