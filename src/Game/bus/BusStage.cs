namespace FixShine.Game.Bus;

/// <summary>The damage layers of the bus, drawn over its clean body in this order (bottom to top).</summary>
public enum BusLayer { Rust, PanelDent, BackDamage, FrontDamage, Mud }

/// <summary>
/// One look of the bus: which damage layers still show. The selection gives its body one of these
/// per level (<c>busSp</c>) where a flat game would give it a whole bus sprite.
/// </summary>
public sealed record BusStage(string Name, IReadOnlyList<BusLayer> Damage)
{
    public bool Shows(BusLayer layer) => Damage.Contains(layer);
}

/// <summary>
/// The eight looks of the body, one per level, each the one before with that level's work done:
/// washed, cargo cleared (the cargo is its own object), panel fixed, back fixed, tyres changed (so are
/// the tyres), front fixed, rust gone.
/// </summary>
public static class BusStages
{
    static BusStage Stage(string name, params BusLayer[] damage) => new(name, damage);

    public static readonly IReadOnlyList<BusStage> All = new[]
    {
        Stage("muddy", BusLayer.Mud, BusLayer.PanelDent, BusLayer.BackDamage, BusLayer.FrontDamage, BusLayer.Rust),
        Stage("washed", BusLayer.PanelDent, BusLayer.BackDamage, BusLayer.FrontDamage, BusLayer.Rust),
        Stage("cargo cleared", BusLayer.PanelDent, BusLayer.BackDamage, BusLayer.FrontDamage, BusLayer.Rust),
        Stage("panel fixed", BusLayer.BackDamage, BusLayer.FrontDamage, BusLayer.Rust),
        Stage("back fixed", BusLayer.FrontDamage, BusLayer.Rust),
        Stage("tyres changed", BusLayer.FrontDamage, BusLayer.Rust),
        Stage("front fixed", BusLayer.Rust),
        Stage("rust gone"),
    };
}
