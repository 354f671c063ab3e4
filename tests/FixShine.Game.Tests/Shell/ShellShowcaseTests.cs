/*
 * Lets the auto player run the showcase, once with ads and once without, and checks that it ends
 * on the main menu with the rate preference at 1, with the loading interstitial recorded only when
 * ads are on.
 */
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Shell;

public class ShellShowcaseTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_auto_player_plays_the_showcase_to_its_end_with_or_without_ads(bool ads)
    {
        using var host = GameHost.Headless(settings: new FixShine.Game.Platform.GameSettings { AdsEnabled = ads });
        host.LoadScene(Scenes.ShellShowcase);
        Assert.True(host.AutoPlayer.PlayScene(60));
        Assert.Equal(Scenes.MainMenu, host.ActiveScene);
        Assert.Equal(1, host.Prefs.GetInt(Keys.Rate));
        if (ads) Assert.Contains("interstitial LoadingPanel", host.AdsShown);
        else Assert.Empty(host.AdsShown);
    }
}
