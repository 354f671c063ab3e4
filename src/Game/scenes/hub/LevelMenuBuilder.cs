/*
 * Lays out a hidden popup with two grids of round level buttons, one for the car garage and one
 * for the bus garage. Build places each button through Tile, which creates it non-interactable and
 * attaches a LevelLockLook that draws the lock state. The returned arrays keep the grid order, so
 * whoever holds them opens a level by setting its button interactable. A car button reports its
 * index, a bus button its scene name.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>
/// The level menu: seven car level buttons (menu numbers 0 to 6) and the bus level buttons (the
/// eight ladder scenes, then the seat and dashboard scenes), all locked in the scene.
/// </summary>
public static class LevelMenuBuilder
{
    const string Panel = "ui/panel";
    const string CarFace = "ui/btn_round?base=FF6B5B&shade=D9473A&light=FF9A8D";
    public const string BusFace = "ui/btn_round?base=8A5CF6&shade=6A3ED6&light=B294FF";
    const string LockedFace = "ui/btn_round?base=B9C7D3&shade=8D9BA6&light=DDE4EA";
    const string CloseFace = "ui/btn_round?base=FF6B5B&shade=D9473A&light=FF9A8D";
    /// <summary>
    /// CloseFace needs no entry of its own only because its string equals CarFace; give it other
    /// colours and it must be added here. The level glyphs are not in this list either.
    /// </summary>
    public static readonly string[] Sprites = { Panel, "ui/dim", CarFace, BusFace, LockedFace, Locks.Sprite, "ui/icon_close" };
    static readonly Vector2 PanelSize = new(960, 1300);
    static readonly Rgba DimWall = new(0.05f, 0.1f, 0.2f, 0.55f);
    static readonly Rgba Ink = Rgba.Hex("2E6FA8");
    static readonly Vector2 TileSize = new(130, 130);
    const float CarSpacing = 205f, BusSpacing = 178f, RowGap = 195f, CaptionDrop = 90f;
    /// <summary>
    /// Heights from the panel's centre, y up. Bus rows fall at -215 and -410; a third would sit at
    /// -605 with its caption at -695, past the panel's lower edge at -650, so the grid holds ten
    /// bus levels.
    /// </summary>
    const float CarTop = 270f, BusTop = -215f, TitleRise = 105f;

    /// <summary>
    /// The position in this array is the number passed to openLevel, so reordering entries changes
    /// which level each button opens.
    /// </summary>
    static readonly (string Icon, string Caption)[] CarLevels =
    {
        (TaskIcons.Leaf, "Leaves"), (TaskIcons.Door, "Door"), (TaskIcons.Bonnet, "Bonnet"), (TaskIcons.Tyre, "Tyres"),
        (TaskIcons.Bumper, "Bumper"), (TaskIcons.Decor, "Decor"), (TaskIcons.Restyle, "Restyle"),
    };

    /// <summary>The built menu (hidden) and its level buttons, car levels first.</summary>
    public sealed record LevelMenu(GameObject Root, Button[] CarLevels, Button[] BusLevels);

    /// <param name="openLevel">Car level i chosen.</param>
    /// <param name="openBus">A bus level chosen: its scene.</param>
    /// <param name="onClose">The close button.</param>
    public static LevelMenu Build(GameObject canvas, Action<int> openLevel, Action<string> openBus, Action onClose)
    {
        var menu = Ui.Fill(canvas, "LevelMenu");
        Ui.Backdrop(menu, "Wall", "ui/dim", DimWall);
        var panel = Ui.Image(menu, "Panel", Panel, Ui.Center, new Vector2(0, 20), PanelSize, raycast: true).gameObject;
        panel.AddComponent<PopIn>();
        panel.AddComponent<ScreenshotOnShow>().shotName = "levels";
        Ui.Label(panel, "Heading", "Levels", Ui.Top, new Vector2(0, -100), new Vector2(700, 120), 90, Rgba.White, Ink);
        Ui.Label(panel, "CarTitle", "Car garage", Ui.Center, new Vector2(0, CarTop + TitleRise), new Vector2(800, 70), 54, Ink);
        Ui.Label(panel, "BusTitle", "Bus garage", Ui.Center, new Vector2(0, BusTop + TitleRise), new Vector2(800, 70), 54, Ink);

        var car = new Button[CarLevels.Length];
        for (int i = 0; i < CarLevels.Length; i++)
        {
            // A copy for the click handler: the loop variable is shared by all the lambdas and
            // would read 7 by the time a button is pressed.
            var level = i;
            // Four tiles in the first row and three in the second, each row centred on x = 0. Tile
            // 0 lands at (-307.5, 270) and tile 5, the middle of the second row, at (0, 75).
            var (row, col, perRow) = i < 4 ? (0, i, 4) : (1, i - 4, 3);
            var at = new Vector2((col - (perRow - 1) / 2f) * CarSpacing, CarTop - row * RowGap);
            car[i] = Tile(panel, "Car" + i, CarFace, CarLevels[i].Icon, CarLevels[i].Caption, at, () => openLevel(level));
        }
        var busLevels = BusLevelFaces.All.ToList();
        var bus = new Button[busLevels.Count];
        for (int i = 0; i < busLevels.Count; i++)
        {
            var scene = busLevels[i].Scene;
            // Integer division picks the row, five tiles to each, and the remainder picks the
            // column. Tile 7 gives column 2 of row 1, so (0, -410). A short last row fills from
            // the left and is not centred.
            var at = new Vector2((i % 5 - 2) * BusSpacing, BusTop - i / 5 * RowGap);
            bus[i] = Tile(panel, "Bus" + i, BusFace, busLevels[i].Icon, busLevels[i].Caption, at, () => openBus(scene));
        }

        var close = Ui.Button(panel, "Close", CloseFace, Ui.TopRight, new Vector2(-40, -40), new Vector2(140, 140), onClose, "ui/icon_close");
        close.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Close;
        menu.SetActive(false);
        return new LevelMenu(menu, car, bus);
    }

    /// <summary>A round level button with its glyph and caption, locked until its garage opens it.</summary>
    public static Button Tile(GameObject panel, string name, string face, string icon, string caption, Vector2 at, Action onClick,
        float scale = 1f)
    {
        var size = TileSize * scale;
        var button = Ui.Button(panel, name, face, Ui.Center, at, size, onClick);
        button.interactable = false;
        var glyph = Ui.Image(button.gameObject, "Icon", icon, Ui.Center, new Vector2(0, size.Y * 0.04f), size * 0.56f);
        // The caption is a child of the panel, not of the button, so hiding or moving the button
        // alone leaves it behind.
        Ui.Label(panel, name + "Caption", caption, Ui.Center, at - new Vector2(0, CaptionDrop * scale), new Vector2(190, 50) * scale, 38 * scale, Ink);
        var padlock = Ui.Image(button.gameObject, "Padlock", Locks.Sprite, Ui.Center, new Vector2(44, -44) * scale, new Vector2(66, 66) * scale).gameObject;
        // The look reads interactable on every update, so changing that flag is enough to swap the
        // face and padlock; a sprite set on the face by hand is overwritten.
        var look = button.gameObject.AddComponent<LevelLockLook>();
        (look.button, look.face, look.icon, look.padlock) = (button, button.gameObject.GetComponent<Image>()!, glyph, padlock);
        (look.openFace, look.lockedFace) = (face, LockedFace);
        return button;
    }
}
