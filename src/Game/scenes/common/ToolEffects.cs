/*
 * Turns a ToolKind into a child object of the tool that carries a ToolEffect and whatever the kind
 * draws. Add places and turns the child, then picks parts by effect kind: Streak makes the
 * flickering sprite of a jet or foam, and Stream makes each particle emitter, which Add registers
 * on the ToolEffect. Sprites lists the images for the same kinds, so the sprite names in the two
 * switches must be kept in step.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>
/// The effect object a held tool shows, built in its own frame: it sits at the nozzle with +x along
/// the kind's aim, and a stream's far end (where the hit area sits) is the kind's reach away.
/// </summary>
public static class ToolEffects
{
    static readonly Rgba[] WaterDrops = { Rgba.Hex("FFFFFF"), Rgba.Hex("D9F1FF"), Rgba.Hex("8FD3FF") };
    static readonly Rgba[] MistPuffs = { Rgba.Hex("D9F1FFF2"), Rgba.Hex("8FD3FFD9"), Rgba.Hex("FFFFFFE6") };
    static readonly Rgba[] DustPuffs = { Rgba.Hex("B9A07AD9"), Rgba.Hex("8C6A43B3"), Rgba.Hex("D8D2C4CC") };
    static readonly Rgba[] SparkTints = { Rgba.White, Rgba.Hex("FFD84D"), Rgba.Hex("FFB23E") };

    /// <summary>Builds the kind's effect under the tool (shown, the caller hides it), or null for plain tools.</summary>
    public static GameObject? Add(GameObject tool, ToolKind kind, int toolOrder)
    {
        // Leaves before anything is added to the tool, so callers must be ready for null.
        if (kind.Effect == ToolEffectKind.None) return null;
        // The node is called "Water" whatever the effect, dust and sparks included.
        var water = tool.AddChild("Water");
        water.transform.localPosition = kind.Nozzle;
        // With the nozzle as origin, +x leads to the working point. For the water gun, nozzle
        // (0.75, 0.32) gives a reach of about 0.815 and an aim of about -156.9 degrees, so the
        // point (reach, 0) lands on the tool's own origin.
        water.transform.localRotation = kind.Aim;
        var effect = water.AddComponent<ToolEffect>();
        // Used only by the jet and foam cases; mist, dust and sparks start at the nozzle whatever
        // the reach.
        var reach = kind.Reach;
        switch (kind.Effect)
        {
            case ToolEffectKind.Jet:
                // The streak is ordered one below the tool and the particles one above, so the
                // stream passes behind the tool while the splash shows in front.
                Streak(water, effect, "fx/jet", reach, 0.3f, toolOrder - 1);
                effect.AddStream(Stream(water, "Splash", new Vector2(reach, 0), "fx/drop", 45, 0.35f, 1.5f, 3f, 140f, 6f, 0.16f, 0.07f, WaterDrops, toolOrder + 1), 180f);
                break;
            case ToolEffectKind.Foam:
                Streak(water, effect, "fx/foam_stream", reach, 0.3f, toolOrder - 1);
                effect.AddStream(Stream(water, "Bubbles", new Vector2(reach, 0), "fx/bubble", 24, 0.7f, 0.3f, 1.1f, 360f, -0.6f, 0.16f, 0.3f, WaterDrops, toolOrder + 1), 0f);
                break;
            case ToolEffectKind.Mist:
                effect.AddStream(Stream(water, "Mist", Vector2.Zero, "fx/mist", 60, 0.45f, 1.6f, 2.4f, 30f, 0f, 0.3f, 1.1f, MistPuffs, toolOrder + 1), 0f);
                effect.AddStream(Stream(water, "Droplets", Vector2.Zero, "fx/drop", 30, 0.3f, 2.6f, 3.6f, 22f, 0f, 0.1f, 0.05f, WaterDrops, toolOrder + 1), 0f);
                break;
            case ToolEffectKind.Dust:
                var dust = Stream(water, "Dust", Vector2.Zero, "fx/dust_puff", 26, 0.8f, 0.5f, 1.3f, 360f, -0.4f, 0.3f, 0.75f, DustPuffs, toolOrder + 1);
                // Set on the returned emitter because Stream has no parameter for it.
                dust.radius = 0.3f;
                effect.AddStream(dust, 0f);
                break;
            case ToolEffectKind.Sparks:
                var sparks = Stream(water, "Sparks", Vector2.Zero, "fx/spark", 70, 0.35f, 3f, 6f, 70f, 9f, 0.34f, 0.16f, SparkTints, toolOrder + 1);
                // Replaces the 90 that Stream gives every emitter, so this must come after the
                // call.
                sparks.spinMax = 0f;
                effect.AddStream(sparks, 0f);
                break;
        }
        return water;
    }

    /// <summary>The sprites an effect draws.</summary>
    public static IEnumerable<string> Sprites(ToolEffectKind kind) => kind switch
    {
        ToolEffectKind.Jet => new[] { "fx/jet", "fx/drop" },
        ToolEffectKind.Foam => new[] { "fx/foam_stream", "fx/bubble" },
        ToolEffectKind.Mist => new[] { "fx/mist", "fx/drop" },
        ToolEffectKind.Dust => new[] { "fx/dust_puff" },
        ToolEffectKind.Sparks => new[] { "fx/spark" },
        _ => Array.Empty<string>(),
    };

    /// <summary>A stretched stream sprite from the nozzle to the working point, with a quick flicker.</summary>
    static void Streak(GameObject water, ToolEffect effect, string sprite, float length, float thickness, int order)
    {
        var streak = water.AddChild("Stream");
        // Half the length along +x puts the sprite's middle midway, so it spans from the nozzle at
        // 0 to the working point at length.
        streak.transform.localPosition = new Vector2(length / 2, 0);
        var renderer = streak.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.size = new Vector2(length, thickness);
        renderer.sortingOrder = order;
        var clip = new AnimationClip { Name = "Flicker", Length = 0.24f, Loop = true };
        // The first and last keys are both (1, 1), so the loop restarts without a jump. At 0.08 s
        // a streak 0.3 thick is drawn 0.82 times as thick, about 0.246, and 3% longer.
        clip.Scale.AddRange(new[] { (0f, new Vector2(1f, 1f)), (0.08f, new Vector2(1.03f, 0.82f)), (0.16f, new Vector2(0.98f, 1.12f)), (0.24f, new Vector2(1f, 1f)) });
        effect.animator = streak.AddComponent<Animator>();
        effect.animator.AddClip(clip);
        // Hands over the name the clip was just added under, so the two cannot drift apart.
        effect.clip = clip.Name;
    }

    /// <summary>
    /// Builds one emitter on its own child node, at a position in the effect's turned frame. What
    /// it leaves unset, such as radius, keeps the ParticleEffect's own default, and callers may
    /// adjust the result.
    /// </summary>
    static ParticleEffect Stream(GameObject water, string name, Vector2 at, string sprite, float rate, float lifetime,
        float speedMin, float speedMax, float spread, float gravity, float startSize, float endSize, Rgba[] colors, int order)
    {
        var node = water.AddChild(name);
        node.transform.localPosition = at;
        var p = node.AddComponent<ParticleEffect>();
        p.sprite = sprite;
        // No burst: these emitters are driven by rate, unlike the one-off looks in Particles.
        p.burst = 0;
        p.rate = rate;
        p.lifetime = lifetime;
        p.speedMin = speedMin;
        p.speedMax = speedMax;
        p.spread = spread;
        p.gravity = gravity;
        p.startSize = startSize;
        p.endSize = endSize;
        p.colors = colors;
        p.sortingOrder = order;
        p.spinMax = 90f;
        return p;
    }
}
