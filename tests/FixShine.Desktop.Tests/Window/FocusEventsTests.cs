/*
 * Checks that FocusEvents turns the window's per-frame focus flag into app state changes. The
 * first test feeds bare flags and records what AppStateEvents raises. The second uses the
 * AppStateEvents of a headless game, so a return to the front has to travel through the game's own
 * ad code.
 */
using FixShine.Desktop.Window;
using FixShine.Game.Platform;

namespace FixShine.Desktop.Tests.Window;

public class FocusEventsTests
{
    [Theory]
    [InlineData(new[] { true, true, true }, new string[0])]
    [InlineData(new[] { false, true }, new[] { "Foreground" })]
    [InlineData(new[] { true, false, false, true }, new[] { "Background", "Foreground" })]
    public void Only_a_change_after_the_first_frame_is_raised(bool[] frames, string[] raised)
    {
        var events = new AppStateEvents();
        var seen = new List<string>();
        events.Changed += s => seen.Add(s.ToString());
        var focus = new FocusEvents(events);
        foreach (var focused in frames) focus.Update(focused);
        Assert.Equal(raised, seen);
    }

    [Fact]
    public void The_window_coming_back_to_the_front_brings_the_game_s_app_open_ad()
    {
        using var host = Game.Testing.GameHost.Headless();
        host.LoadScene(Game.Shell.Scenes.MainMenu);
        host.Step();
        var ads = Game.Monetization.AdsManager.Instance!;
        // The ad has to be loaded before focus returns, or there would be none to show.
        ads.PrimaryNetwork!.Slot(Game.Monetization.AdFormat.AppOpen)!.FinishLoadingNow(host.World.Time.time);
        var focus = new FocusEvents(host.World.Services.Get<AppStateEvents>());
        // The first flag only sets the baseline; the next two raise Background, then Foreground.
        focus.Update(true);
        focus.Update(false);
        focus.Update(true);
        host.Step(2);
        Assert.Contains("appopen", host.AdsShown);
    }
}
