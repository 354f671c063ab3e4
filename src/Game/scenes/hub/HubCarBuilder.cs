using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Scratch;
using FixShine.Game.Car;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>The built car set: the group that drives in, the body node that carries what sits on the car, and the parts.</summary>
public sealed record HubCar(GameObject CarSet, GameObject Body, CarLook MainCar, List<Z> Wheels, List<SpriteRenderer> Rims, AudioSource Engine);

/// <summary>The stand-in cars of the wash and the rust, each a body copy under a scratch coat.</summary>
public sealed record StandIn(GameObject Car, ScratchSurface Surface, ScratchCard Card);

/// <summary>Builds the hub car: shadow, spinning wheels and rims, the layered body, the bumpers and the stand-ins.</summary>
public static class HubCarBuilder
{
    /// <summary>Everything the car may draw: body, glass, shadow, every damage layer, the old wheel, the bumpers and tyre designs.</summary>
    public static IEnumerable<string> Sprites => new[] { CarSprites.Body, CarSprites.Windows, CarSprites.Shadow, CarSprites.OldWheel }
        .Concat(CarSprites.Layers.Select(CarSprites.Of)).Concat(CarChoices.Bumpers)
        .Concat(CarChoices.TyreDesigns.SelectMany(d => new[] { d.Tyre, d.Rim }));

    /// <summary>Degrees per second: about the rolling speed of the drive-in.</summary>
    const float WheelSpin = 520f;
    const float DirtBrush = 0.55f, RustBrush = 0.38f;
    const float EngineVolume = 0.7f;

    /// <summary>The car set off screen at the start x, wheels spinning, body at the untouched look.</summary>
    public static HubCar Car(Scene scene, float startX)
    {
        var carSet = scene.CreateObject("CarSet");
        carSet.transform.position = HubLayout.CarRest with { X = startX };
        var shadow = carSet.AddChild("Shadow").AddComponent<SpriteRenderer>();
        shadow.sprite = CarSprites.Shadow;
        shadow.sortingOrder = HubLayout.ShadowOrder;
        shadow.transform.localPosition = HubLayout.ShadowOffset;

        var wheels = new List<Z>();
        var rims = new List<SpriteRenderer>();
        for (int i = 0; i < HubLayout.Axles.Length; i++)
        {
            wheels.Add(Spinner(carSet, "Wheel" + i, CarSprites.OldWheel, HubLayout.Axles[i], HubLayout.WheelOrder).Spin);
            // No rim face until a tyre design is fitted: the worn wheel has its own rusty rim.
            rims.Add(Spinner(carSet, "Rim" + i, null, HubLayout.Axles[i], HubLayout.WheelOrder + 1).Sprite);
        }

        var body = carSet.AddChild("Body");
        var look = CarLookBuilder.Add(body, "MainCar", HubLayout.CarOrder);
        look.sprite = CarStages.All[0];
        var engine = carSet.AddComponent<AudioSource>();
        engine.clip = Clips.Engine;
        engine.loop = true;
        engine.volume = EngineVolume;
        return new HubCar(carSet, body, look, wheels, rims, engine);
    }

    /// <summary>The bumper choices, hidden, indexed by "CB1": entry 0 is an empty placeholder never shown.</summary>
    public static List<GameObject> Bumpers(GameObject body)
    {
        var list = new List<GameObject> { body.AddChild("NoBumper") };
        for (int i = 0; i < CarChoices.Bumpers.Count; i++)
        {
            var bumper = body.AddChild("Bumper" + (i + 1));
            var r = bumper.AddComponent<SpriteRenderer>();
            r.sprite = CarChoices.Bumpers[i];
            r.sortingOrder = HubLayout.BumperOrder;
            list.Add(bumper);
        }
        foreach (var b in list) b.SetActive(false);
        return list;
    }

    /// <summary>The dirty car of the wash: the body without its dirt layer, the dirt as the wash surface.</summary>
    public static StandIn DirtyCar(GameObject body) => Stand(body, "DirtyCar", CarLayer.Dirt, DirtBrush);

    /// <summary>The rusty car of the rust task: the body without its rust layer, the rust as the sanding surface.</summary>
    public static StandIn RustCar(GameObject body) => Stand(body, "RustCar", CarLayer.Rust, RustBrush);

    static StandIn Stand(GameObject body, string name, CarLayer coat, float brush)
    {
        var look = CarLookBuilder.Add(body, name, HubLayout.StandInOrder, leftOut: coat);
        look.sprite = CarStages.All[0];
        // The coat draws where the layer it replaces would, above the body and below the dents.
        var order = HubLayout.StandInOrder + HubLayout.DamageOrder + CarSprites.Layers.ToList().IndexOf(coat);
        var (surface, card) = CarLookBuilder.Coat(look, "Coat", CarSprites.Of(coat), order, brush);
        look.gameObject.SetActive(false);
        return new StandIn(look.gameObject, surface, card);
    }

    static (Z Spin, SpriteRenderer Sprite) Spinner(GameObject parent, string name, string? sprite, Vector2 at, int order)
    {
        var go = parent.AddChild(name);
        go.transform.localPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        var spin = go.AddComponent<Z>();
        spin.multiple = WheelSpin;
        return (spin, r);
    }
}
