using System.Numerics;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>What a held tool shows while working.</summary>
public enum ToolEffectKind { None, Jet, Mist, Foam, Dust, Sparks }

/// <summary>
/// The look of a kind of tool. Every tool sprite is drawn with its working point (where the jet
/// lands, the pad rubs, the head strikes) at its centre, which is what sits under the finger.
/// </summary>
/// <param name="Nozzle">Where the effect leaves the tool, local to it; the effect runs from there to the centre.</param>
public sealed record ToolKind(string Sprite, string Clip, ToolEffectKind Effect, string Tag, Vector2 Nozzle)
{
    public static readonly ToolKind WaterGun = new("tools/water_gun", Clips.Water, ToolEffectKind.Jet, "Water", new(0.62f, 0.5f));
    public static readonly ToolKind SprayCan = new("tools/spray_can", Clips.Spray, ToolEffectKind.Mist, "Spray", new(0.6f, 0.52f));
    public static readonly ToolKind FoamGun = new("tools/foam_gun", Clips.Foam, ToolEffectKind.Foam, "Foam", new(0.62f, 0.5f));
    public static readonly ToolKind Sander = new("tools/sander", Clips.Sander, ToolEffectKind.Dust, "Sander", Vector2.Zero);
    public static readonly ToolKind Grinder = new("tools/grinder", Clips.Drill, ToolEffectKind.Sparks, "Grinder", Vector2.Zero);
    public static readonly ToolKind Hammer = new("tools/hammer", Clips.Hammer, ToolEffectKind.None, "Hammer", Vector2.Zero);
    public static readonly ToolKind Wrench = new("tools/wrench", Clips.Wrench, ToolEffectKind.None, "Wrench", Vector2.Zero);
    public static readonly ToolKind Brush = new("tools/brush", Clips.Swipe, ToolEffectKind.None, "Brush", Vector2.Zero);
    public static readonly ToolKind Needle = new("tools/needle", Clips.Pop, ToolEffectKind.None, "Needle", Vector2.Zero);

    /// <summary>Every kind, for asset lists.</summary>
    public static readonly IReadOnlyList<ToolKind> All = new[] { WaterGun, SprayCan, FoamGun, Sander, Grinder, Hammer, Wrench, Brush, Needle };
}
