namespace FixShine.Game.SceneBuilders.Tyre;

/// <summary>What a wheel close-up draws on its axle: the brake and hub behind, the old tyre and the new one.</summary>
public sealed record WheelArt(string Hub, string OldTyre, string NewTyre)
{
    public static readonly WheelArt Car = new("tyre/brake", "tyre/rusty_tyre", "tyre/new_tyre");
    public static readonly WheelArt Bus = new("buswheel/hub", "buswheel/old_wheel", "buswheel/new_wheel");

    public IEnumerable<string> Sprites => new[] { Hub, OldTyre, NewTyre };
}
