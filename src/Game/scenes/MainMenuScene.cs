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
    static readonly Vector2 PlayPos = new(0, 525);
    static readonly Vector2 PlaySize = new(620, 200);
    static readonly Vector2 RoundSize = new(170, 170);
    static readonly Vector2 PanelSize = new(900, 1100);
    static readonly Rgba Sky = Rgba.Hex("7EC8F2");
    static readonly Rgba DimWall = new(0.05f, 0.1f, 0.2f, 0.55f);
    static readonly Rgba PanelText = Rgba.Hex("2E6FA8");
    const string GreenButton = "ui/btn_wide";
    const string BlueRound = "ui/btn_round?base=4BA3DB&shade=2E6FA8&light=7EC8F2";
    const string OrangeRound = "ui/btn_round?base=FFB23E&shade=D98A1C&light=FFD27A";
    const string PurpleRound = "ui/btn_round?base=8A5CF6&shade=6A3ED6&light=B294FF";
    const string OrangeWide = "ui/btn_wide?base=FFB23E&shade=D98A1C&light=FFD27A";
    const string PurpleWide = "ui/btn_wide?base=8A5CF6&shade=6A3ED6&light=B294FF";
    static readonly Vector2 WideSize = new(640, 150);
    const string RedRound = "ui/btn_round?base=FF6B5B&shade=D9473A&light=FF9A8D";

    public static SceneDefinition Definition => new(Scenes.MainMenu, Build, new[]
    {
        "bg/menu", "ui/title_badge", GreenButton, BlueRound, OrangeRound, PurpleRound, RedRound, "ui/icon_play",
        "ui/icon_settings", "ui/icon_star", "ui/icon_shield", "ui/icon_close", "ui/icon_sound", "ui/icon_vibration",
        "ui/panel", "ui/dim", SwitchOn, SwitchOff, OrangeWide, PurpleWide,
    }.Concat(RatePanelBuilder.Sprites).Distinct().ToArray());

    static void Build(Scene scene)
    {
        SharedObjects.Add(scene);
        SceneCamera.Add(scene, 5f, Sky);
        var canvas = Ui.Canvas(scene);
        var menu = canvas.AddComponent<MainMenu>();

        Ui.Backdrop(canvas, "Backdrop", "bg/menu", raycast: false);
        Ui.Image(canvas, "TitleBadge", "ui/title_badge", Ui.Top, TitlePos, new Vector2(900, 420));
        Ui.Label(canvas, "Title", "Fix & Shine", Ui.Top, TitlePos + new Vector2(0, 48), new Vector2(760, 120), 104, Rgba.White, Rgba.Hex("C9483A"));
        Ui.Label(canvas, "Subtitle", "Garage", Ui.Top, TitlePos + new Vector2(0, -72), new Vector2(600, 100), 84, Rgba.Hex("FFD84D"), Rgba.Hex("2E6FA8"));

        var play = Ui.Button(canvas, "Play", GreenButton, Ui.Bottom, PlayPos, PlaySize, menu.PlayBtn, "ui/icon_play", "Play", 96);
        play.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Play;
        Ui.Button(canvas, "Settings", BlueRound, Ui.TopRight, new Vector2(-130, -130), RoundSize, menu.SettingOn, "ui/icon_settings");
        RoundWithCaption(canvas, "Rate", OrangeRound, new Vector2(-150, 350), menu.ratus, "ui/icon_star", "Rate us");
        RoundWithCaption(canvas, "Privacy", PurpleRound, new Vector2(150, 350), menu.privacypolicy, "ui/icon_shield", "Privacy");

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
        var panel = Ui.Image(canvas, "SettingsPanel", "ui/panel", Ui.Center, Vector2.Zero, PanelSize, raycast: true).gameObject;
        Ui.Label(panel, "Heading", "Settings", Ui.Top, new Vector2(0, -95), new Vector2(700, 110), 88, Rgba.White, Rgba.Hex("2E6FA8"));
        menu.soundbtn = SettingRow(panel, "Sound", "ui/icon_sound", 230, menu.Sound);
        menu.vibrationBtn = SettingRow(panel, "Vibration", "ui/icon_vibration", 40, menu.VibrationClick);
        Ui.Button(panel, "RateUs", OrangeWide, Ui.Center, new Vector2(0, -170), WideSize, menu.ratus, "ui/icon_star", "Rate us", 60);
        Ui.Button(panel, "PrivacyPolicy", PurpleWide, Ui.Center, new Vector2(0, -340), WideSize, menu.privacypolicy, "ui/icon_shield", "Privacy policy", 60);
        var close = Ui.Button(panel, "Close", RedRound, Ui.TopRight, new Vector2(-40, -40), new Vector2(140, 140), menu.SettingOff, "ui/icon_close");
        close.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Close;
        return panel;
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
