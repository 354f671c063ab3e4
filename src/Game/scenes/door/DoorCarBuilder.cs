using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Scratch;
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

    static readonly TrashPile.Layout Trash = new("Trash", "tHand", TrashSprites, DoorLayout.TrashAt, DoorLayout.TrashTurn, TrashOrder, TrashTouchRadius, FirstArmed: true);

    /// <summary>The built door: its panel, the dirt the foam takes away, the two coats, the bolt, the trash and the insects.</summary>
    public sealed record DoorCar(GameObject Door, GameObject Dirt, ScratchCoat Wash, ScratchCoat Foam, GameObject Bolt,
        TrashPile.Parts Trash, GameObject Insects, int InsectCount);

    /// <param name="takeTrash">A touch on trash piece i.</param>
    /// <param name="killer">Told of each insect knocked off.</param>
    public static DoorCar Build(Scene scene, Action<int> takeTrash, IInsectKiller killer)
    {
        Sprite(scene, "Backdrop", "door/backdrop", Vector2.Zero, BackdropOrder);
        var door = Sprite(scene, "carDoor", "door/door", DoorLayout.DoorAt, DoorOrder).gameObject;
        var dirt = Sprite(scene, "Dirt", "door/dirt", DoorLayout.PanelAt, DirtOrder).gameObject;
        var wash = ScratchCoats.At(scene, "WashCoat", DoorLayout.PanelAt, "door/foam", DoorLayout.PanelSize, BrushRadius, WashOrder, ScratchMode.Erase, MaskCells);
        var foam = ScratchCoats.At(scene, "FoamCoat", DoorLayout.PanelAt, "door/foam", DoorLayout.PanelSize, BrushRadius, FoamOrder, ScratchMode.Restore, MaskCells);
        foam.Card.Mask.Fill(erased: true); // the foam is sprayed on from nothing
        // The wash coat is the same foam: it takes over, unseen, once the foam has covered the dirt.
        wash.Surface.gameObject.SetActive(false);
        var bolt = Sprite(scene, "doorNut", "door/bolt", DoorLayout.BoltAt, BoltOrder).gameObject;
        var trash = TrashPile.Add(scene, Trash, takeTrash);
        var (insects, bugs) = DoorInsectsBuilder.Build(scene, killer);
        // The count is authored to match the insects built.
        return new DoorCar(door, dirt, wash, foam, bolt, trash, insects, bugs.Length);
    }

    internal static SpriteRenderer Sprite(Scene scene, string name, string sprite, Vector2 at, int order, GameObject? parent = null) =>
        WorldSprites.Add(scene, name, sprite, at, order, parent);
}
