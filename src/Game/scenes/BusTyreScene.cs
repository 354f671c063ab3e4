/*
 * Builds the tyre-change close-up: backdrop and bus body in the world, then the canvas with a
 * single task bar and the ending, then the wheel chain that the player works through.
 * BusTyreManager is the shared hub: the binding hands it the camera, body and bar, the chain
 * builder gets its CleanBus method as a callback, and the step lines and screenshots read the
 * tools from its fields. Those last two therefore come after the chain is built.
 */
using System.Numerics;
using FixShine.Engine.Scenes;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.BusWheel;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Tyre;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders;

/// <summary>The bus tyre change "BusTyre": a close-up of the bus's front wheel in the tyre bay, the jack under its sill to the left.</summary>
public static class BusTyreScene
{
    const int BackdropOrder = -10, BodyOrder = 6;

    public static SceneDefinition Definition => new(Scenes.BusTyre, Build,
        new[] { "buswheel/backdrop", "buswheel/body" }.Concat(TyreChainBuilder.Sprites(WheelArt.Bus))
            .Concat(BusSceneKit.Sprites).Concat(BarPanels.Sprites).Concat(ProgressBars.Sprites).Distinct().ToArray());

    static void Build(Scene scene)
    {
        var (bus, camera) = BusSceneKit.Start<BusTyreManager>(scene, BusTyre.CameraSize);
        // Opens on the wheel, as the chain comes back to it.
        camera.transform.position = new Vector2(BusTyre.Tuning.WheelCameraX, 0f);
        WorldSprites.Add(scene, "Backdrop", "buswheel/backdrop", BusTyre.BackdropAt, BackdropOrder);
        // The body hangs under its own parent, which holds the rest height while BodyOffset only
        // places the picture inside it. The binding gets the parent, so moving that one object
        // carries the body along.
        var upper = scene.CreateObject("BusUpper");
        upper.transform.position = new Vector2(0f, BusTyre.BodyRestY);
        WorldSprites.Add(upper, "Body", "buswheel/body", BusTyre.BodyOffset, BodyOrder);

        var canvas = Ui.Canvas(scene);
        var panel = BusSceneKit.TaskBar(canvas, "Tyre", WheelArt.Bus.NewTyre);
        var ending = BusSceneKit.Ending(canvas, bus, message: "New tyres on the bus!");
        BusTyreBinding.Bind(bus, camera, upper, panel.Bars[0], ending);
        TyreChainBuilder.Build(scene, bus, BusTyre.Wheel, bus.CleanBus);
        TyreSteps.Bind(InstructionLines.Add(canvas, panel), bus, ending.Ending, "bus");

        // This shot and the next hang on the same click on the jack with delays of 1.7 and 3.8, so
        // one press gives two pictures 2.1 apart.
        ScreenshotLater.Add(bus.gameObject, "jack-up", 1.7f, bus.jackMachine.GetComponent<ClickAction>()!.onClick);
        ScreenshotLater.Add(bus.gameObject, "lifted", 3.8f, bus.jackMachine.GetComponent<ClickAction>()!.onClick);
        ScreenshotLater.Add(bus.gameObject, "new-tyre", 1.3f, bus.newTyre.GetComponent<ClickAction>()!.onClick);
        ScreenshotLater.Add(bus.gameObject, "foam", 2.5f, bus.foam.GetComponent<DragControl>()!.onClick);
    }
}
