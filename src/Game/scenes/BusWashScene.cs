/*
 * Sets up the mud-washing level from one layout record: Definition lists the sprites it calls for,
 * Build has the shared halves builder make the parts, and these are bound to the BusWashManager
 * with the camera and a whoosh sound.
 */
using System.Numerics;
using FixShine.Engine.Scenes;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>The bus wash "BusWash": the muddy bus in the garage, hosed clean with the water gun in two halves.</summary>
public static class BusWashScene
{
    static readonly BusHalvesLayout Layout = new(Scenes.BusWash, "Dirt", BusSprites.WashDirt, BusLayer.Mud, 1,
        "waterGun", ToolKind.WaterGun, new Vector2(12f, 0.4f), new Vector2(2.2f, -0.9f), "The bus is sparkling clean!",
        ("Hose off the mud", "Now wash the back half"));

    public static SceneDefinition Definition => new(Scenes.BusWash, Build, BusHalvesBuilder.Sprites(Layout).ToArray());

    static void Build(Scene scene)
    {
        var (m, camera) = BusSceneKit.Start<BusWashManager>(scene, BusSurfaceManager.WholeSize);
        var parts = BusHalvesBuilder.Build(scene, m, Layout);
        // The sound is added to the manager's own object, so the manager has to exist before this
        // call.
        BusHalvesBinding.Wash(m, camera, parts, BusSceneKit.Sound(m.gameObject, "zoomAud", Clips.Whoosh));
    }
}
