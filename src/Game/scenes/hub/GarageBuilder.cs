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

    /// <summary>The leaf swish, the leaf burst, the camera zoom and the celebration, on the controller's object.</summary>
    public static void LeafSounds(LeafTaskController controller)
    {
        controller.leafSwip = Sound(controller, "LeafSwipe", Clips.Swipe);
        controller.leafParAud = Sound(controller, "LeafBurst", Clips.Pop);
        controller.zoomAud = Sound(controller, "Zoom", Clips.Whoosh);
        controller.particleAud = Sound(controller, "Celebration", Clips.Sparkle);
    }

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
