/*
 * Lays out the home screen on one canvas, with a MainMenu component on that canvas receiving the
 * button presses. The page itself goes in first, then the dimming wall, the settings panel and the
 * rate panel, so that each later layer covers the earlier ones. The menu is then given the switch
 * art and both panels, and the wall and settings panel start hidden until they are called for.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Menu;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>The home screen: title, play, settings panel with the two switches, rate and privacy.</summary>
public static class MainMenuScene
{
    static readonly Vector2 TitlePos = new(0, -430);
    // Play stands between the rate and privacy buttons, below the car's wheels and above the banner.
    static readonly Vector2 PlayPos = new(0, 470);
    static readonly Vector2 PlaySize = new(560, 190);
    /// <summary>
    /// Distance of the round buttons' centres from the middle. Play is 560 wide and reaches 280 to
    /// each side, while a round button 170 wide spans 310 to 480, which leaves a gap of 30 between
    /// them.
    /// </summary>
    const float RoundX = 395f;
    static readonly Vector2 RoundSize = new(170, 170);
    static readonly Rgba Sky = Rgba.Hex("7EC8F2");
    static readonly Rgba DimWall = new(0.05f, 0.1f, 0.2f, 0.55f);
    const string GreenButton = "ui/btn_wide";
    /// <summary>
    /// The part after the question mark sets the colours, so one round button picture serves in
    /// several tints. The whole string is the sprite's name and must be listed in the definition
    /// exactly as it is used.
    /// </summary>
    const string OrangeRound = "ui/btn_round?base=FFB23E&shade=D98A1C&light=FFD27A";
    const string PurpleRound = "ui/btn_round?base=8A5CF6&shade=6A3ED6&light=B294FF";

    public static SceneDefinition Definition => new(Scenes.MainMenu, Build, new[]
    {
        "bg/menu", TitleArt.Badge, GreenButton, MenuArt.BlueRound, OrangeRound, PurpleRound, MenuArt.RedRound, "ui/icon_play",
        "ui/icon_settings", "ui/icon_star", "ui/icon_shield", "ui/icon_close", "ui/icon_sound", "ui/icon_vibration",
        "ui/panel_tall", "ui/dim", MenuArt.SwitchOn, MenuArt.SwitchOff, MenuArt.OrangeWide, MenuArt.PurpleWide, MenuArt.BlueWide, "ui/icon_music", "ui/icon_effects",
        "ui/icon_pause", "ui/icon_mute", "ui/icon_motion", "ui/icon_folder", "ui/progress_track", "ui/progress_fill", "ui/slider_knob",
    }.Concat(RatePanelBuilder.Sprites).Concat(SharedObjects.Sprites).Distinct().ToArray());

    static void Build(Scene scene)
    {
        SharedObjects.Add(scene);
        SceneCamera.Add(scene, 5f, Sky);
        var canvas = Ui.Canvas(scene);
        var menu = canvas.AddComponent<MainMenu>();

        // With raycast off the picture takes no taps itself, as it is only scenery behind the
        // buttons.
        Ui.Backdrop(canvas, "Backdrop", "bg/menu", raycast: false);
        TitleArt.Add(canvas, Ui.Top, TitlePos);

        var play = Ui.Button(canvas, "Play", GreenButton, Ui.Bottom, PlayPos, PlaySize, menu.PlayBtn, "ui/icon_play", "Play", 96);
        play.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Play;
        Ui.Button(canvas, "Settings", MenuArt.BlueRound, Ui.TopRight, new Vector2(-130, -130), RoundSize, menu.SettingOn, "ui/icon_settings");
        RoundWithCaption(canvas, "Rate", OrangeRound, new Vector2(-RoundX, PlayPos.Y), menu.ratus, "ui/icon_star", "Rate us");
        RoundWithCaption(canvas, "Privacy", PurpleRound, new Vector2(RoundX, PlayPos.Y), menu.privacypolicy, "ui/icon_shield", "Privacy");

        // Added after the page's buttons and before the panel, so it dims the page but not the
        // settings.
        var wall = Ui.Backdrop(canvas, "SettingsWall", "ui/dim", DimWall);
        var panel = SettingsPanelBuilder.Build(canvas, menu);
        // The panel is given its wall here, which lets the panel's own component deal with both as
        // a pair.
        panel.AddComponent<PanelHandling>().wall = wall.gameObject;

        menu.active = MenuArt.SwitchOn;
        menu.deactive = MenuArt.SwitchOff;
        menu.settingPanel = panel;
        // Above the settings panel, whose rate button opens it too.
        menu.ratePanel = RatePanelBuilder.Build(canvas);
        menu.ratePanel.bannerAtStart = false;
        // Hidden only once everything is built and the menu holds its reference to the panel, so
        // it can be shown later without a search.
        wall.gameObject.SetActive(false);
        panel.SetActive(false);
    }

    static void RoundWithCaption(GameObject canvas, string name, string face, Vector2 pos, Action onClick, string icon, string caption)
    {
        Ui.Button(canvas, name, face, Ui.Bottom, pos, RoundSize, onClick, icon);
        // The caption's centre is 118 below the button's. For a button at height 470 that is 352,
        // so the 64-high label tops out at 384, just under the button's lower edge at 385. A
        // larger RoundSize needs a larger drop.
        Ui.Label(canvas, name + "Caption", caption, Ui.Bottom, pos + new Vector2(0, -118), new Vector2(300, 64), 48, Rgba.Hex("2E6FA8"), Rgba.Hex("FFFFFFCC"));
    }
}
