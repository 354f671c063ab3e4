/*
 * Lays out the settings panel and connects each control to the object that handles it. The sound
 * and vibration switches are stored on the MainMenu passed in, while the remaining rows belong to
 * a DesktopSettingsRows component added to the panel itself. SettingsRows builds the rows, and
 * RowY spaces them down from the top. The finished panel is returned with its active state
 * untouched.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Menu;

/// <summary>The home screen's settings panel: sound and vibration, the desktop rows, rate and privacy, close.</summary>
public static class SettingsPanelBuilder
{
    static readonly Vector2 PanelSize = new(960, 1700);
    static readonly Vector2 PanelPos = new(0, -20);
    /// <summary>
    /// The eighth row is centred at -476 and ends at -550, while the links start at -625. Another
    /// row of 148 would run into them.
    /// </summary>
    const float FirstRowY = 560, LinksY = -690;
    static readonly Vector2 LinkSize = new(390, 130);

    public static GameObject Build(GameObject canvas, MainMenu menu)
    {
        var panel = Ui.Image(canvas, "SettingsPanel", "ui/panel_tall", Ui.Center, PanelPos, PanelSize, raycast: true).gameObject;
        Ui.Label(panel, "Heading", "Settings", Ui.Top, new Vector2(0, -95), new Vector2(700, 110), 88, Rgba.White, Rgba.Hex("2E6FA8"));
        menu.soundbtn = SettingsRows.Switch(panel, "Sound", "Sound", null, "ui/icon_sound", RowY(0), menu.Sound);
        menu.vibrationBtn = SettingsRows.Switch(panel, "Vibration", "Vibration", null, "ui/icon_vibration", RowY(1), menu.VibrationClick);

        // Added before its rows because their click handlers are methods of this instance.
        var rows = panel.AddComponent<DesktopSettingsRows>();
        rows.musicSlider = SettingsRows.Slider(panel, "Music", "ui/icon_music", RowY(2));
        rows.effectsSlider = SettingsRows.Slider(panel, "Effects", "ui/icon_effects", RowY(3));
        rows.pauseSwitch = SettingsRows.Switch(panel, "PauseInBackground", "Pause", "when the window loses focus", "ui/icon_pause", RowY(4), rows.PauseClick);
        rows.muteSwitch = SettingsRows.Switch(panel, "MuteInBackground", "Mute", "when the window loses focus", "ui/icon_mute", RowY(5), rows.MuteClick);
        rows.motionSwitch = SettingsRows.Switch(panel, "ReduceMotion", "Reduce motion", "no shakes, calmer finishes", "ui/icon_motion", RowY(6), rows.MotionClick);
        rows.folderLabel = SettingsRows.Folder(panel, RowY(7), rows.OpenFolder);
        rows.active = MenuArt.SwitchOn;
        rows.deactive = MenuArt.SwitchOff;

        // The two links are 390 wide and centred at -205 and 205, which leaves a gap of 20 between
        // them.
        Ui.Button(panel, "RateUs", MenuArt.OrangeWide, Ui.Center, new Vector2(-205, LinksY), LinkSize, menu.ratus, "ui/icon_star", "Rate us", 50);
        Ui.Button(panel, "PrivacyPolicy", MenuArt.PurpleWide, Ui.Center, new Vector2(205, LinksY), LinkSize, menu.privacypolicy, "ui/icon_shield", "Privacy", 50);
        var close = Ui.Button(panel, "Close", MenuArt.RedRound, Ui.TopRight, new Vector2(-40, -40), new Vector2(140, 140), menu.SettingOff, "ui/icon_close");
        close.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Close;
        return panel;
    }

    /// <summary>
    /// Row 0 sits at 560 and row 2 at 560 - 2 * 148 = 264, since y grows upwards.
    /// </summary>
    static float RowY(int row) => FirstRowY - row * SettingsRows.Pitch;
}
