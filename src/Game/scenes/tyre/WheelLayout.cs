using System.Numerics;

namespace FixShine.Game.SceneBuilders.Tyre;

/// <summary>
/// Where a wheel close-up's parts stand, in world units: the axle, the nut seats in the order the
/// wrench works them, the studs' depth direction, the tyres' hints and where the new tyre, the jack
/// and the wash tools wait, what the wheel draws, and where the jack's base stands from the jack's root.
/// </summary>
public sealed record WheelLayout(
    Vector2 Axle,
    IReadOnlyList<Vector2> Seats,
    float StudLength,
    float DepthAngle,
    float HolderAngle,
    Func<int, Vector2> NewNutStart,
    Vector2 TyreHint,
    Vector2 NewTyreStart,
    Vector2 JackStart,
    Vector2 ToolRest,
    WheelArt Art,
    Vector2 JackBase)
{
    /// <summary>The depth direction a stud points along.</summary>
    public Vector2 Out => new(MathF.Cos(DepthAngle * MathF.PI / 180f), MathF.Sin(DepthAngle * MathF.PI / 180f));

    public Vector2 StudTip(int i) => Seats[i] + StudLength * Out;
}
