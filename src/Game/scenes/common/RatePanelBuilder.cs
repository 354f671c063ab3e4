/*
 * Builds the rating panel under a canvas and wires it to a RateUsP behaviour. The behaviour's node
 * and the group that holds the wall, panel and buttons are siblings on that canvas. Presses call
 * into the behaviour, which in turn is handed the group, the star images and the StarOn sprite
 * name. The group is switched off last, and the behaviour is returned.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>The rate panel: five star buttons and a close button over a dim wall, hidden until asked.</summary>
public static class RatePanelBuilder
{
    const string StarOff = "ui/star_rating_off";
    const string StarOn = "ui/star_rating_on";
    public static readonly string[] Sprites = { "ui/panel_small", "ui/dim", StarOff, StarOn, "ui/icon_close", AdCard.CloseButton };
    static readonly Vector2 PanelSize = new(900, 700);
    static readonly Vector2 StarSize = new(150, 150);
    const float StarSpacing = 160f;
    static readonly Rgba DimWall = new(0.05f, 0.1f, 0.2f, 0.55f);
    static readonly Rgba Ink = Rgba.Hex("2E3B4E");

    /// <summary>The panel's behaviour on its own node (it outlives the panel's hiding); the panel starts hidden.</summary>
    public static RateUsP Build(GameObject canvas, GameObject? taskIndicators = null, GameObject? busSelection = null)
    {
        // Made before the buttons, since the star and close callbacks below refer to it.
        var rate = canvas.AddChild("RateUs").AddComponent<RateUsP>();
        var group = Ui.Fill(canvas, "RatePanel");
        Ui.Backdrop(group, "Wall", "ui/dim", DimWall);
        var panel = Ui.Image(group, "Panel", "ui/panel_small", Ui.Center, new Vector2(0, 40), PanelSize, raycast: true).gameObject;
        Ui.Label(panel, "Heading", "Rate us", Ui.Top, new Vector2(0, -100), new Vector2(700, 110), 84, Rgba.White, Rgba.Hex("2E6FA8"));
        Ui.Label(panel, "Question", "Enjoying the garage?", Ui.Center, new Vector2(0, 90), new Vector2(760, 80), 56, Ink);
        Ui.Label(panel, "Hint", "Tap a star to rate", Ui.Center, new Vector2(0, -230), new Vector2(760, 60), 40, Ink.WithAlpha(0.7f));
        for (int i = 0; i < 5; i++)
        {
            // Each lambda needs its own copy: a for loop's i is one shared variable, so every star
            // would otherwise submit 5.
            var index = i;
            // Centres run left to right at x = -320, -160, 0, 160 and 320, which leaves 10 units
            // between stars 150 wide; they submit 0 to 4.
            var button = Ui.Button(panel, $"Star{i}", StarOff, Ui.Center, new Vector2((i - 2) * StarSpacing, -80), StarSize, () => rate.SubmitRating(index));
            button.pressDepth = 6f;
            // Added in loop order, so the images line up with the indexes their buttons submit.
            rate.star.Add(button.gameObject.GetComponent<Engine.Ui.Image>()!);
        }
        var close = Ui.Button(panel, "Close", AdCard.CloseButton, Ui.TopRight, new Vector2(-40, -40), new Vector2(140, 140), rate.CloseRatePanel, "ui/icon_close");
        close.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Close;
        rate.rateUs = group;
        rate.shineStar = StarOn;
        rate.taskIndiPar = taskIndicators;
        rate.busSelection = busSelection;
        group.SetActive(false);
        return rate;
    }
}
