/*
 * Makes the rows that SettingsPanelBuilder stacks. Switch, Slider and Folder each start from
 * RowWithBadge, which places the badge and texts on the left, and then add their own control on
 * the right. Each returns the part that has to change later, and the caller must store it where
 * the settings code can reach it.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Menu;

/// <summary>The settings panel's rows: a badge and a name, then a switch, a slider or the save folder.</summary>
public static class SettingsRows
{
    /// <summary>Height of a row, and the distance between rows.</summary>
    public const float Pitch = 148;
    static readonly Vector2 SliderSize = new(400, 56);

    /// <summary>An icon badge, a name (with an optional hint under it) and a switch; returns the switch image the menu flips.</summary>
    public static Image Switch(GameObject panel, string name, string caption, string? hint, string icon, float y, Action onToggle)
    {
        var row = RowWithBadge(panel, name, caption, hint, icon, y);
        // The face starts as SwitchOn whatever the setting is; the holder of the returned image
        // has to set the real state.
        var toggle = Ui.Button(row, name + "Switch", MenuArt.SwitchOn, Ui.Center, new Vector2(300, 0), new Vector2(200, 100), onToggle);
        toggle.pressDepth = 4f;
        return toggle.gameObject.GetComponent<Image>()!;
    }

    /// <summary>
    /// The name serves as both object name and visible caption, so renaming one changes the other.
    /// </summary>
    public static SettingSlider Slider(GameObject panel, string name, string icon, float y)
    {
        // With a width of 230 the name ends at -20, exactly where the 400-wide track centred at
        // 180 begins.
        var row = RowWithBadge(panel, name, name, null, icon, y, nameWidth: 230);
        var track = Ui.Image(row, name + "Slider", "ui/progress_track", Ui.Center, new Vector2(180, 0), SliderSize, raycast: true);
        var fill = Ui.Image(track.gameObject, "Fill", "ui/progress_fill", Ui.Center, Vector2.Zero, SliderSize);
        fill.fillMethod = FillMethod.Horizontal;
        var knob = Ui.Image(track.gameObject, "Knob", "ui/slider_knob", Ui.Center, Vector2.Zero, new Vector2(84, 84));
        var slider = track.gameObject.AddComponent<SettingSlider>();
        slider.track = track.GetComponent<RectTransform>()!;
        slider.fill = fill;
        slider.knob = knob.GetComponent<RectTransform>()!;
        // Half the track's height, 28, which is the radius of a rounded end.
        slider.endInset = SliderSize.Y / 2;
        return slider;
    }

    /// <summary>
    /// The path label starts empty, and the caller keeps it to fill in the text.
    /// </summary>
    public static Label Folder(GameObject panel, float y, Action open)
    {
        // Raises the name to 30 to leave space for the path line at -38.
        var row = RowWithBadge(panel, "SaveFolder", "Save folder", null, "ui/icon_folder", y, nameY: 30);
        var path = Ui.Label(row, "Path", "", Ui.Center, new Vector2(-40, -38), new Vector2(420, 50), 32, MenuArt.PanelHint);
        path.alignment = TextAlign.Left;
        Ui.Button(row, "OpenFolder", MenuArt.BlueWide, Ui.Center, new Vector2(300, 0), new Vector2(200, 100), open, text: "Open", fontSize: 46);
        return path;
    }

    static GameObject RowWithBadge(GameObject panel, string name, string caption, string? hint, string icon, float y,
        float nameWidth = 400, float nameY = 0)
    {
        var row = Ui.Node(panel, name + "Row", Ui.Center, new Vector2(0, y), new Vector2(860, Pitch));
        var badge = Ui.Image(row, "Badge", MenuArt.BlueRound, Ui.Center, new Vector2(-340, 0), new Vector2(120, 120));
        Ui.Image(badge.gameObject, "Icon", icon, Ui.Center, new Vector2(0, 5), new Vector2(68, 68));
        // A hint fixes the name at 24 and nameY is ignored; nameY counts only for rows without
        // one.
        var top = hint == null ? nameY : 24;
        // Labels are placed by their centre, so half the width is added to keep each left edge at
        // -250: a width of 400 gives -50.
        var left = -250 + nameWidth / 2;
        Ui.Label(row, "Name", caption, Ui.Center, new Vector2(left, top), new Vector2(nameWidth, 80), 56, MenuArt.PanelText).alignment = TextAlign.Left;
        if (hint != null)
            Ui.Label(row, "Hint", hint, Ui.Center, new Vector2(left, -36), new Vector2(nameWidth, 46), 32, MenuArt.PanelHint).alignment = TextAlign.Left;
        return row;
    }
}
