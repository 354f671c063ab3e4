/*
 * Puts the door repair together from separate builders for the screen, car, window, wrench and
 * hand tools, with DoorManager in the middle. The manager is created before them because they take
 * its methods as callbacks for the player's actions. Once the pieces exist, the Bind calls connect
 * them to the manager and then set up tasks, screenshots and step lines.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Door;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>The door repair: a close-up of the red car's front door with its trash, insects, dirt and broken window.</summary>
public static class DoorScene
{
    static readonly Rgba Wall = Rgba.Hex("CFE6F5");

    public static SceneDefinition Definition => new(Scenes.DoorScene, Build,
        DoorCarBuilder.Sprites.Concat(DoorWindowBuilder.Sprites).Concat(DoorToolsBuilder.Sprites).Concat(DoorPanels.Sprites).Concat(InstructionLines.Sprites)
            .Concat(new[] { "fx/sparkle", "fx/star_small" }).Concat(SharedObjects.Sprites).Distinct().ToArray());

    static void Build(Scene scene)
    {
        SharedObjects.Add(scene);
        SceneCamera.Add(scene, DoorLayout.CameraSize, Wall);
        var m = scene.CreateObject("DoorManager").AddComponent<DoorManager>();
        // Built ahead of the world pieces because the wrench builder needs its Effects, and the
        // later bindings use its Line and Ending.
        var screen = DoorPanels.Build(scene, m.Loading, m.Replay);
        var car = DoorCarBuilder.Build(scene, m.CleanTrash, m);
        var window = DoorWindowBuilder.Build(scene, m.HammerHit, m.WindowFix);
        var wrench = DoorWrenchBuilder.Build(scene, screen.Effects, m.OpenWrench, m.TightNut);
        var tools = DoorToolsBuilder.Build(scene, m.FoamBottle, m.WaterGun);
        DoorBinding.Bind(m, screen, car, window, wrench, tools);
        DoorTasks.Bind(m, car, screen, tools);
        DoorShots.Bind(m, tools);
        DoorSteps.Bind(screen.Line, m, screen.Ending);
    }
}
