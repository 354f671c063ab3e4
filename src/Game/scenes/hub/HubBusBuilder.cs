using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>
/// The bus of the bus garage: hidden off screen, shown and driven in by the hub in bus mode. Its
/// wheels roll and its engine runs while it is shown; the bus selection, when registered, builds
/// itself onto the bus's slot, and a parked stand-in stops the bus otherwise. Built after the hub's bars.
/// </summary>
public static class HubBusBuilder
{
    public const string BusSprite = "bus/bus_main";
    public static readonly string[] Sprites = { BusSprite, CarSprites.Wheel, CarSprites.Shadow };
    const float RollSeconds = 0.7f;
    const float EngineVolume = 0.7f;

    /// <param name="selectionPanels">The canvas node the bus selection's panels go under.</param>
    /// <param name="topBar">The hub's top bar, which the selection slides with the bus.</param>
    public static GameObject Build(Scene scene, GameObject canvas, CarManager hub, GameObject selectionPanels, RectTransform topBar)
    {
        var bus = scene.CreateObject("MainBus");
        bus.transform.position = HubLayout.BusRest with { X = HubLayout.BusStartX };
        bus.transform.localScale = new Vector2(HubLayout.BusScale);
        var shadow = bus.AddChild("Shadow").AddComponent<SpriteRenderer>();
        shadow.sprite = CarSprites.Shadow;
        shadow.sortingOrder = HubLayout.ShadowOrder;
        shadow.transform.localPosition = new Vector2(0, -1.72f);
        shadow.transform.localScale = new Vector2(1.15f, 1f);
        var body = bus.AddChild("Body").AddComponent<SpriteRenderer>();
        body.sprite = BusSprite;
        body.sortingOrder = HubLayout.CarOrder;
        var wheels = HubLayout.BusAxles.Select((at, i) => Wheel(bus, "Wheel" + i, at)).ToList();
        var engine = bus.AddComponent<AudioSource>();
        engine.clip = Clips.Engine;
        engine.loop = true;
        engine.volume = EngineVolume;
        bus.AddComponent<EngineOnShow>().engine = engine;
        var slot = bus.AddChild("Selection");

        var parts = new HubBusParts(scene, hub, bus, slot, body, wheels, engine, canvas, selectionPanels, topBar);
        if (scene.World.Services.Get<IHubBusExtension>() is { } selection) selection.Build(parts);
        else
        {
            var parked = slot.AddComponent<ParkedBus>();
            parked.wheels = wheels;
            parked.engine = engine;
        }
        bus.SetActive(false);
        return bus;
    }

    /// <summary>A wheel rolling clockwise for as long as it is shown and its animator runs.</summary>
    public static Animator Wheel(GameObject bus, string name, Vector2 at, string sprite = CarSprites.Wheel, int order = HubLayout.WheelOrder)
    {
        var wheel = bus.AddChild(name);
        wheel.transform.localPosition = at;
        var r = wheel.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        var clip = new AnimationClip { Name = "Roll", Length = RollSeconds, Loop = true };
        clip.Rotation.AddRange(new[] { (0f, 0f), (RollSeconds / 2, -180f), (RollSeconds, -360f) });
        var animator = wheel.AddComponent<Animator>();
        animator.AddClip(clip);
        var play = wheel.AddComponent<PlayClipOnEnable>();
        play.animator = animator;
        play.clip = clip.Name;
        return animator;
    }
}
