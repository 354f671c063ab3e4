using FixShine.Engine.Core;

namespace FixShine.Game.Toolkit;

/// <summary>Spins a wheel clockwise; disabling it stops the wheel where it is.</summary>
public sealed class Z : Behaviour
{
    /// <summary>The wheel's current world angle, degrees; the authored value is the start angle.</summary>
    public float speed;
    /// <summary>Turning rate, degrees per second.</summary>
    public float multiple = 200f;

    protected override void Update()
    {
        speed -= World.Time.deltaTime * multiple;
        transform.rotation = speed;
    }
}
