/*
 * Wires the bonnet level by passing pieces from one builder to the next: Definition gives the
 * scene's name, its build method and its sprites, and Build runs from top to bottom. The manager
 * is created early because its methods are the callbacks that the bay, battery, engine and pipes
 * receive. The Bind calls come after the builders whose results they take, and connect those
 * results to the manager.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Bonnet;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>The bonnet repair: the red car's engine bay from above, full of leaves, trash, mud and rust.</summary>
public static class BonnetScene
{
    static readonly Rgba Bay = Rgba.Hex("323849");

    public static SceneDefinition Definition => new(Scenes.Bonnet, Build,
        BayBuilder.Sprites.Concat(BonnetPartsBuilder.Sprites).Concat(BonnetPipesBuilder.Sprites).Concat(BonnetToolsBuilder.Sprites)
            .Concat(BonnetPanels.Sprites).Concat(InstructionLines.Sprites).Concat(new[] { "fx/sparkle", "fx/star_small" }).Concat(SharedObjects.Sprites).Distinct().ToArray());

    static void Build(Scene scene)
    {
        SharedObjects.Add(scene);
        SceneCamera.Add(scene, BonnetLayout.CameraSize, Bay).transform.position = BonnetLayout.CameraAt;
        var m = scene.CreateObject("BonnetManager").AddComponent<BonnetManager>();
        var canvas = Ui.Canvas(scene);
        var bars = BonnetPanels.Build(scene, canvas);
        var bay = BayBuilder.Build(scene, m.Leaf, m.CleanTrash);
        var battery = BonnetPartsBuilder.Battery(scene, canvas, m.RemoveBattery, m.SelectBattery);
        var engine = BonnetPartsBuilder.Engine(scene, canvas, m.RemoveEngine, m.SelectEngine);
        // The two lists run in the same order, so RemovePipe1 and TightAnim1 share position 0 and
        // must be moved together.
        var pipes = BonnetPipesBuilder.Build(scene, [m.RemovePipe1, m.RemovePipe2], [m.TightAnim1, m.TightAnim2]);
        // Takes the mud and rust from the bay, so the bay has to be built first.
        var tools = BonnetToolsBuilder.Build(scene, bay.Mud, bay.Rust);
        BonnetTasks.Bind(m, bay.Mud, bay.Rust, bars.Mud, bars.Rust);
        var end = BonnetPanels.BuildEnd(canvas, m.BonnetEnd, m.Replay);
        BonnetBinding.Bind(m, bars, end, bay, battery, engine, pipes, tools);
        BonnetShots.Bind(m, tools);
        BonnetSteps.Bind(bars.Line, m, end);
    }
}
