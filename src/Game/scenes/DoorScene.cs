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
        var bars = DoorPanels.Build(scene, m);
        var dirt = DoorCarBuilder.Build(scene, m);
        DoorWindowBuilder.Build(scene, m);
        DoorWrenchBuilder.Build(scene, m);
        var tools = DoorToolsBuilder.Build(scene, m);
        DoorTasks.Bind(m, dirt, bars, tools);
        DoorShots.Bind(m, tools);
        DoorSteps.Bind(bars.Line, m);
    }
}
