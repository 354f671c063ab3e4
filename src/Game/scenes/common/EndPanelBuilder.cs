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
    public static readonly string[] SparkleSprites = { Particles.Sparkle.Sprite, Particles.StarMist.Sprite };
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

    /// <summary>The big-finish star mist over the whole view.</summary>
    public static ParticleEffect StarMist(Scene scene, Vector2 at, int sortingOrder = 90) => Burst(scene, "starMist", at, Particles.StarMist, sortingOrder);

    /// <summary>A small sparkle burst for a finished mini-task.</summary>
    public static ParticleEffect Sparkle(Scene scene, Vector2 at, int sortingOrder = 80) => Burst(scene, "star", at, Particles.Sparkle, sortingOrder);

    static ParticleEffect Burst(Scene scene, string name, Vector2 at, ParticleLook look, int sortingOrder)
    {
        var holder = scene.CreateObject(name);
        holder.transform.position = at;
        return Particles.Add(holder, look, sortingOrder);
    }
}
