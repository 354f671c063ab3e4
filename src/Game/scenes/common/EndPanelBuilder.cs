using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>A built end panel: the panel to show and its continue button.</summary>
public sealed record EndPanel(GameObject Panel, Button Continue);

/// <summary>
/// The panel a finished scene shows: a dim wall, a tray with a cheerful heading, three stars and a
/// continue button. It pops in when shown; the scene binds the button to its closing step.
/// </summary>
public static class EndPanelBuilder
{
    public static readonly string[] Sprites = { "ui/panel_small", "ui/dim", "ui/star_rating_on", "ui/btn_wide", "ui/icon_next" };
    /// <summary>What <see cref="Sparkle"/> and <see cref="StarMist"/> draw.</summary>
    public static readonly string[] SparkleSprites = { "fx/sparkle", "fx/star_small" };
    static readonly Vector2 TraySize = new(900, 700);
    static readonly Rgba Wall = new(0.05f, 0.1f, 0.2f, 0.5f);
    static readonly Rgba HeadingOutline = Rgba.Hex("2E6FA8");
    static readonly Rgba BodyText = Rgba.Hex("2E6FA8");

    /// <summary>A hidden end panel; <paramref name="onContinue"/> runs when the player presses Continue.</summary>
    public static EndPanel Add(GameObject canvas, Action onContinue, string heading = "Well done!", string message = "Good as new!",
        string name = "EndPanel", string buttonText = "Continue")
    {
        var panel = Ui.Fill(canvas, name);
        Ui.Backdrop(panel, "Wall", "ui/dim", Wall);
        var tray = Ui.Image(panel, "Tray", "ui/panel_small", Ui.Center, new Vector2(0, 60), TraySize, raycast: true).gameObject;
        tray.AddComponent<PopIn>();
        Ui.Label(tray, "Heading", heading, Ui.Top, new Vector2(0, -95), new Vector2(760, 110), 84, Rgba.White, HeadingOutline);
        for (int i = 0; i < 3; i++)
        {
            var size = i == 1 ? 200f : 160f;
            var star = Ui.Image(tray, $"Star{i}", "ui/star_rating_on", Ui.Center, new Vector2((i - 1) * 200, i == 1 ? 60 : 30), new Vector2(size, size));
            star.gameObject.AddComponent<PopIn>();
        }
        Ui.Label(tray, "Message", message, Ui.Center, new Vector2(0, -110), new Vector2(760, 90), 62, BodyText);
        var button = Ui.Button(panel, "Continue", "ui/btn_wide", Ui.Center, new Vector2(0, -380), new Vector2(600, 190), onContinue,
            "ui/icon_next", buttonText, 80);
        button.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Continue;
        panel.AddComponent<ScreenshotOnShow>().shotName = name;
        panel.SetActive(false);
        return new EndPanel(panel, button);
    }

    /// <summary>The big-finish star mist: a wide, slow burst of small stars over the whole view.</summary>
    public static ParticleEffect StarMist(Scene scene, Vector2 at, int sortingOrder = 90)
    {
        var fx = scene.CreateObject("starMist").AddComponent<ParticleEffect>();
        fx.transform.position = at;
        fx.sprite = "fx/star_small";
        fx.burst = 60;
        fx.radius = 3f;
        fx.lifetime = 1.6f;
        fx.speedMin = 0.3f;
        fx.speedMax = 1.4f;
        fx.gravity = -0.4f;
        fx.startSize = 0.3f;
        fx.endSize = 0.05f;
        fx.sortingOrder = sortingOrder;
        fx.colors = new[] { Rgba.White, Rgba.Hex("FFD84D") };
        return fx;
    }

    /// <summary>A small sparkle burst for a finished mini-task.</summary>
    public static ParticleEffect Sparkle(Scene scene, Vector2 at, int sortingOrder = 80)
    {
        var fx = scene.CreateObject("star").AddComponent<ParticleEffect>();
        fx.transform.position = at;
        fx.sprite = "fx/sparkle";
        fx.burst = 14;
        fx.radius = 0.4f;
        fx.lifetime = 0.9f;
        fx.speedMin = 1.5f;
        fx.speedMax = 3.5f;
        fx.startSize = 0.55f;
        fx.endSize = 0.1f;
        fx.sortingOrder = sortingOrder;
        fx.colors = new[] { Rgba.White, Rgba.Hex("FFD84D") };
        return fx;
    }
}
