using System.Numerics;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.Door;

/// <summary>Where the door close-up's parts stand, in world units (the view is 7.2 x 12.8 around the origin).</summary>
public static class DoorLayout
{
    public const float CameraSize = 6.4f;
    /// <summary>Centre of door/door; every door sprite is drawn in its pixel frame.</summary>
    public static readonly Vector2 DoorAt = new(0.1f, -0.4f);
    /// <summary>Centre and size of the panel layers (dirt, foam, wash).</summary>
    public static readonly Vector2 PanelAt = new(0.12f, -1.74f);
    public static readonly Vector2 PanelSize = new(6f, 5.2f);
    /// <summary>Centre and size of the window opening; the new glass fits here.</summary>
    public static readonly Vector2 WindowAt = new(0.075f, 2.19f);
    public static readonly Vector2 WindowSize = new(5.35f, 2.22f);
    /// <summary>Centres of the three cracked glass pieces, rear to front.</summary>
    public static readonly Vector2[] PieceAt = { new(-1.725f, 2.19f), new(0f, 2.19f), new(1.775f, 2.19f) };
    public static readonly Vector2 BoltAt = new(2.55f, -0.2f);

    public static readonly Vector2[] TrashAt = { new(-1.7f, -1.2f), new(0.8f, -0.55f), new(-0.6f, -3.1f), new(1.65f, -3.3f) };
    public static readonly float[] TrashTurn = { 0f, -18f, 12f, 24f };
    public static readonly Vector2[] InsectAt = { new(-1.9f, 2.6f), new(0.7f, 1.7f), new(1.9f, -1.5f), new(-1.4f, -2.4f), new(0.3f, -3.9f) };

    /// <summary>Where a hidden tool waits, right of the view, at its working height.</summary>
    public const float ToolWaitX = 10f;
    public static readonly Vector2 DragFrom = new(1.6f, -3f), DragTo = new(-1.3f, -0.8f);

    /// <summary>Where the hammer's grip waits when it comes; the head is up and to the left of the grip.</summary>
    public static readonly Vector2 HammerRest = new(2.3f, -3.3f);
    /// <summary>From the hammer's striking face to its grip, at its scale.</summary>
    public static readonly Vector2 HeadToGrip = Common.Hammers.HeadToGrip;
    /// <summary>Where a piece's hand points, from the piece's centre: left of the hammer's head and handle.</summary>
    public static readonly Vector2 PieceHintOffset = new(-0.6f, -0.45f);

    public static readonly Vector2 NewGlassRest = new(0.2f, -3f);
    public const float NewGlassRestScale = 0.62f, NewGlassRestTurn = 8f;

    /// <summary>The door's window: three cracked pieces, rear to front.</summary>
    public static readonly WindowLayout Window = new(WindowAt, WindowSize, PieceAt, new[] { "door/glass_1", "door/glass_2", "door/glass_3" },
        "door/glass_shards", PieceHintOffset, HammerRest, HeadToGrip, NewGlassRest, NewGlassRestTurn);
}
