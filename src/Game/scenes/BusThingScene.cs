using System.Numerics;
using FixShine.Engine.Scenes;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.BusCargo;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>The cargo clear-out "BusThing": the washed bus in the depot yard, its roof heap taken off item by item.</summary>
public static class BusThingScene
{
    /// <summary>The depot yard grown a little past the widest framing; its ground line at <see cref="GroundY"/>.</summary>
    const float BackdropScale = 1.1f, BackdropGroundDrop = 3.0f, GroundY = -4f;
    /// <summary>The bus on the ground, placed so the framings fall on the crate, the carpet and the tyres in turn.</summary>
    const float BusScale = 1.35f, BusStandsAbove = 1.76f;
    static readonly Vector2 BusAt = new(-0.66f, GroundY + BusStandsAbove * BusScale);
    /// <summary>Camera height: the roof sits just above the middle of every framing.</summary>
    const float CameraY = 1f;
    const int BackdropOrder = -20;

    public static SceneDefinition Definition => new(Scenes.BusThing, Build,
        new[] { "buscargo/backdrop" }.Concat(CargoBuilder.Sprites).Concat(BusSprites.All).Concat(BusSceneKit.Sprites)
            .Concat(BarPanels.Sprites).Concat(CargoBar.Sprites).Distinct().ToArray());

    static void Build(Scene scene)
    {
        var (m, camera) = BusSceneKit.Start<BusThingManager>(scene, BusThingManager.WholeSize);
        camera.transform.position = new Vector2(BusThingManager.WholeX, CameraY);
        var backdrop = WorldSprites.Add(scene, "Backdrop", "buscargo/backdrop", new Vector2(0f, GroundY + BackdropGroundDrop * BackdropScale), BackdropOrder);
        backdrop.transform.localScale = new Vector2(BackdropScale);

        var (bus, dress) = BusSceneKit.StandingBus(scene, BusAt, BusScale, Scenes.BusThing);
        // The close-up heap stands in for the bus's own.
        dress.Cargo.SetActive(false);
        var heap = CargoBuilder.Build(scene, m.gameObject, BusAt, BusScale, m.RemoveThing);

        var canvas = Ui.Canvas(scene);
        // The bars first, so the loading panel covers them.
        var bars = CargoBar.Build(canvas, m.LoadingNext);
        var ending = BusSceneKit.Ending(canvas, m, message: "The roof is clear!");
        CargoSteps.Bind(InstructionLines.Add(canvas, bars.Panel), heap, bars, ending);

        var fx = BusSceneKit.Celebration(scene, m.gameObject, heap.Items[0].transform.position, heap.Items[^1].transform.position, BusAt);
        CargoBinding.Bind(m, camera, bus, heap, ending, bars, fx, CargoSounds.Add(m.gameObject));

        ScreenshotLater.Add(m.gameObject, "heap", 1.9f);
        ScreenshotLater.Add(m.gameObject, "cleared", 3.4f, heap.Items[^1].GetComponent<Toolkit.ClickAction>()!.onClick);
    }
}
