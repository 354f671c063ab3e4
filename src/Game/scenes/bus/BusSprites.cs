using System.Numerics;
using FixShine.Engine.Scenes;
using FixShine.Game.Bus;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Bus;

/// <summary>
/// Sprite ids of the city bus and its parts, with where each part sits: offsets from the body's
/// centre in local units at bus scale 1. Layers and cargo are drawn on the body's own canvas.
/// </summary>
public static class BusSprites
{
    public const string Body = "bus/body";
    /// <summary>The body canvas in world units at scale 1 (1040 x 360 px).</summary>
    public static readonly Vector2 BodySize = new(10.4f, 3.6f);
    public const string Shadow = "car/shadow";
    public static readonly Vector2 ShadowAt = new(0f, -1.72f);
    public const float ShadowStretch = 1.15f;

    public static string Of(BusLayer layer) => layer switch
    {
        BusLayer.Rust => "bus/look_rust",
        BusLayer.PanelDent => "bus/look_panel",
        BusLayer.BackDamage => "bus/look_back",
        BusLayer.FrontDamage => "bus/look_front",
        _ => "bus/look_mud",
    };

    /// <summary>The three tyre sets: muddy old tyres, washed old tyres, new wheels.</summary>
    public static readonly IReadOnlyList<string> TyreSets = new[] { "bus/tyre_muddy", "bus/tyre_old", "bus/wheel_new" };
    /// <summary>The heap on the roof, in the order the cargo clear-out takes it off (tall body canvas).</summary>
    public static readonly IReadOnlyList<string> Cargo = new[] { "bus/cargo_1", "bus/cargo_2", "bus/cargo_3" };

    /// <summary>One marker per level, pointing at the part the level works on.</summary>
    public static string Marker(int level) => $"bus/marker_{level}";
    public static readonly IReadOnlyList<Vector2> MarkerAt = new Vector2[]
        { new(1.40f, 0.61f), new(1.24f, 3.91f), new(-1.06f, 0.21f), new(-4.00f, 1.51f), new(3.20f, 0.56f), new(4.60f, 0.31f), new(1.40f, -0.31f), new(0f, 2.41f) };

    /// <summary>The bumpers of the front scene, indexed by "BusBump".</summary>
    public static readonly IReadOnlyList<string> Bumpers = new[] { "bus/bumper_1", "bus/bumper_2", "bus/bumper_3" };
    public static readonly Vector2 BumperAt = new(4.60f, -1.26f);
    /// <summary>The light and plate styles, indexed as the front scene offers them ("BusLight", "BusPlate"); the first is worn until one is chosen.</summary>
    public static readonly IReadOnlyList<string> HeadLights = new[] { "bus/light_1", "bus/light_2" }, Plates = new[] { "bus/plate_1", "bus/plate_2" };
    public const string Board = "bus/board";
    public static readonly Vector2 HeadLightAt = new(4.62f, 1.70f), BoardAt = new(4.25f, 1.40f), PlateAt = new(4.93f, -1.26f);

    /// <summary>The bus garage's bay, in the hub backdrop's frame (9 x 16 units).</summary>
    public const string Backdrop = "bus/garage";
    public const string WashDirt = "bus/wash_dirt", RustCoat = "bus/rust_coat";

    /// <summary>Every sprite a bus built by <see cref="BusBodyBuilder"/> draws.</summary>
    public static IEnumerable<string> All =>
        new[] { Body, Shadow, Board }.Concat(HeadLights).Concat(Plates).Concat(Enum.GetValues<BusLayer>().Select(Of)).Concat(TyreSets).Concat(Cargo)
            .Concat(Enumerable.Range(0, MarkerAt.Count).Select(Marker)).Concat(Bumpers).Distinct();

    /// <summary>
    /// A bus scene whose bus wears the scene's own level look: the cargo stays listed (its bus carries
    /// it, hidden) but is asked to be ready only while that look shows it.
    /// </summary>
    public static SceneDefinition AtOwnLevel(SceneDefinition scene)
    {
        if (BusLadder.LookOf(TaskOrder.Bus.NumberOf(scene.Name)) is not { Cargo: false }) return scene;
        var now = (scene.Sprites ?? Array.Empty<string>()).Except(Cargo).ToArray();
        return scene with { SpritesNow = _ => now };
    }
}
