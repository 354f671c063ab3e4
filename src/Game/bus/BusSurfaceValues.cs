using System.Numerics;

namespace FixShine.Game.Bus;

/// <summary>
/// What differs between the two one-tool bus levels, the wash and the rust removal: where the tool
/// comes in on each half. The zoom sound is a binding the rust scene does not have.
/// </summary>
/// <param name="FirstToolX">The tool's x on the right half (it keeps its resting y).</param>
/// <param name="SecondToolAt">The tool's spot on the left half.</param>
public sealed record BusSurfaceValues(float FirstToolX, Vector2 SecondToolAt)
{
    public static readonly BusSurfaceValues Wash = new(0.9f, new Vector2(-6.8f, 1.8f));
    public static readonly BusSurfaceValues Rust = new(3.5f, new Vector2(-4f, -2.5f));
}
