/*
 * Tests the rating panel on the shell stage: how often ShowPanel opens it, what a tapped star
 * does, and when it closes. Rate counts the showings up to three, and CanSHow becomes 1 after a
 * high rating; either one stops later showings. A tap lights the stars at once, but the panel
 * closes about half a second later, when the latest rating decides on the review.
 */
using FixShine.Game.Shell;

namespace FixShine.Game.Tests.Shell;

public class RateUsPTests
{
    const string Lit = "ui/star_rating_on", Unlit = "ui/star_rating_off";

    [Fact]
    public void The_panel_shows_three_times_and_the_fourth_call_does_nothing()
    {
        var (h, stage) = ShellStage.Start();
        using var host = h;
        var rate = stage.Rate;
        for (int i = 1; i <= 3; i++)
        {
            rate.ShowPanel();
            Assert.True(rate.rateUs.activeSelf);
            Assert.False(stage.TaskIndicators.activeSelf);
            Assert.Equal(i, host.Prefs.GetInt(Keys.Rate));
            // Closing without a rating still uses up one showing, and brings back the indicators
            // that ShowPanel hid.
            host.Pointer.Click(host.Find("Canvas/RatePanel/Panel/Close")!);
            Assert.False(rate.rateUs.activeSelf);
            Assert.True(stage.TaskIndicators.activeSelf);
            Assert.False(stage.BusSelection.activeSelf); // hidden before, so it stays hidden
        }
        rate.ShowPanel();
        Assert.False(rate.rateUs.activeSelf);
        Assert.Equal(3, host.Prefs.GetInt(Keys.Rate));
        Assert.Contains("SHow Rate Panel 0", host.Log);
    }

    [Theory]
    [InlineData(2, 0, 0)]
    [InlineData(3, 1, 1)]
    [InlineData(4, 1, 1)]
    public void A_rating_lights_its_stars_and_only_four_or_five_stars_silence_the_panel_and_start_the_review(int star, int canShow, int reviews)
    {
        var (h, stage) = ShellStage.Start();
        using var host = h;
        var rate = stage.Rate;
        rate.ShowPanel();
        host.Pointer.Click(host.Find($"Canvas/RatePanel/Panel/Star{star}")!);
        // Star numbers start at 0, so star 2 lights three and star 3 is a four-star rating.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i <= star ? Lit : Unlit), rate.star.Select(s => s.sprite));
        // Open at 0.45 s and closed by 0.55 s, which brackets the delay.
        host.Run(0.45f);
        Assert.True(rate.rateUs.activeSelf);
        host.Run(0.1f);
        Assert.False(rate.rateUs.activeSelf);
        Assert.Equal(canShow, host.Prefs.GetInt(Keys.CanSHow));
        Assert.Equal(reviews, host.Reviews.Launches);
        rate.ShowPanel();
        // Just one showing is used so far, so only CanSHow can keep the panel shut here.
        Assert.Equal(canShow == 0, rate.rateUs.activeSelf);
    }

    [Fact]
    public void A_quick_second_tap_changes_the_rating_but_closes_once_on_the_first_taps_time()
    {
        var (h, stage) = ShellStage.Start();
        using var host = h;
        var rate = stage.Rate;
        rate.ShowPanel();
        rate.SubmitRating(4);
        host.Run(0.3f);
        rate.SubmitRating(1);
        Assert.Equal(new[] { Lit, Lit, Unlit, Unlit, Unlit }, rate.star.Select(s => s.sprite));
        // Now 0.55 s after the first tap but 0.25 s after the second; a restarted delay would
        // leave the panel open.
        host.Run(0.25f);
        Assert.False(rate.rateUs.activeSelf);
        // The first tap was five stars, yet the later two-star rating is the one that counts at
        // closing.
        Assert.Equal(0, host.Prefs.GetInt(Keys.CanSHow));
        Assert.Equal(0, host.Reviews.Launches);
    }

    [Fact]
    public void The_desktop_review_stand_in_thanks_the_player_with_a_toast()
    {
        var toasts = new FixShine.Game.Testing.RecordingToasts();
        var review = new FixShine.Game.Platform.ToastStoreReview(() => toasts);
        review.RequestAndLaunch();
        // Single also fails if the request shows more than one toast.
        Assert.Equal(FixShine.Game.Platform.ToastStoreReview.ThankYou, Assert.Single(toasts.Shown).Text);
    }
}
