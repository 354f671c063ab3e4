using FixShine.Engine.Core;
using FixShine.Engine.Tweens;

namespace FixShine.Game.Toolkit;

/// <summary>Rotation tweens aimed at a world angle, whatever the object's parent is turned by.</summary>
public static class WorldTurn
{
    /// <summary>Turns the object the short way until its world z rotation is the given degrees.</summary>
    public static Tween TweenWorldRotate(this Transform transform, float worldDegrees, float duration) =>
        transform.TweenRotate(LocalAngle(transform, worldDegrees), duration);

    /// <summary>The local z rotation that gives the object this world angle under its parent now.</summary>
    public static float LocalAngle(Transform transform, float worldDegrees) => worldDegrees - (transform.parent?.rotation ?? 0f);
}
