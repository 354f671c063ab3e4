using System.Numerics;

namespace FixShine.Game.SceneBuilders.BusSeat;

/// <summary>Where the seat close-up's parts stand, in world units; the tear's parts are offsets on the patch canvas.</summary>
public static class SeatLayout
{
    /// <summary>The whole seat in view before the camera comes close.</summary>
    public const float CameraSize = 9f;
    public static readonly Vector2 CameraAt = new(0f, -0.6f);
    public static readonly Vector2 SeatAt = new(0f, -1.6f);
    /// <summary>The seat canvas (dust and dirt coats share it).</summary>
    public static readonly Vector2 SeatSize = new(10f, 11f);
    /// <summary>The seat's dirt covers only the left place, on a canvas cropped to it.</summary>
    public static readonly Vector2 DirtAt = SeatAt + new Vector2(-2.4f, 1.1f), DirtSize = new(5.2f, 8f);
    /// <summary>The patch canvas (stages, spring, holder) sits on the left place's backrest.</summary>
    public static readonly Vector2 PatchAt = SeatAt + new Vector2(-2.4f, 1.5f);

    /// <summary>On the seat and on the floor, the floor pieces clear of the banner strip.</summary>
    public static readonly Vector2[] TrashAt = { new(-3.3f, -2.7f), new(-0.8f, -3.1f), new(2.7f, -2.5f), new(1.4f, 1.2f), new(-2.3f, -6.4f), new(3.2f, -6.2f) };
    public static readonly float[] TrashTurn = { 14f, -10f, 28f, -6f, 8f, -22f };
    /// <summary>Round the tear, clear of the bar panel in the close view.</summary>
    public static readonly Vector2[] InsectAt = { new(-4.6f, 1.9f), new(0.1f, 1.6f), new(-4.5f, -2.7f), new(-0.4f, -3.0f) };

    /// <summary>Tools wait right of every view at their working height; each comes in along x only.</summary>
    public const float ToolWaitX = 12f;
    public const float BlowerY = -1f, VacuumY = -2.7f, SprayY = -4.1f, PliersY = 0.45f, CutterY = -0.07f, BagY = -3.5f;
    public static readonly Vector2 HintSwipe = new(-2.2f, 1.4f);

    /// <summary>From the patch centre: the cotton targets with their turns, the stitch guides (2.2 long), the holder's cut points.</summary>
    public static readonly (Vector2 At, float Turn)[] CottonTarget = { (new(-0.50f, 0.30f), 0f), (new(0.40f, 0.34f), 20f), (new(-0.40f, -0.40f), -15f), (new(0.45f, -0.40f), 10f) };
    public static readonly Vector2[] GuideAt = { new(0.14f, 0.38f), new(0.14f, 0f), new(0.14f, -0.38f) };
    public const float GuideLength = 2.2f;
    public static readonly Vector2 SewArea = new(2.5f, 0.34f);
    public static readonly Vector2[] CutAt = { new(-0.66f, 0.03f), new(0.69f, 0f) };
    /// <summary>Where the pliers grip the spring's coil, and the way they pull it out, from the patch centre.</summary>
    public static readonly Vector2 SpringGrip = new(0.85f, 0.55f), SpringPull = new(0.9f, 1.3f);
    /// <summary>Where the pulled cotton peeks out of the bag, from the bag's spot.</summary>
    public static readonly Vector2[] CottonInBag = { new(-0.35f, 1.1f), new(0.2f, 1.2f), new(-0.1f, 0.85f), new(0.4f, 0.9f) };
}
