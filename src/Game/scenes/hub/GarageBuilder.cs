using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>What the hub and the menu leaf scene share: the garage with its lift, the leaf task's sounds and the celebration.</summary>
public static class GarageBuilder
{
    public static readonly string[] Sprites = { "hub/garage", "hub/lift" };

    /// <summary>The garage and its lift; returns both, for a hub that covers them with the bus bay.</summary>
    public static GameObject[] Backdrop(Scene scene)
    {
        var garage = scene.CreateObject("Garage").AddComponent<SpriteRenderer>();
        garage.sprite = "hub/garage";
        garage.sortingOrder = HubLayout.BackdropOrder;
        var lift = scene.CreateObject("Lift").AddComponent<SpriteRenderer>();
        lift.sprite = "hub/lift";
        lift.sortingOrder = HubLayout.LiftOrder;
        lift.transform.position = HubLayout.LiftAt;
        return new[] { garage.gameObject, lift.gameObject };
    }

    /// <summary>The leaf task's sounds: the swish, the leaf burst, the camera zoom and the celebration.</summary>
    public sealed record LeafSounds(AudioSource Swipe, AudioSource Burst, AudioSource Zoom, AudioSource Celebration);

    /// <summary>The leaf task's sounds, on the controller's object.</summary>
    public static LeafSounds LeafTaskSounds(Component owner) => new(
        Sound(owner, "LeafSwipe", Clips.Swipe),
        Sound(owner, "LeafBurst", Clips.Pop),
        Sound(owner, "Zoom", Clips.Whoosh),
        Sound(owner, "Celebration", Clips.Sparkle));

    /// <summary>A wide sparkle over the whole car, for the end of a task.</summary>
    public static ParticleEffect Celebration(Scene scene)
    {
        var star = EndPanelBuilder.Sparkle(scene, HubLayout.CelebrationAt, HubLayout.StarOrder);
        star.burst = 34;
        star.radius = 2.6f;
        star.lifetime = 1.2f;
        star.startSize = 0.7f;
        return star;
    }

    public static AudioSource Sound(Component owner, string name, string clip) =>
        SceneSounds.Add(owner.gameObject, name, clip);
}
