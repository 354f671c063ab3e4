using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Scratch;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Door;

/// <summary>The door itself: backdrop, panel, dirt, the foam and wash coats, the bolt and the trash; the insects on it.</summary>
public static class DoorCarBuilder
{
    static readonly string[] TrashSprites = { "door/trash_paper", "door/trash_can", "door/trash_wrapper", "door/trash_cup" };
    public static readonly string[] Sprites = new[] { "door/backdrop", "door/door", "door/dirt", "door/foam", "door/bolt" }
        .Concat(TrashSprites).Concat(TouchPuffs.Sprites).Concat(DoorInsectsBuilder.Sprites).ToArray();
    public const int BackdropOrder = -10, DoorOrder = 0, DirtOrder = 1, WashOrder = 2, FoamOrder = 3, BoltOrder = 6, TrashOrder = 10;
    const int MaskCells = 120;
    const float BrushRadius = 0.55f;
    const float TrashTouchRadius = 0.5f;

    /// <summary>Builds the door and its dirt; returns the dirt, which the foam step takes away.</summary>
    public static GameObject Build(Scene scene, DoorManager m)
    {
        Sprite(scene, "Backdrop", "door/backdrop", Vector2.Zero, BackdropOrder);
        m.carDoor = Sprite(scene, "carDoor", "door/door", DoorLayout.DoorAt, DoorOrder).gameObject;
        var dirt = Sprite(scene, "Dirt", "door/dirt", DoorLayout.PanelAt, DirtOrder).gameObject;
        (m.waterScratch, m.waterScratch1) = ScratchCoats.At(scene, "WashCoat", DoorLayout.PanelAt, "door/foam", DoorLayout.PanelSize, BrushRadius, WashOrder, ScratchMode.Erase, MaskCells);
        (m.foamScratch, m.foamScratch1) = ScratchCoats.At(scene, "FoamCoat", DoorLayout.PanelAt, "door/foam", DoorLayout.PanelSize, BrushRadius, FoamOrder, ScratchMode.Restore, MaskCells);
        m.foamScratch1.Mask.Fill(erased: true); // the foam is sprayed on from nothing
        // The wash coat is the same foam: it takes over, unseen, once the foam has covered the dirt.
        m.waterScratch.gameObject.SetActive(false);
        m.doorNut = Sprite(scene, "doorNut", "door/bolt", DoorLayout.BoltAt, BoltOrder).gameObject;
        BuildTrash(scene, m);
        var (insects, bugs) = DoorInsectsBuilder.Build(scene, m);
        // The count is authored to match the insects built.
        (m.insects, m.insectNo) = (insects, bugs.Length);
        return dirt;
    }

    internal static SpriteRenderer Sprite(Scene scene, string name, string sprite, Vector2 at, int order, GameObject? parent = null) =>
        WorldSprites.Add(scene, name, sprite, at, order, parent);

    static void BuildTrash(Scene scene, DoorManager m)
    {
        var n = DoorLayout.TrashAt.Length;
        m.trash = new GameObject[n];
        m.tHand = new GameObject[n];
        for (int i = 0; i < n; i++)
        {
            var index = i;
            var item = Sprite(scene, "Trash" + i, TrashSprites[i], DoorLayout.TrashAt[i], TrashOrder).gameObject;
            item.transform.localRotation = DoorLayout.TrashTurn[i];
            // Only the next item to take answers a touch.
            item.AddComponent<CircleCollider2D>().radius = TrashTouchRadius;
            item.GetComponent<CircleCollider2D>()!.enabled = i == 0;
            var touch = item.AddComponent<ClickAction>();
            touch.onClick.AddListener(() => m.CleanTrash(index));
            TouchPuffs.On(scene, touch, TrashOrder + 1);
            m.trash[i] = item;
            m.tHand[i] = HandHints.Add(scene, "tHand" + i, DoorLayout.TrashAt[i]);
            m.tHand[i].SetActive(i == 0);
        }
    }
}
