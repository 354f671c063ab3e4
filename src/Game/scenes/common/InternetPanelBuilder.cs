/*
 * Builds the offline popup as two layers: an outer object that carries the InternetPanel behaviour
 * and stays active, and an inner panel with everything visible, which starts hidden. Retry and
 * close call straight into that behaviour, which is given the inner panel to show and hide.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Game.Monetization;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>The no-internet popup on the façade's canvas: a dim wall, a small tray with the offline sign, retry and close.</summary>
public static class InternetPanelBuilder
{
    /// <summary>
    /// The full string, colours included, is the sprite's name, so Sprites and Build share one
    /// constant to keep them identical.
    /// </summary>
    const string RetryFace = "ui/btn_wide?base=4BA3DB&shade=2E6FA8&light=7EC8F2";
    const string SignFace = "ui/btn_round?base=FFB23E&shade=D98A1C&light=FFD27A";
    public static readonly string[] Sprites =
        { "ui/panel_small", "ui/dim", "ui/icon_offline", "ui/icon_replay", RetryFace, SignFace, AdCard.CloseButton, "ui/icon_close" };
    static readonly Vector2 TraySize = new(900, 700);
    static readonly Rgba DimWall = new(0.05f, 0.1f, 0.2f, 0.6f);
    static readonly Rgba Ink = Rgba.Hex("2E3B4E");
    static readonly Rgba Heading = Rgba.Hex("2E6FA8");

    public static InternetPanel Build(GameObject canvas)
    {
        var popup = Ui.Fill(canvas, "InternetPopup").AddComponent<InternetPanel>();
        var panel = Ui.Fill(popup.gameObject, "Panel");
        Ui.Backdrop(panel, "Wall", "ui/dim", DimWall);
        var tray = Ui.Image(panel, "Tray", "ui/panel_small", Ui.Center, new Vector2(0, 40), TraySize, raycast: true).gameObject;
        Ui.Label(tray, "Heading", "No connection", Ui.Top, new Vector2(0, -100), new Vector2(700, 110), 80, Rgba.White, Heading);
        var sign = Ui.Image(tray, "Sign", SignFace, Ui.Center, new Vector2(-270, 40), new Vector2(190, 190));
        Ui.Image(sign.gameObject, "Icon", "ui/icon_offline", Ui.Center, new Vector2(0, 8), new Vector2(120, 120));
        Line(tray, "Line1", "You are offline.", 95);
        Line(tray, "Line2", "Rewards need the internet;", 25);
        Line(tray, "Line3", "the garage plays on without.", -35);
        Ui.Button(tray, "Retry", RetryFace, Ui.Bottom, new Vector2(0, 120), new Vector2(560, 150), popup.Retry, "ui/icon_replay", "Try again", 60);
        var close = Ui.Button(tray, "Close", AdCard.CloseButton, Ui.TopRight, new Vector2(-40, -40), new Vector2(140, 140), popup.Close, "ui/icon_close");
        close.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Close;
        // On the tray rather than the panel, so the dim wall does not pop with it.
        tray.AddComponent<PopIn>();
        popup.panel = panel;
        // Hides the inner panel only; the behaviour's own object remains active.
        panel.SetActive(false);
        return popup;
    }

    /// <summary>
    /// The box is 560 wide around x = 100, so left-aligned text begins at -180, right by the sign,
    /// whose edge is at -270 + 95 = -175.
    /// </summary>
    static void Line(GameObject tray, string name, string text, float y) =>
        Ui.Label(tray, name, text, Ui.Center, new Vector2(100, y), new Vector2(560, 60), 44, Ink).alignment = Engine.Ui.TextAlign.Left;
}
