using System.Numerics;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>Where things stand in the garage, in world units (100 sprite px) with the camera at rest at the origin.</summary>
public static class HubLayout
{
    public const float CameraSize = Car.HubFraming.RestSize;
    /// <summary>The car's centre, 150 px below the view centre as the garage backdrop is drawn for.</summary>
    public static readonly Vector2 CarRest = new(0f, -1.5f);
    /// <summary>Off screen to the left; the car faces right and drives in.</summary>
    public const float CarStartX = -10f;
    /// <summary>The lift's runway top carries the tyres: 195 px below the car's centre.</summary>
    public static readonly Vector2 LiftAt = CarRest + new Vector2(0f, -1.95f);
    public static readonly Vector2 ShadowOffset = new(0f, -1.46f);
    public static readonly Vector2[] Axles = { new(-2.32f, -0.74f), new(2.46f, -0.74f) };

    /// <summary>Leaves on the car in removal order: bonnet (first view), roof and boot (after the turn).</summary>
    public static readonly Vector2[] LeafSpots = { new(2.75f, 0.08f), new(-0.35f, 1.18f), new(-2.6f, 0.3f) };
    public static readonly float[] LeafTurns = { -18f, 14f, 32f };
    public const float LeafScale = 0.9f;

    /// <summary>The bus, a little smaller than drawn so its 10 units fit the 8.7-unit view.</summary>
    public const float BusScale = 0.82f;
    public const float BusStartX = -11f;
    /// <summary>The bus's tyres touch the same floor line as the car's (356 px below its top, pivot at 180).</summary>
    public static readonly Vector2 BusRest = new(0f, CarRest.Y - 1.47f + 1.76f * BusScale);
    public static readonly Vector2[] BusAxles = { new(-2.9f, -1.03f), new(3.2f, -1.03f) };

    public const float ToolAwayX = 20f;
    /// <summary>The sander waits just above the bonnet, then above the boot, in view of the rust camera.</summary>
    public static readonly Vector2 SanderRest = new(2f, -0.35f);
    public static readonly Vector2 SanderBackRest = new(-1.9f, -0.35f);
    /// <summary>The drag hint's swipe from where the sander waits down onto the wheel arch.</summary>
    public static readonly Vector2 SandDown = new(0.2f, -1.75f);
    public static readonly Vector2 PipeRest = new(0.4f, 1.3f);
    /// <summary>The hose's hint: from where the wash hands it over down onto the dirty body.</summary>
    public static readonly Vector2 HoseAt = PipeRest with { X = 0f }, HoseDown = new(0.6f, -1.9f);
    public static readonly Vector2 RustMidBurst = new(2.4f, -2.1f);
    public static readonly Vector2 CelebrationAt = new(0f, -0.9f);

    // Sorting orders, bottom to top.
    public const int BackdropOrder = -20, LiftOrder = -10, ShadowOrder = -5;
    public const int CarOrder = 0, WheelOrder = 3, DamageOrder = 5, BumperOrder = 11;
    /// <summary>The stand-in cars of the wash and the rust draw over the car they stand in for.</summary>
    public const int StandInOrder = 20;
    public const int LeafOrder = 32, BurstOrder = 36, StarOrder = 80;
}
