using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Hub;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Bus;

/// <summary>The built selection panels: the bottom bar, its play button and face, the ladder's level buttons and the bonus buttons.</summary>
public sealed record BusSelectionPanels(RectTransform Bottom, Button Play, Image Face, IReadOnlyList<Button> Levels, IReadOnlyList<Button> Bonus);

/// <summary>
/// The bus selection's screen panels: a bottom bar (off screen until the bus has arrived) with the
/// play button and the row of level buttons, the two bonus scenes' buttons beside the play button, and under the top bar a caption saying what the level is.
/// </summary>
public static class BusSelectionBars
{
    public const float BottomAway = -450f;
    static readonly Vector2 BottomSize = new(1080, 400);
    static readonly Vector2 PlayAt = new(0, -95), PlaySize = new(560, 170);
    const float RowY = 95f, RowSpacing = 128f, TileScale = 0.76f, BonusX = 400f, BonusScale = 0.95f;
    /// <summary>Wide enough that the longest level's words stay inside the plate's frame.</summary>
    static readonly Vector2 CaptionAt = new(0, -250), CaptionSize = new(840, 120);
    static readonly Rgba Ink = Rgba.Hex("6A3ED6");
    public static readonly string[] Sprites = { HubBarsBuilder.PlayFace, HubBarsBuilder.NextFace, LevelMenuBuilder.BusFace, "ui/icon_play", "ui/panel_small" };

    public static BusSelectionPanels Build(GameObject panels, BusSelectionManager m)
    {
        var bottom = Ui.Node(panels, "BusBottomBar", Ui.Bottom, new Vector2(0, BottomAway), BottomSize);
        var (play, face) = HubBarsBuilder.PlayButton(bottom, PlayAt, PlaySize, () => SoundManager.instance?.btnCk.Play());
        play.gameObject.name = "Tap";

        var levels = new List<Button>();
        var ladder = BusLevelFaces.Ladder;
        for (int i = 0; i < ladder.Count; i++)
        {
            var scene = ladder[i].Scene;
            var at = new Vector2((i - (ladder.Count - 1) / 2f) * RowSpacing, RowY);
            levels.Add(LevelMenuBuilder.Tile(bottom, "Level" + i, LevelMenuBuilder.BusFace, ladder[i].Icon, ladder[i].Caption, at,
                () => m.BusScene(scene), TileScale));
        }
        // Beside the ladder's row and outside it: the bonus scenes, open at any level and replayable at will.
        var bonus = BusLevelFaces.Bonus.Select((f, i) =>
        {
            var side = i == 0 ? -1 : 1;
            var button = LevelMenuBuilder.Tile(bottom, f.Caption, LevelMenuBuilder.BusFace, f.Icon, f.Caption,
                new Vector2(side * BonusX, PlayAt.Y + 10), () => m.BusScene(f.Scene), BonusScale);
            button.interactable = true;
            return button;
        }).ToList();

        Caption(panels);
        return new BusSelectionPanels(bottom.GetComponent<RectTransform>()!, play, face, levels, bonus);
    }

    /// <summary>What the current level is, under the top bar.</summary>
    static void Caption(GameObject panels)
    {
        var plate = Ui.Image(panels, "LevelCaption", "ui/panel_small", Ui.Top, CaptionAt, CaptionSize).gameObject;
        var caption = plate.AddComponent<BusLevelCaption>();
        // The glyphs are white, drawn for the level buttons' purple face.
        var disc = Ui.Image(plate, "Disc", LevelMenuBuilder.BusFace, Ui.Center, new Vector2(-CaptionSize.X / 2 + 80, 4), new Vector2(100, 100));
        caption.icon = Ui.Image(disc.gameObject, "Icon", null, Ui.Center, new Vector2(0, 4), new Vector2(60, 60));
        caption.label = Ui.Label(plate, "Caption", "", Ui.Center, new Vector2(60, 2), new Vector2(600, 90), 48, Ink);
        plate.AddComponent<PopIn>();
    }
}
