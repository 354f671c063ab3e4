namespace FixShine.Game.Car;

/// <summary>The damage layers of the hub car, drawn on the body's canvas in this order (bottom to top).</summary>
public enum CarLayer { Dirt, Rust, BonnetDent, DoorDent, BrokenGlass, OldBumper }

/// <summary>Sprite ids of the hub car's layers.</summary>
public static class CarSprites
{
    public const string Body = "car/body";
    public const string Windows = "car/windows";
    public const string Shadow = "car/shadow";
    public const string OldWheel = "car/wheel_old";
    public const string Wheel = "car/wheel";

    public static string Of(CarLayer layer) => layer switch
    {
        CarLayer.Dirt => "car/dirt",
        CarLayer.Rust => "car/rust",
        CarLayer.BonnetDent => "car/bonnet_dent",
        CarLayer.DoorDent => "car/dent_door",
        CarLayer.BrokenGlass => "car/broken_door_glass",
        _ => "car/old_bumper",
    };

    /// <summary>Every layer, in drawing order.</summary>
    public static readonly IReadOnlyList<CarLayer> Layers = Enum.GetValues<CarLayer>();
}
