/*
 * Lays out the engine bay in its starting state and returns the pieces in a Bay record. Build
 * places the fixed sprites, the two scratch coats, the leaves and the trash, using positions from
 * BonnetLayout. Touches don't change anything here: the leaf and trash callbacks carry a piece's
 * index out to the caller, which decides what happens.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Scratch;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Bonnet;

/// <summary>The engine bay as found: backdrop, old engine, battery and hoses, rust and mud coats, leaves and trash.</summary>
public static class BayBuilder
{
    /// <summary>
    /// Must stay above Sprites and Trash. Static fields initialise in the order they are written,
    /// so moved below them it would still be null when they read it, and the Concat in Sprites
    /// would throw.
    /// </summary>
    static readonly string[] TrashSprites = { "bonnet/trash_bottle", "bonnet/trash_rag", "bonnet/trash_box", "bonnet/trash_bag" };
    public static readonly string[] Sprites = new[]
    {
        "bonnet/bay", "bonnet/engine_old", "bonnet/battery_old", "bonnet/hose_old", "bonnet/mud", "bonnet/rust",
        "leaves/leaf_1", "leaves/leaf_2", "leaves/leaf_3",
    }.Concat(TrashSprites).Concat(TouchPuffs.Sprites).ToArray();

    /// <summary>
    /// Higher orders draw in front: hoses under the engine and battery, the rust over those, the
    /// mud over the rust, then trash, with the leaves on top of everything.
    /// </summary>
    public const int BackdropOrder = -10, HoseOrder = 1, EngineOrder = 3, BatteryOrder = 4, RustOrder = 6, MudOrder = 7, TrashOrder = 9, LeafOrder = 10;
    const int MaskCells = 112;
    const float BrushRadius = 0.6f;
    const float LeafTouchRadius = 0.5f, TrashTouchRadius = 0.7f;
    const float LeafScale = 1.1f;
    /// <summary>
    /// The leaves' triggers look for this tag, so the blower's collider has to carry the same one
    /// to set them off.
    /// </summary>
    public const string BlowerTag = "Blower";

    static readonly TrashPile.Layout Trash = new("grabage", "grabageHand", TrashSprites, BonnetLayout.TrashAt, BonnetLayout.TrashTurn, TrashOrder, TrashTouchRadius,
        FirstArmed: false); // the leaves come first

    /// <summary>The built bay: the old engine, battery and hoses, the two coats, the leaves and the trash.</summary>
    public sealed record Bay(GameObject Engine, GameObject Battery, GameObject OldHoses, ScratchSurface Rust, ScratchSurface Mud,
        GameObject[] Leaves, TrashPile.Parts Trash);

    /// <param name="blowLeaf">Leaf i touched by the blower.</param>
    /// <param name="takeTrash">A touch on trash piece i.</param>
    public static Bay Build(Scene scene, Action<int> blowLeaf, Action<int> takeTrash)
    {
        Sprite(scene, "Backdrop", "bonnet/bay", BonnetLayout.CameraAt, BackdropOrder);
        var engine = Sprite(scene, "engine", "bonnet/engine_old", BonnetLayout.EngineAt, EngineOrder).gameObject;
        var battery = Sprite(scene, "battery", "bonnet/battery_old", BonnetLayout.BatteryAt, BatteryOrder).gameObject;
        // The old hoses are on from the start; the pipe step swaps them for the new ones.
        var hoses = scene.CreateObject("pipeOpen");
        // One old hose for each seat, all under one parent so they can be swapped out together.
        // Only the second, i = 1, is mirrored.
        for (int i = 0; i < BonnetLayout.HoseSeat.Length; i++)
            Sprite(scene, "OldHose" + i, "bonnet/hose_old", BonnetLayout.HoseSeat[i], HoseOrder, hoses).flipX = i == 1;
        var rust = ScratchCoats.At(scene, "rustCot", BonnetLayout.RustAt, "bonnet/rust", BonnetLayout.RustSize, BrushRadius, RustOrder, cells: MaskCells).Surface;
        var mud = ScratchCoats.At(scene, "mudCot", BonnetLayout.MudAt, "bonnet/mud", BonnetLayout.MudSize, BrushRadius, MudOrder, cells: MaskCells).Surface;
        var leaves = BuildLeaves(scene, blowLeaf);
        // The trash is added while the record is being made, after the leaves and with takeTrash
        // as its touch handler.
        return new Bay(engine, battery, hoses, rust, mud, leaves, TrashPile.Add(scene, Trash, takeTrash));
    }

    internal static SpriteRenderer Sprite(Scene scene, string name, string sprite, Vector2 at, int order, GameObject? parent = null) =>
        WorldSprites.Add(scene, name, sprite, at, order, parent);

    static GameObject[] BuildLeaves(Scene scene, Action<int> blowLeaf)
    {
        var spots = BonnetLayout.LeafAt;
        var leaves = new GameObject[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            // A copy for the listener below. A for loop has a single i shared by all its lambdas,
            // so capturing i would make every leaf report spots.Length, one past the last valid
            // index.
            var index = i;
            // The three leaf pictures repeat: i = 0, 1, 2 give leaf_1, leaf_2, leaf_3, and i = 3
            // starts again at leaf_1.
            var leaf = Sprite(scene, "Leaf" + i, $"leaves/leaf_{i % 3 + 1}", spots[i], LeafOrder).gameObject;
            // Turns each leaf 47 degrees further than the one before, wrapped at a full circle, so
            // repeats of a picture don't line up: leaf 0 is at 0, leaf 3 at 141, and a leaf 8
            // would be at 376 - 360 = 16.
            leaf.transform.localRotation = i * 47f % 360f;
            leaf.transform.localScale = new Vector2(LeafScale);
            leaf.AddComponent<CircleCollider2D>().radius = LeafTouchRadius;
            var blown = leaf.AddComponent<TriggerAction>();
            blown.tagName = BlowerTag;
            blown.onTrigger.AddListener(() => blowLeaf(index));
            leaves[i] = leaf;
        }
        return leaves;
    }
}
