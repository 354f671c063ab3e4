/*
 * Moves an object under gravity and spin: attaching registers it with the world's physics, whose
 * tick advances it by the step's delta time until it is detached.
 */
using System.Numerics;
using FixShine.Engine.Core;

namespace FixShine.Engine.Physics;

/// <summary>A falling body: gravity and velocity, no collisions (nuts dropping off a wheel).</summary>
public sealed class Body2D : Component
{
    public const float Gravity = 9.81f;
    public Vector2 velocity { get; set; }
    public float gravityScale { get; set; } = 1f;
    public float angularVelocity { get; set; }
    public bool simulated { get; set; } = true;

    internal override void OnAttached() => World.Physics.Register(this);
    internal override void OnDetached() => World.Physics.Unregister(this);

    internal void Tick(float dt)
    {
        if (!simulated || !gameObject.activeInHierarchy) return;
        // Velocity changes before position uses it: from rest, with dt 0.1 and scale 1, this step
        // already moves y by -0.0981.
        velocity += new Vector2(0, -Gravity * gravityScale * dt);
        transform.position += velocity * dt;
        transform.localRotation += angularVelocity * dt;
    }
}
