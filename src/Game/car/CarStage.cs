using System.Numerics;
using FixShine.Engine.Prefs;
using FixShine.Game.Shell;

namespace FixShine.Game.Car;

/// <summary>
/// One look stage of the hub car: which damage layers still show. The hub gives <c>mainCar</c> one
/// of these where a flat game would give it a whole car sprite.
/// </summary>
/// <param name="PivotOffset">Where the stage's drawing sits from the car's origin, so a stage drawn
/// with a different pivot still stands on its wheels.</param>
public sealed record CarStage(string Name, IReadOnlyList<CarLayer> Damage, Vector2 PivotOffset)
{
    public bool Shows(CarLayer layer) => Damage.Contains(layer);
}

/// <summary>
/// The seven look stages of "C1", each a repair on top of the one before: 0 untouched, 1 door
/// repaired, 2 washed, 3 bonnet repaired, 4 tyres changed (the wheels are their own objects, so the
/// body looks as at 3), 5 rust removed, 6 bumper fitted (the chosen bumper is its own object).
/// </summary>
public static class CarStages
{
    public const int DoorRepaired = 1, Washed = 2, BonnetRepaired = 3, TyresChanged = 4, RustRemoved = 5, BumperFitted = 6;

    /// <summary>Moves "C1" up to the stage; a replay of an earlier task never takes the car's look back.</summary>
    public static void Reach(IPreferenceStore prefs, int stage)
    {
        if (prefs.GetInt(Keys.C1) < stage) prefs.SetInt(Keys.C1, stage);
    }

    /// <summary>The hub moves the car by this at stage 6; that stage's drawing is offset back by it.</summary>
    public static readonly Vector2 FinalStageShift = new(0.06f, -0.6f);

    static CarStage Stage(string name, params CarLayer[] damage) => new(name, damage, Vector2.Zero);

    public static readonly IReadOnlyList<CarStage> All = new[]
    {
        Stage("untouched", CarLayer.Dirt, CarLayer.Rust, CarLayer.BonnetDent, CarLayer.DoorDent, CarLayer.BrokenGlass, CarLayer.OldBumper),
        Stage("door repaired", CarLayer.Dirt, CarLayer.Rust, CarLayer.BonnetDent, CarLayer.OldBumper),
        Stage("washed", CarLayer.Rust, CarLayer.BonnetDent, CarLayer.OldBumper),
        Stage("bonnet repaired", CarLayer.Rust, CarLayer.OldBumper),
        Stage("tyres changed", CarLayer.Rust, CarLayer.OldBumper),
        Stage("rust removed", CarLayer.OldBumper),
        new CarStage("bumper fitted", Array.Empty<CarLayer>(), -FinalStageShift),
    };
}
