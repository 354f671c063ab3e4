using System.Numerics;

namespace FixShine.Game.SceneBuilders.Tyre;

/// <summary>Where the wheel close-up's parts stand, in world units. The close-up draws the hub car's art 3.2x.</summary>
public static class TyreLayout
{
    public const float CameraSize = 6.5f;
    /// <summary>The front axle; the new tyre's place is this point.</summary>
    public static readonly Vector2 Axle = new(0.5f, -0.5f);
    public const float FloorY = -2.85f;
    /// <summary>Car body node at rest; the body sprite sits below it so the arch frames the axle.</summary>
    public static readonly Vector2 CarRest = new(0f, 6f);
    public static readonly Vector2 BodyOffset = new(-3.052f, -3.62f);
    public static readonly Vector2 BackdropAt = new(-3.4f, 0f);
    public static readonly Vector2 ShadowAt = new(-3.2f, FloorY - 0.05f);
    /// <summary>Where tyre/broken_piece sits in the rim's gap.</summary>
    public static readonly Vector2 PieceAt = Axle + new Vector2(0.576f, 0.96f);

    /// <summary>Nut seats round the hub, in the order the wrench works them (right to left, as it backs off left).</summary>
    static readonly float[] NutAngles = { 45f, -45f, -135f, 135f };
    const float NutRadius = 0.62f;
    /// <summary>How far a stud pokes out of the hub, along the close-up's depth direction (down-right).</summary>
    const float StudLength = 0.44f;
    const float DepthAngle = -30f;
    /// <summary>A nut holder's rotation: its +x runs from the stud tip into the hub, so a nut at local x 0.44 is seated.</summary>
    const float HolderAngle = 150f;

    static Vector2 Seat(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return Axle + NutRadius * new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    public static readonly Vector2 WrenchWait = new(0f, 3.1f);
    public const float LooseWrenchStartX = 15f, TightWrenchStartX = -15f;
    public const float WrenchScale = 0.8f;
    /// <summary>The wrench's housing, where it is touched, local to the wrench.</summary>
    public static readonly Vector2 WrenchGrip = new(1.0f, -0.55f);

    public static readonly Vector2 JackParked = new(-10.3f, -5.5f);

    /// <summary>The car's front wheel; the new nuts wait off screen before they fly onto their studs.</summary>
    public static readonly WheelLayout Wheel = new(Axle, NutAngles.Select(Seat).ToArray(), StudLength, DepthAngle, HolderAngle,
        i => new Vector2(5.5f + 0.4f * i, -9.5f), TyreHint: new Vector2(-1.4f, -1.3f), NewTyreStart: new Vector2(15f, Axle.Y),
        JackStart: new Vector2(-17f, JackParked.Y), ToolRest: new Vector2(10f, -5f), WheelArt.Car, JackBuilder.CarBaseAt);
}
