using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Hub;

namespace FixShine.Game.SceneBuilders.Bus;

/// <summary>A built bus: its dressable parts and every wheel's rolling.</summary>
public sealed record BusBody(BusDress Dress, IReadOnlyList<Animator> Rolling);

/// <summary>
/// The city bus from its layers: the clean body, the damage layers on the same canvas, the three
/// tyre sets on its two axles, the cargo heap, the bumpers, the front's parts and (for the
/// selection) the level markers, all hidden until dressed. The hub's bus and every bus scene build
/// their bus here, so a part fixed in a scene looks the same on the hub's bus.
/// </summary>
public static class BusBodyBuilder
{
    /// <summary>Axles from the body's centre, local units.</summary>
    public static readonly Vector2[] Axles = { new(-2.9f, -1.03f), new(3.2f, -1.03f) };
    /// <summary>Orders above the body's: damage layers under the wheels; a scene's surface goes between wheels and cargo.</summary>
    public const int LayerOrder = 1, WheelOrder = 3, SurfaceOrder = 4, CargoOrder = 6, PartOrder = 12, MarkerOrder = 20;
    const float MarkerBob = 0.1f;

    /// <summary>Dresses the bus object around its body renderer (whose order the others stack on).</summary>
    public static BusBody Build(GameObject bus, SpriteRenderer body, bool markers)
    {
        var order = body.sortingOrder;
        var look = Look(body);
        var rolling = new List<Animator>();
        var tyres = BusSprites.TyreSets.Select((sprite, i) =>
        {
            var set = bus.AddChild("Tyre" + i);
            rolling.AddRange(Axles.Select((at, w) => HubBusBuilder.Wheel(set, $"Wheel{w}", at, sprite, order + WheelOrder)));
            set.SetActive(false);
            return set;
        }).ToList();

        // What sits on the body rides on it, so it settles with the body when the bus stops.
        var carrier = body.gameObject;
        var cargo = carrier.AddChild("things");
        foreach (var item in BusSprites.Cargo) WorldSprites.Add(cargo, item[4..], item, Vector2.Zero, order + CargoOrder);
        cargo.SetActive(false);
        var bumpers = BusSprites.Bumpers.Select((b, i) => Part(carrier, "bumper" + i, b, BusSprites.BumperAt, order + PartOrder)).ToList();
        var light = Part(carrier, "light", BusSprites.HeadLights[0], BusSprites.HeadLightAt, order + PartOrder);
        var board = Part(carrier, "board", BusSprites.Board, BusSprites.BoardAt, order + PartOrder);
        // Over whichever bumper is on.
        var plate = Part(carrier, "plate", BusSprites.Plates[0], BusSprites.PlateAt, order + PartOrder + 1);
        var pins = markers
            ? BusSprites.MarkerAt.Select((at, i) => Marker(carrier, i, at, order + MarkerOrder)).ToList()
            : new List<GameObject>();
        return new BusBody(new BusDress(look, BusStages.All, tyres, pins, cargo, bumpers, light, board, plate, BusSprites.HeadLights, BusSprites.Plates), rolling);
    }

    /// <summary>Gives a body renderer its damage layers; the look starts with none shown.</summary>
    static BusLook Look(SpriteRenderer body)
    {
        body.sprite = BusSprites.Body;
        var look = body.gameObject.AddComponent<BusLook>();
        look.body = body;
        foreach (var layer in Enum.GetValues<BusLayer>())
            look.layers[layer] = WorldSprites.Add(body.gameObject, layer.ToString(), BusSprites.Of(layer), Vector2.Zero, body.sortingOrder + LayerOrder);
        look.sprite = null;
        return look;
    }

    static GameObject Part(GameObject bus, string name, string sprite, Vector2 at, int order)
    {
        var part = WorldSprites.Add(bus, name, sprite, at, order).gameObject;
        part.SetActive(false);
        return part;
    }

    /// <summary>A level's pin over the part it works on, bobbing while shown.</summary>
    static GameObject Marker(GameObject bus, int level, Vector2 at, int order)
    {
        var pin = Part(bus, "Marker" + level, BusSprites.Marker(level), at, order);
        pin.AddComponent<Bob>().height = MarkerBob;
        return pin;
    }
}
