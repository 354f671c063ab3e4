using System.Numerics;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>What a held tool shows while working.</summary>
public enum ToolEffectKind { None, Jet, Mist, Foam, Dust, Sparks }

/// <summary>The look of a kind of tool and where its effect comes out.</summary>
/// <param name="Nozzle">Where the effect leaves the tool, local to it (world units at scale 1).</param>
/// <param name="Aim">Direction of the effect, local degrees (0 = +x).</param>
/// <param name="Reach">How far a jet, mist or foam stream runs from the nozzle; its far end is what touches things.</param>
public sealed record ToolKind(string Sprite, string Clip, ToolEffectKind Effect, string Tag, Vector2 Nozzle, float Aim, float Reach)
{
    // Tools drawn here put their working point (where the jet lands) at the sprite centre, under the finger.
    public static readonly ToolKind WaterGun = AimedAtCentre("tools/water_gun", Clips.Water, ToolEffectKind.Jet, "Water", new(0.75f, 0.32f));
    public static readonly ToolKind SprayCan = AimedAtCentre("tools/spray_can", Clips.Spray, ToolEffectKind.Mist, "Spray", new(0.6f, 0.4f));
    public static readonly ToolKind FoamGun = AimedAtCentre("tools/foam_gun", Clips.Foam, ToolEffectKind.Foam, "Foam", new(0.75f, 0.32f));
    public static readonly ToolKind Grinder = new("tools/grinder", Clips.Drill, ToolEffectKind.Sparks, "Grinder", Vector2.Zero, -60f, 0f);
    public static readonly ToolKind Hammer = new("tools/hammer", Clips.Hammer, ToolEffectKind.None, "Hammer", Vector2.Zero, 0f, 0f);
    public static readonly ToolKind Wrench = new("tools/wrench", Clips.Wrench, ToolEffectKind.None, "Wrench", Vector2.Zero, 0f, 0f);
    public static readonly ToolKind Brush = new("tools/brush", Clips.Swipe, ToolEffectKind.None, "Brush", Vector2.Zero, 0f, 0f);
    public static readonly ToolKind Needle = new("tools/needle", Clips.Pop, ToolEffectKind.None, "Needle", Vector2.Zero, 0f, 0f);
    // The hub's tools are centred on their body; their effect starts at the working face.
    public static readonly ToolKind Sander = new("tools/sander", Clips.Sander, ToolEffectKind.Dust, "Sander", new(0f, -0.54f), 90f, 0f);
    public static readonly ToolKind WaterPipe = new("tools/water_pipe", Clips.Water, ToolEffectKind.Jet, "Water", new(-1.04f, 0.14f), 195f, 0.9f);
    public static readonly ToolKind Blower = new("tools/blower", Clips.Blower, ToolEffectKind.Dust, "Blower", new(-1.12f, -0.18f), 180f, 0.9f);
    /// <summary>The spray can in rust-remover colours; same nozzle as <see cref="SprayCan"/>.</summary>
    public static readonly ToolKind RustSpray = AimedAtCentre("tools/rust_spray", Clips.Spray, ToolEffectKind.Mist, "Spray", new(0.6f, 0.4f));

    // The bus body's tools: each works at its sprite centre (the wire wheel, the brush tip, the sponge, where the mist lands).
    public static readonly ToolKind RustRemover = new("tools/rust_remover", Clips.Drill, ToolEffectKind.Sparks, "RustRemover", Vector2.Zero, -60f, 0f);
    public static readonly ToolKind CementBrush = new("tools/cement_brush", Clips.Swipe, ToolEffectKind.Dust, "CementBrush", Vector2.Zero, 90f, 0f);
    public static readonly ToolKind Sponge = new("tools/sponge", Clips.Foam, ToolEffectKind.Dust, "Sponge", Vector2.Zero, 90f, 0f);
    /// <summary>The paint gun's nozzle sits where the spray can's does.</summary>
    public static readonly ToolKind PaintGun = AimedAtCentre("tools/paint_gun", Clips.Spray, ToolEffectKind.Mist, "Spray", new(0.6f, 0.4f));
    public static readonly ToolKind FoamBottle = AimedAtCentre("tools/foam_bottle", Clips.Foam, ToolEffectKind.Foam, "Foam", new(0.76f, 0.42f));
    public static readonly ToolKind PolishSpray = AimedAtCentre("tools/polish_spray", Clips.Spray, ToolEffectKind.Mist, "Spray", new(0.8f, 0.34f));
    /// <summary>The spray can in the bus's purple, for the bus's paint patches.</summary>
    public static readonly ToolKind BusPaintSpray = AimedAtCentre("tools/spray_can?base=8A5CF6&light=B195FF&shade=6A3FD6", Clips.Spray, ToolEffectKind.Mist, "Spray", new(0.6f, 0.4f));
    /// <summary>Flakes of old sticker come off the blade.</summary>
    public static readonly ToolKind Spatula = new("tools/spatula", Clips.Swipe, ToolEffectKind.Dust, "Spatula", Vector2.Zero, 0f, 0f);

    /// <summary>The pump sprayer for insects: its nozzle sits where the spray can's does.</summary>
    public static readonly ToolKind InsectSpray = AimedAtCentre("tools/insect_spray", Clips.Spray, ToolEffectKind.Mist, "Spray", new(0.6f, 0.4f));
    /// <summary>The hand vacuum sucks at its nozzle's mouth, the sprite centre, where a little dust swirls while it works.</summary>
    public static readonly ToolKind Vacuum = new("tools/vacuum", Clips.Vacuum, ToolEffectKind.Dust, "Vacuum", Vector2.Zero, 200f, 0f);

    /// <summary>Every kind, for asset lists.</summary>
    public static readonly IReadOnlyList<ToolKind> All = new[]
    {
        WaterGun, SprayCan, FoamGun, Grinder, Hammer, Wrench, Brush, Needle, Sander, WaterPipe, Blower, RustSpray, RustRemover, CementBrush, Sponge, PaintGun,
        InsectSpray, Vacuum, FoamBottle, PolishSpray, BusPaintSpray, Spatula,
    };

    /// <summary>A kind whose effect runs from the nozzle back to the sprite's centre.</summary>
    static ToolKind AimedAtCentre(string sprite, string clip, ToolEffectKind effect, string tag, Vector2 nozzle) =>
        new(sprite, clip, effect, tag, nozzle, MathF.Atan2(-nozzle.Y, -nozzle.X) * 180f / MathF.PI, nozzle.Length());
}
