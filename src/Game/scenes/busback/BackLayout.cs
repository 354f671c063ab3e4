/*
 * Fixes the positions, sizes and draw orders that BackBodyBuilder and BackToolsBuilder read when
 * they build the bus back close-up. The patch arrays are indexed together, so an entry added to
 * one needs its partner in the others and a step method in both builders.
 */
using System.Numerics;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.BusBack;

/// <summary>Where the bus back close-up's pieces stand (world units) and how they stack.</summary>
public static class BackLayout
{
    public static readonly Vector2 CameraAt = new(-0.4f, -1f);
    public const float CameraSize = 14f;
    public static readonly Vector2 BackAt = new(-0.4f, -0.5f), BackSize = new(12.4f, 10.4f);
    public static readonly Vector2 BackdropAt = new(-0.4f, -1f);
    public const float BackdropScale = 2f;
    public static readonly Vector2 StickerAt = new(-0.4f, 2.55f), StickerSize = new(4f, 1.3f);
    public static readonly Vector2 WindowAt = new(-0.4f, 0f), WindowSize = new(7.78f, 3.58f);
    public static readonly Vector2[] PieceAt = { new(-2.29f, 0f), new(0.85f, -0.84f), new(1.25f, 0.73f) };
    public static readonly Vector2 PaneRest = new(-0.4f, -6.2f);
    public static readonly Vector2 HammerWait = new(12f, 0f);
    /// <summary>
    /// Static fields initialise in textual order, so this must stay below WindowAt, WindowSize,
    /// PieceAt, PaneRest and HammerWait; placed above them it would capture zeros and a null array.
    /// </summary>
    public static readonly WindowLayout Window = new(WindowAt, WindowSize, PieceAt,
        new[] { "busback/glass_1", "busback/glass_2", "busback/glass_3" }, "door/glass_shards", Vector2.Zero, HammerWait,
        Hammers.HeadToGrip, PaneRest, 0f, "busback/glass_new", "busback/glass_slot");
    /// <summary>Patch 0 is the right one (worked first), patch 1 the left.</summary>
    public static readonly Vector2[] PatchAt = { new(3.5f, -2.75f), new(-4.3f, -2.75f) };
    /// <summary>
    /// Art number for each patch index: patch 0 loads patch_worn_2 and patch 1 loads patch_worn_1.
    /// </summary>
    public static readonly int[] PatchArt = { 2, 1 };
    public static readonly Vector2 PatchSize = new(2.6f, 1.82f);
    public static readonly Vector2 PlateLoose = new(-0.6f, -3.4f), PlateSize = new(2f, 0.7f);
    public const float PlateLooseTurn = 12f;
    public static readonly Vector2[] LightAt = { new(-3f, 3.85f), new(2.2f, 3.85f) };
    public static readonly Vector2 BoardAt = new(-0.4f, 3.85f);

    public const float ToolWaitX = 12f;
    public static readonly Vector2 SpatulaWait = new(12f, 2.55f), WaterGunWait = new(12f, -0.5f);
    /// <summary>
    /// Indexed like PatchAt and at the same height, so each tool starts level with its patch, from
    /// the right for patch 0 and from the left for patch 1. The paint sprays wait here too.
    /// </summary>
    public static readonly Vector2[] BrushWait = { new(12f, -2.75f), new(-14f, -2.75f) };
    public static readonly Vector2 SprayWait = new(12f, -1f);

    /// <summary>
    /// Sticker lies over dirt and dirt over haze, matching the order in which they are cleared.
    /// Plate, lights and board at 9 draw above those coats.
    /// </summary>
    public const int BackdropOrder = -20, BodyOrder = 0, GlassOrder = 2, SlotOrder = 3, PatchOrder = 3, ScratchesOrder = 4, FillerOrder = 5,
        HazeOrder = 6, DirtOrder = 7, StickerOrder = 8, PartOrder = 9, PaneOrder = 20, ToolOrder = 30;
}
