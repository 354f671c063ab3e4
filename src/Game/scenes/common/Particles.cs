using FixShine.Engine.Core;
using FixShine.Engine.Rendering;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>How a particle effect looks and moves; unset values are the effect's own defaults.</summary>
public sealed record ParticleLook(string Sprite, int Burst, float Lifetime, float SpeedMin, float SpeedMax, float StartSize, float EndSize)
{
    public float Radius { get; init; }
    public float Gravity { get; init; }
    public float SpinMax { get; init; } = 180f;
    public float Direction { get; init; } = 90f;
    public float Spread { get; init; } = 360f;
    public Rgba[] Colors { get; init; } = { Rgba.White };
}

/// <summary>The game's particle looks, and the one way a builder puts one on an object.</summary>
public static class Particles
{
    static readonly Rgba[] Gold = { Rgba.White, Rgba.Hex("FFD84D") };

    /// <summary>A small sparkle burst for a finished mini-task.</summary>
    public static readonly ParticleLook Sparkle = new("fx/sparkle", 14, 0.9f, 1.5f, 3.5f, 0.55f, 0.1f) { Radius = 0.4f, Colors = Gold };

    /// <summary>A little puff of dust and paper where a piece of trash was picked up.</summary>
    public static readonly ParticleLook Puff = new("fx/dust_puff", 8, 0.45f, 1.2f, 2.6f, 0.5f, 0.15f)
        { Radius = 0.25f, Colors = new[] { Rgba.Hex("FFFFFFDD"), Rgba.Hex("E9E1D0DD") } };

    /// <summary>The big-finish star mist: a wide, slow burst of small stars over the whole view.</summary>
    public static readonly ParticleLook StarMist = new("fx/star_small", 60, 1.6f, 0.3f, 1.4f, 0.3f, 0.05f) { Radius = 3f, Gravity = -0.4f, Colors = Gold };

    /// <summary>Adds the effect to the object, drawn at the order.</summary>
    public static ParticleEffect Add(GameObject on, ParticleLook look, int sortingOrder)
    {
        var fx = on.AddComponent<ParticleEffect>();
        fx.sprite = look.Sprite;
        fx.burst = look.Burst;
        fx.lifetime = look.Lifetime;
        fx.speedMin = look.SpeedMin;
        fx.speedMax = look.SpeedMax;
        fx.startSize = look.StartSize;
        fx.endSize = look.EndSize;
        fx.radius = look.Radius;
        fx.gravity = look.Gravity;
        fx.spinMax = look.SpinMax;
        fx.direction = look.Direction;
        fx.spread = look.Spread;
        fx.colors = look.Colors;
        fx.sortingOrder = sortingOrder;
        return fx;
    }
}
