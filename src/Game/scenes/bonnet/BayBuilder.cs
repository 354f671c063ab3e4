using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Scratch;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Bonnet;

/// <summary>The engine bay as found: backdrop, old engine, battery and hoses, rust and mud coats, leaves and trash.</summary>
public static class BayBuilder
{
    static readonly string[] TrashSprites = { "bonnet/trash_bottle", "bonnet/trash_rag", "bonnet/trash_box", "bonnet/trash_bag" };
    public static readonly string[] Sprites = new[]
    {
        "bonnet/bay", "bonnet/engine_old", "bonnet/battery_old", "bonnet/hose_old", "bonnet/mud", "bonnet/rust",
        "leaves/leaf_1", "leaves/leaf_2", "leaves/leaf_3",
    }.Concat(TrashSprites).Concat(TouchPuffs.Sprites).ToArray();

    public const int BackdropOrder = -10, HoseOrder = 1, EngineOrder = 3, BatteryOrder = 4, RustOrder = 6, MudOrder = 7, TrashOrder = 9, LeafOrder = 10;
    const int MaskCells = 112;
    const float BrushRadius = 0.6f;
    const float LeafTouchRadius = 0.5f, TrashTouchRadius = 0.7f;
    const float LeafScale = 1.1f;
    public const string BlowerTag = "Blower";

    /// <summary>Builds the bay; returns the mud and rust surfaces for their tasks.</summary>
    public static (ScratchSurface Mud, ScratchSurface Rust) Build(Scene scene, BonnetManager m)
    {
        Sprite(scene, "Backdrop", "bonnet/bay", BonnetLayout.CameraAt, BackdropOrder);
        m.engine = Sprite(scene, "engine", "bonnet/engine_old", BonnetLayout.EngineAt, EngineOrder).gameObject;
        m.battery = Sprite(scene, "battery", "bonnet/battery_old", BonnetLayout.BatteryAt, BatteryOrder).gameObject;
        // The old hoses are on from the start; the pipe step swaps them for the new ones.
        m.pipeOpen = scene.CreateObject("pipeOpen");
        for (int i = 0; i < BonnetLayout.HoseSeat.Length; i++)
            Sprite(scene, "OldHose" + i, "bonnet/hose_old", BonnetLayout.HoseSeat[i], HoseOrder, m.pipeOpen).flipX = i == 1;
        var rust = ScratchCoats.At(scene, "rustCot", BonnetLayout.RustAt, "bonnet/rust", BonnetLayout.RustSize, BrushRadius, RustOrder, cells: MaskCells).Surface;
        var mud = ScratchCoats.At(scene, "mudCot", BonnetLayout.MudAt, "bonnet/mud", BonnetLayout.MudSize, BrushRadius, MudOrder, cells: MaskCells).Surface;
        (m.rustCot, m.mudCot) = (rust.gameObject, mud.gameObject);
        BuildLeaves(scene, m);
        BuildTrash(scene, m);
        return (mud, rust);
    }

    internal static SpriteRenderer Sprite(Scene scene, string name, string sprite, Vector2 at, int order, GameObject? parent = null) =>
        WorldSprites.Add(scene, name, sprite, at, order, parent);

    static void BuildLeaves(Scene scene, BonnetManager m)
    {
        var spots = BonnetLayout.LeafAt;
        m.leafCol = new GameObject[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            var index = i;
            var leaf = Sprite(scene, "Leaf" + i, $"leaves/leaf_{i % 3 + 1}", spots[i], LeafOrder).gameObject;
            leaf.transform.localRotation = i * 47f % 360f;
            leaf.transform.localScale = new Vector2(LeafScale);
            leaf.AddComponent<CircleCollider2D>().radius = LeafTouchRadius;
            var blown = leaf.AddComponent<TriggerAction>();
            blown.tagName = BlowerTag;
            blown.onTrigger.AddListener(() => m.Leaf(index));
            m.leafCol[i] = leaf;
        }
        m.leafPos = BonnetLayout.LeafPos;
    }

    static void BuildTrash(Scene scene, BonnetManager m)
    {
        var n = BonnetLayout.TrashAt.Length;
        m.grabage = new GameObject[n];
        m.grabageHand = new GameObject[n];
        for (int i = 0; i < n; i++)
        {
            var index = i;
            var item = Sprite(scene, "grabage" + i, TrashSprites[i], BonnetLayout.TrashAt[i], TrashOrder).gameObject;
            item.transform.localRotation = BonnetLayout.TrashTurn[i];
            var touch = item.AddComponent<CircleCollider2D>();
            touch.radius = TrashTouchRadius;
            touch.enabled = false; // the leaves come first
            var tap = item.AddComponent<ClickAction>();
            tap.onClick.AddListener(() => m.CleanTrash(index));
            TouchPuffs.On(scene, tap, TrashOrder + 1);
            m.grabage[i] = item;
            m.grabageHand[i] = HandHints.Add(scene, "grabageHand" + i, BonnetLayout.TrashAt[i]);
            m.grabageHand[i].SetActive(false);
        }
    }
}
