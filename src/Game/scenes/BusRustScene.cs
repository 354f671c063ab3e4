/*
 * Sets up the rust level from one layout record: Definition takes its sprite list from it, and
 * Build has the shared halves builder turn it into scene parts, which are bound to the
 * BusRustManager and its camera.
 */
using System.Numerics;
using FixShine.Engine.Scenes;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>The rust removal "BusRust": the bus with its new front, the rust sanded off in two halves.</summary>
public static class BusRustScene
{
    /// <summary>
    /// Both the sprite list and the built scene read this record, so a new tool or coat set here
    /// reaches both together.
    /// </summary>
    static readonly BusHalvesLayout Layout = new(Scenes.BusRust, "rust", BusSprites.RustCoat, BusLayer.Rust, null,
        "sander", ToolKind.Sander, new Vector2(12f, -1.6f), new Vector2(1.8f, -0.4f), "No more rust!",
        ("Sand off the rust", "Now sand the back half"));

    public static SceneDefinition Definition => BusSprites.AtOwnLevel(new(Scenes.BusRust, Build, BusHalvesBuilder.Sprites(Layout).ToArray()));

    static void Build(Scene scene)
    {
        var (m, camera) = BusSceneKit.Start<BusRustManager>(scene, BusSurfaceManager.WholeSize);
        BusHalvesBinding.Rust(m, camera, BusHalvesBuilder.Build(scene, m, Layout));
    }
}
