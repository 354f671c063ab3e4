/*
 * Holds the ads to limits that keep them from bothering the player: a slow interstitial reload, no
 * promise of a reward where none is paid, and a rectangle that stays clear of buttons. The tests
 * fill chosen slots by hand, advance game time through the host, and inspect the slot, the card or
 * the rectangle on screen. Open prepares the two screens used for the rectangle.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Monetization;
using FixShine.Game.Platform;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using FixShine.Game.Tests.Shell;
using static FixShine.Game.Tests.Shell.AdState;

namespace FixShine.Game.Tests.Monetization;

public class CalmAdsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shown_interstitial_is_not_ready_again_before_its_load_time(bool primary)
    {
        var settings = new GameSettings { InterstitialLoadSeconds = 30 };
        using var host = GameHost.Headless(settings: settings);
        host.LoadScene(Scenes.MainMenu);
        host.Step(2);
        var slot = Network(primary).Slot(AdFormat.Interstitial)!;
        slot.FinishLoadingNow(host.World.Time.time);
        Network(primary).ShowFullScreen(AdFormat.Interstitial, "Setting");
        CloseCard(host);

        // With the 30 seconds set above, this waits 26 after the card is closed, and the slot must
        // still be empty.
        host.Run((float)settings.InterstitialLoadSeconds - 4);
        Assert.False(slot.IsLoaded);
        // A load that fails is retried, so give it the longest retries on top.
        Assert.True(host.RunUntil(() => slot.IsLoaded, 40));
    }

    [Fact]
    public void The_load_time_is_45_game_seconds_unless_set()
    {
        Assert.Equal(45, new GameSettings().InterstitialLoadSeconds);
    }

    [Fact]
    public void No_creative_an_interstitial_or_banner_can_carry_speaks_of_a_reward()
    {
        var (h, _) = ShellStage.Start();
        using var host = h;
        var seen = new List<string>();
        // Each network shows twice as many interstitials as there are creatives, so ones picked in
        // turn would all have come up.
        for (var i = 0; i < 2 * HouseAdCreatives.All.Count; i++)
            foreach (var primary in new[] { true, false })
            {
                OnlyReady(host, (primary, AdFormat.Interstitial));
                Network(primary).ShowFullScreen(AdFormat.Interstitial, "Setting");
                seen.Add(Card!.face.tagline.text);
                CloseCard(host);
            }
        // Cards are matched to creatives by tagline, so a harmless creative sharing its tagline
        // with a rewarding one would fail here.
        Assert.DoesNotContain(seen, t => HouseAdCreatives.All.Any(c => c.PromisesReward && c.Tagline == t));
        // Checks the PromisesReward flag against the wording. The pattern ignores case and matches
        // inside words, so even "Freedom" in an unflagged creative fails.
        Assert.All(HouseAdCreatives.All.Where(c => !c.PromisesReward), c => Assert.DoesNotMatch("(?i)coins?|reward|free", c.Tagline + c.Title));
    }

    public static TheoryData<string> Screens => new() { "settings", "loading" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_rectangle_ad_never_covers_an_open_panels_controls_and_stands_centred(string screen)
    {
        using var host = Open(screen);
        var rectangle = Network(false).rectangle!;
        Network(false).Slot(AdFormat.Rectangle)!.FinishLoadingNow(host.World.Time.time);
        var shownOnce = false;
        for (var frame = 0; frame < 90; frame++)
        {
            host.Step();
            if (!rectangle.gameObject.activeInHierarchy) continue;
            shownOnce = true;
            var ad = rectangle.GetComponent<RectTransform>()!;
            // The canvas is 1080 wide, so 540 is its middle; one unit of deviation is allowed.
            Assert.Equal(540f, ad.CanvasCenter().X, 1f);
            foreach (var button in ScreenButtons.Open(host))
                Assert.False(ScreenButtons.Overlap(ad, button.GetComponent<RectTransform>()!), $"{screen}: the ad covers {button.name}");
        }
        // The tall settings panel leaves no room; the loading art does.
        Assert.Equal(screen == "loading", shownOnce);
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    static GameHost Open(string screen)
    {
        if (screen == "loading")
        {
            var (stageHost, stage) = ShellStage.Start();
            stage.Loading.gameObject.SetActive(true);
            return stageHost;
        }
        var host = GameHost.Headless();
        host.LoadScene(Scenes.MainMenu);
        host.Step(2);
        host.Pointer.Click(host.Find("Canvas/Settings")!);
        return host;
    }
}
