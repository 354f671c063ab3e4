/*
 * Builds small fixture scenes from canvases and images, then asks AdFreeSpace.Find where a 600 by
 * 500 panel may stand below the ads' sort order. Each fixture is registered in the scene table
 * first and then loaded by name. Canvas and Graphic lay it out in units of a 1080 by 1920 view,
 * and the result is either the panel's centre or null when no band is tall enough.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;
using FixShine.Game.Monetization;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Monetization;

/// <summary>Where a panel over the game may stand: below the ads' canvas, above the last full-screen press wall.</summary>
public class AdFreeSpaceTests
{
    const int AdsOrder = 50;
    static readonly Vector2 AdSize = new(600, 500);
    // Free from the banner's band to the top band with nothing in the way; below a bar across 1000-1300 when it counts.
    const float Open = (AdFreeSpace.BottomBand + 1920 - AdFreeSpace.TopBand) / 2;
    /// <summary>
    /// The middle between the bottom band's upper edge and a line one Gap below the bar's lower
    /// edge at 1000.
    /// </summary>
    const float UnderBar = (AdFreeSpace.BottomBand + 1000 - AdFreeSpace.Gap) / 2;

    public static TheoryData<string, float> Cases() => new()
    {
        { "nothing", Open },
        { "a bar", UnderBar },
        { "a bar under a press wall", Open },
        { "a bar under a see-through veil", UnderBar },
        { "a bar over a press wall", UnderBar },
        { "a bar on the ads' canvas", Open },
        { "a bar on a canvas above the ads", Open },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_panel_stands_in_the_tallest_band_that_nothing_the_player_can_see_takes(string screen, float centreY)
    {
        using var host = GameHost.Headless();
        host.World.Scenes.Table.Register(new SceneDefinition("Fixture", scene =>
        {
            var game = Canvas(scene, "Game", 0);
            var ads = Canvas(scene, "Ads", AdsOrder);
            var top = Canvas(scene, "Top", AdsOrder + 10);
            // Added before the bar, so the bar is drawn over it and still counts; the same wall
            // added after the bar hides it.
            if (screen == "a bar over a press wall") Graphic(game, "Wall", Vector2.Zero, new(1080, 1920), raycast: true);
            if (screen.StartsWith("a bar")) Graphic(screen.EndsWith("ads' canvas") ? ads : screen.EndsWith("above the ads") ? top : game,
                "Bar", new(0, 1000), new(1080, 300), raycast: true);
            if (screen == "a bar under a press wall") Graphic(game, "Wall", Vector2.Zero, new(1080, 1920), raycast: true);
            // The veil lies over the bar but takes no presses, so the bar must still count as
            // visible.
            if (screen == "a bar under a see-through veil") Graphic(game, "Veil", Vector2.Zero, new(1080, 1920), raycast: false);
        }));
        host.LoadScene("Fixture");
        Assert.Equal(new Vector2(540, centreY), AdFreeSpace.Find(host.World, AdsOrder, AdSize));
    }

    [Fact]
    public void No_band_tall_enough_leaves_the_panel_away()
    {
        using var host = GameHost.Headless();
        host.World.Scenes.Table.Register(new SceneDefinition("Fixture", scene =>
        {
            var game = Canvas(scene, "Game", 0);
            // Before bands and gaps are taken off, the bars leave 700 units below, 500 between
            // (800 to 1300) and 520 above (1400 to 1920); the panel needs 500.
            Graphic(game, "Low", new(0, 700), new(1080, 100), raycast: false);
            Graphic(game, "High", new(0, 1300), new(1080, 100), raycast: false);
        }));
        host.LoadScene("Fixture");
        Assert.Null(AdFreeSpace.Find(host.World, AdsOrder, AdSize));
    }

    static GameObject Canvas(Scene scene, string name, int order)
    {
        var o = scene.CreateObject(name);
        o.AddComponent<Canvas>().sortOrder = order;
        o.AddComponent<RectTransform>().Stretch();
        return o;
    }

    static void Graphic(GameObject canvas, string name, Vector2 min, Vector2 size, bool raycast)
    {
        var o = canvas.AddChild(name);
        var rt = o.AddComponent<RectTransform>();
        // With anchors and pivot at zero, anchoredPosition is the lower left corner and sizeDelta
        // the full size: the bar at (0, 1000) sized (1080, 300) spans 1000 to 1300.
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.anchoredPosition = min;
        rt.sizeDelta = size;
        o.AddComponent<Image>().raycastTarget = raycast;
    }
}
