/*
 * Holds the sprite keys and text colours that the settings panel and its rows share, so both draw
 * from one palette.
 */
using FixShine.Engine.Core;

namespace FixShine.Game.SceneBuilders.Menu;

/// <summary>The home screen's and settings panel's button faces and text colours.</summary>
public static class MenuArt
{
    /// <summary>
    /// SettingsPanelBuilder also hands this pair to DesktopSettingsRows as its active and deactive
    /// faces, so both must stay valid sprite keys.
    /// </summary>
    public const string SwitchOn = "ui/switch_on", SwitchOff = "ui/switch_off";
    public const string BlueRound = "ui/btn_round?base=4BA3DB&shade=2E6FA8&light=7EC8F2";
    public const string RedRound = "ui/btn_round?base=FF6B5B&shade=D9473A&light=FF9A8D";
    public const string BlueWide = "ui/btn_wide?base=4BA3DB&shade=2E6FA8&light=7EC8F2";
    public const string OrangeWide = "ui/btn_wide?base=FFB23E&shade=D98A1C&light=FFD27A";
    public const string PurpleWide = "ui/btn_wide?base=8A5CF6&shade=6A3ED6&light=B294FF";
    public static readonly Rgba PanelText = Rgba.Hex("2E6FA8");
    public static readonly Rgba PanelHint = Rgba.Hex("6F8DA8");
}
