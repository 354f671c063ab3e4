using System.Numerics;
using FixShine.Game.SceneBuilders.Tyre;
using FixShine.Game.Toolkit.Tyres;

namespace FixShine.Game.SceneBuilders.BusWheel;

/// <summary>
/// The bus's front wheel close-up, drawn at the car close-up's scale so the car's wheel machinery
/// fits it: where its parts stand, and its values for the shared tyre chain.
/// </summary>
public static class BusTyre
{
    public const string AdPlacement = "BusTyre";
    public const float CameraSize = 6.5f;
    /// <summary>The front axle, which is also the new tyre's seat.</summary>
    public static readonly Vector2 Axle = new(-1.2f, -0.7f);
    public const float FloorY = -3.05f;
    /// <summary>The body node at rest and up on the jack; the body sprite hangs from it so its front arch frames the axle.</summary>
    public const float BodyRestY = 5f, BodyUpY = 5.5f;
    /// <summary>From the body sprite's centre to its front axle (buswheel/body).</summary>
    static readonly Vector2 BodyAxle = new(3.20f, -3.46f);
    public static readonly Vector2 BodyOffset = Axle - BodyAxle - new Vector2(0f, BodyRestY);
    public static readonly Vector2 JackParked = new(-8.5f, -2f);
    /// <summary>The jacking bracket under the sill, 7.28 left of the axle: the jack's base stands on the floor below it.</summary>
    static readonly Vector2 JackBase = new(Axle.X - 7.28f - JackParked.X, FloorY + 0.24f - JackParked.Y);
    public static readonly Vector2 BackdropAt = new(-4.2f, FloorY + 3.0f);

    /// <summary>Eight nuts on the wheel's open holes, worked clockwise from the top right (degrees from +x).</summary>
    static readonly float[] NutAngles = { 45f, 0f, -45f, -90f, -135f, 180f, 135f, 90f };
    const float NutRadius = 0.896f;

    static Vector2 Seat(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return Axle + NutRadius * new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    public static readonly WheelLayout Wheel = new(Axle, NutAngles.Select(Seat).ToArray(), StudLength: 0.44f, DepthAngle: -30f, HolderAngle: 150f,
        i => new Vector2(4f + 0.4f * i, -9.5f), TyreHint: new Vector2(-1.4f, -1.3f), NewTyreStart: new Vector2(15f, Axle.Y),
        JackStart: new Vector2(-17f, JackParked.Y), ToolRest: new Vector2(10f, -5f), WheelArt.Bus, JackBase);

    public static readonly TyreTuning Tuning = new()
    {
        JackCameraX = -7f,
        WheelCameraX = -1.5f,
        JackParked = JackParked,
        BodyUpY = BodyUpY,
        BodyRestY = BodyRestY,
        LiftedLine = "FILL BAR",
        LooseWrenchX = -1.5f,
        TightWrenchX = -1.5f,
        LooseBackOff = -0.27f,
        SwipeAsWrenchesLeave = true,
        OldTyreDown = new Vector2(-2f, 0f),
        OldTyreScale = 1.1f,
        OldTyreOrder = 25,
        NewTyreInX = -1.2f,
        NewTyreOn = Axle,
        NewTyreOrder = 15,
        LoweringAd = new AdCue(flags => flags.BusTyre, AdPlacement),
        FoamInX = -3.5f,
        WaterInX = -4.5f,
    };
}
