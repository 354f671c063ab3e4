using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>The home screen: title, play, settings panel with the two switches, rate and privacy.</summary>
public static class MainMenuScene
{
    const string SwitchOn = "ui/switch_on";
    const string SwitchOff = "ui/switch_off";
    static readonly Vector2 TitlePos = new(0, -430);
    // Play stands between the rate and privacy buttons, below the car's wheels and above the banner.
    static readonly Vector2 PlayPos = new(0, 470);
    static readonly Vector2 PlaySize = new(560, 190);
    const float RoundX = 395f;
    static readonly Vector2 RoundSize = new(170, 170);
    static readonly Vector2 PanelSize = new(960, 1700);
    static readonly Vector2 PanelPos = new(0, -20);
    const float FirstRowY = 560, RowPitch = 148, LinksY = -690;
    static readonly Vector2 SliderSize = new(400, 56);
    static readonly Vector2 LinkSize = new(390, 130);
    static readonly Rgba PanelHint = Rgba.Hex("6F8DA8");
    const string BlueWide = "ui/btn_wide?base=4BA3DB&shade=2E6FA8&light=7EC8F2";
    static readonly Rgba Sky = Rgba.Hex("7EC8F2");
    static readonly Rgba DimWall = new(0.05f, 0.1f, 0.2f, 0.55f);
    static readonly Rgba PanelText = Rgba.Hex("2E6FA8");
    const string GreenButton = "ui/btn_wide";
    const string BlueRound = "ui/btn_round?base=4BA3DB&shade=2E6FA8&light=7EC8F2";
    const string OrangeRound = "ui/btn_round?base=FFB23E&shade=D98A1C&light=FFD27A";
    const string PurpleRound = "ui/btn_round?base=8A5CF6&shade=6A3ED6&light=B294FF";
    const string OrangeWide = "ui/btn_wide?base=FFB23E&shade=D98A1C&light=FFD27A";
    const string PurpleWide = "ui/btn_wide?base=8A5CF6&shade=6A3ED6&light=B294FF";
    const string RedRound = "ui/btn_round?base=FF6B5B&shade=D9473A&light=FF9A8D";

    public static SceneDefinition Definition => new(Scenes.MainMenu, Build, new[]
    {
        "bg/menu", TitleArt.Badge, GreenButton, BlueRound, OrangeRound, PurpleRound, RedRound, "ui/icon_play",
        "ui/icon_settings", "ui/icon_star", "ui/icon_shield", "ui/icon_close", "ui/icon_sound", "ui/icon_vibration",
        "ui/panel_tall", "ui/dim", SwitchOn, SwitchOff, OrangeWide, PurpleWide, BlueWide, "ui/icon_music", "ui/icon_effects",
        "ui/icon_pause", "ui/icon_mute", "ui/icon_motion", "ui/icon_folder", "ui/progress_track", "ui/progress_fill", "ui/slider_knob",
    }.Concat(RatePanelBuilder.Sprites).Concat(SharedObjects.Sprites).Distinct().ToArray());

    static void Build(Scene scene)
    {
        SharedObjects.Add(scene);
        SceneCamera.Add(scene, 5f, Sky);
        var canvas = Ui.Canvas(scene);
        var menu = canvas.AddComponent<MainMenu>();

        Ui.Backdrop(canvas, "Backdrop", "bg/menu", raycast: false);
        TitleArt.Add(canvas, Ui.Top, TitlePos);

        var play = Ui.Button(canvas, "Play", GreenButton, Ui.Bottom, PlayPos, PlaySize, menu.PlayBtn, "ui/icon_play", "Play", 96);
        play.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Play;
        Ui.Button(canvas, "Settings", BlueRound, Ui.TopRight, new Vector2(-130, -130), RoundSize, menu.SettingOn, "ui/icon_settings");
        RoundWithCaption(canvas, "Rate", OrangeRound, new Vector2(-RoundX, PlayPos.Y), menu.ratus, "ui/icon_star", "Rate us");
        RoundWithCaption(canvas, "Privacy", PurpleRound, new Vector2(RoundX, PlayPos.Y), menu.privacypolicy, "ui/icon_shield", "Privacy");

        var wall = Ui.Backdrop(canvas, "SettingsWall", "ui/dim", DimWall);
        var panel = BuildSettingsPanel(canvas, menu);
        panel.AddComponent<PanelHandling>().wall = wall.gameObject;

        menu.active = SwitchOn;
        menu.deactive = SwitchOff;
        menu.settingPanel = panel;
        // Above the settings panel, whose rate button opens it too.
        menu.ratePanel = RatePanelBuilder.Build(canvas);
        menu.ratePanel.bannerAtStart = false;
        wall.gameObject.SetActive(false);
        panel.SetActive(false);
    }

    static GameObject BuildSettingsPanel(GameObject canvas, MainMenu menu)
    {
        var panel = Ui.Image(canvas, "SettingsPanel", "ui/panel_tall", Ui.Center, PanelPos, PanelSize, raycast: true).gameObject;
        Ui.Label(panel, "Heading", "Settings", Ui.Top, new Vector2(0, -95), new Vector2(700, 110), 88, Rgba.White, Rgba.Hex("2E6FA8"));
        menu.soundbtn = SettingRow(panel, "Sound", "Sound", null, "ui/icon_sound", RowY(0), menu.Sound);
        menu.vibrationBtn = SettingRow(panel, "Vibration", "Vibration", null, "ui/icon_vibration", RowY(1), menu.VibrationClick);

        var rows = panel.AddComponent<DesktopSettingsRows>();
        rows.musicSlider = SliderRow(panel, "Music", "ui/icon_music", RowY(2));
        rows.effectsSlider = SliderRow(panel, "Effects", "ui/icon_effects", RowY(3));
        rows.pauseSwitch = SettingRow(panel, "PauseInBackground", "Pause", "when the window loses focus", "ui/icon_pause", RowY(4), rows.PauseClick);
        rows.muteSwitch = SettingRow(panel, "MuteInBackground", "Mute", "when the window loses focus", "ui/icon_mute", RowY(5), rows.MuteClick);
        rows.motionSwitch = SettingRow(panel, "ReduceMotion", "Reduce motion", "no shakes, calmer finishes", "ui/icon_motion", RowY(6), rows.MotionClick);
        rows.folderLabel = FolderRow(panel, RowY(7), rows.OpenFolder);
        rows.active = SwitchOn;
        rows.deactive = SwitchOff;

        Ui.Button(panel, "RateUs", OrangeWide, Ui.Center, new Vector2(-205, LinksY), LinkSize, menu.ratus, "ui/icon_star", "Rate us", 50);
        Ui.Button(panel, "PrivacyPolicy", PurpleWide, Ui.Center, new Vector2(205, LinksY), LinkSize, menu.privacypolicy, "ui/icon_shield", "Privacy", 50);
        var close = Ui.Button(panel, "Close", RedRound, Ui.TopRight, new Vector2(-40, -40), new Vector2(140, 140), menu.SettingOff, "ui/icon_close");
        close.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Close;
        return panel;
    }

    static float RowY(int row) => FirstRowY - row * RowPitch;

    /// <summary>An icon badge, a name (with an optional hint under it) and a switch; returns the switch image the menu flips.</summary>
    static Image SettingRow(GameObject panel, string name, string caption, string? hint, string icon, float y, Action onToggle)
    {
        var row = RowWithBadge(panel, name, caption, hint, icon, y);
        var toggle = Ui.Button(row, name + "Switch", SwitchOn, Ui.Center, new Vector2(300, 0), new Vector2(200, 100), onToggle);
        toggle.pressDepth = 4f;
        return toggle.gameObject.GetComponent<Image>()!;
    }

    static SettingSlider SliderRow(GameObject panel, string name, string icon, float y)
    {
        var row = RowWithBadge(panel, name, name, null, icon, y, nameWidth: 230);
        var track = Ui.Image(row, name + "Slider", "ui/progress_track", Ui.Center, new Vector2(180, 0), SliderSize, raycast: true);
        var fill = Ui.Image(track.gameObject, "Fill", "ui/progress_fill", Ui.Center, Vector2.Zero, SliderSize);
        fill.fillMethod = FillMethod.Horizontal;
        var knob = Ui.Image(track.gameObject, "Knob", "ui/slider_knob", Ui.Center, Vector2.Zero, new Vector2(84, 84));
        var slider = track.gameObject.AddComponent<SettingSlider>();
        slider.track = track.GetComponent<RectTransform>()!;
        slider.fill = fill;
        slider.knob = knob.GetComponent<RectTransform>()!;
        slider.endInset = SliderSize.Y / 2;
        return slider;
    }

    static Label FolderRow(GameObject panel, float y, Action open)
    {
        var row = RowWithBadge(panel, "SaveFolder", "Save folder", null, "ui/icon_folder", y, nameY: 30);
        var path = Ui.Label(row, "Path", "", Ui.Center, new Vector2(-40, -38), new Vector2(420, 50), 32, PanelHint);
        path.alignment = TextAlign.Left;
        Ui.Button(row, "OpenFolder", BlueWide, Ui.Center, new Vector2(300, 0), new Vector2(200, 100), open, text: "Open", fontSize: 46);
        return path;
    }

    static GameObject RowWithBadge(GameObject panel, string name, string caption, string? hint, string icon, float y,
        float nameWidth = 400, float nameY = 0)
    {
        var row = Ui.Node(panel, name + "Row", Ui.Center, new Vector2(0, y), new Vector2(860, RowPitch));
        var badge = Ui.Image(row, "Badge", BlueRound, Ui.Center, new Vector2(-340, 0), new Vector2(120, 120));
        Ui.Image(badge.gameObject, "Icon", icon, Ui.Center, new Vector2(0, 5), new Vector2(68, 68));
        var top = hint == null ? nameY : 24;
        var left = -250 + nameWidth / 2;
        Ui.Label(row, "Name", caption, Ui.Center, new Vector2(left, top), new Vector2(nameWidth, 80), 56, PanelText).alignment = TextAlign.Left;
        if (hint != null)
            Ui.Label(row, "Hint", hint, Ui.Center, new Vector2(left, -36), new Vector2(nameWidth, 46), 32, PanelHint).alignment = TextAlign.Left;
        return row;
    }

    static void RoundWithCaption(GameObject canvas, string name, string face, Vector2 pos, Action onClick, string icon, string caption)
    {
        Ui.Button(canvas, name, face, Ui.Bottom, pos, RoundSize, onClick, icon);
        Ui.Label(canvas, name + "Caption", caption, Ui.Bottom, pos + new Vector2(0, -118), new Vector2(300, 64), 48, Rgba.Hex("2E6FA8"), Rgba.Hex("FFFFFFCC"));
    }

    /// <summary>An icon, a name and a switch; returns the switch image the menu flips.</summary>
    static Image SettingRow(GameObject panel, string name, string icon, float y, Action onToggle)
    {
        var row = Ui.Node(panel, name + "Row", Ui.Center, new Vector2(0, y), new Vector2(760, 180));
        var badge = Ui.Image(row, "Badge", BlueRound, Ui.Center, new Vector2(-290, 0), new Vector2(150, 150));
        Ui.Image(badge.gameObject, "Icon", icon, Ui.Center, new Vector2(0, 6), new Vector2(84, 84));
        Ui.Label(row, "Name", name, Ui.Center, new Vector2(-20, 0), new Vector2(340, 100), 66, PanelText).alignment = TextAlign.Left;
        var toggle = Ui.Button(row, name + "Switch", SwitchOn, Ui.Center, new Vector2(270, 0), new Vector2(220, 110), onToggle);
        toggle.pressDepth = 4f;
        return toggle.gameObject.GetComponent<Image>()!;
    }
}
