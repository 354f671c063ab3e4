/*
 * Checks the dashboard decoration: a row of option panels that one next button goes through,
 * ending in a sparkle and the end panel. Tests either click through the pointer or call the
 * manager directly, and run the host 0.6 s between presses, since a press made while a panel is
 * still moving is ignored. itemNo is the index of the panel on show and equals the panel count
 * once the last one is closed.
 */
using FixShine.Engine.Ui;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.BusDash;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using FixShine.Game.Tests.Car;

namespace FixShine.Game.Tests.Bus;

public class BusDashboardTests
{
    static (GameHost Host, BusDashboardManager M) Open()
    {
        var host = BusStage.Scene(Scenes.BusDashboard, 3);
        return (host, host.Find<BusDashboardManager>()!);
    }

    static int Sparkles(GameHost host) => host.SoundsPlayed.Count(c => c == Clips.Sparkle);

    /// <summary>
    /// Both numbers count from 0; the panel's title in DashPanels is also its object's name under
    /// the canvas.
    /// </summary>
    static Button Option(GameHost host, int panel, int option) =>
        host.Find($"Canvas/{DashPanels.All[panel].Title}/Option{option}")!.GetComponent<Button>()!;

    [Fact]
    public void The_first_panel_rises_and_the_next_button_slides_in()
    {
        var (host, m) = Open();
        host.Run(0.6f);
        Assert.Equal(BusDashboardManager.PanelShownY, m.decorBar[0].anchoredPosition.Y, 1);
        Assert.Equal(BusDashboardManager.NextShownX, m.nextBtn.anchoredPosition.X, 1);
        // Panels still waiting their turn stay below the screen edge, at a negative Y.
        Assert.All(m.decorBar.Skip(1), p => Assert.True(p.anchoredPosition.Y < 0));
    }

    [Fact]
    public void The_last_press_slides_the_panel_and_the_button_away_sparkles_and_shows_the_end_panel_a_second_later()
    {
        var (host, m) = Open();
        host.Run(0.6f);
        // One press fewer than there are panels leaves the last one open. Without the 0.6 s run
        // the later presses would not count.
        for (int i = 0; i < m.decorBar.Count - 1; i++) { m.NextOption(); host.Run(0.6f); }
        // Success has played for the earlier panels too, so the last press is measured against
        // this count.
        var mists = host.SoundsPlayed.Count(c => c == Clips.Success);
        host.Pointer.Click(m.nextBtn.gameObject);
        host.Run(0.35f);
        Assert.Equal(BusDashboardManager.NextGoneX, m.nextBtn.anchoredPosition.X, 1);
        Assert.Equal(mists + 1, host.SoundsPlayed.Count(c => c == Clips.Success));
        Assert.Contains(BusDashboardManager.DoneLine, host.Log);
        // The end panel is due 1 s after the press: still hidden at 0.35 + 0.6 = 0.95 s, shown at
        // 1.05 s.
        host.Run(0.6f);
        Assert.False(m.endPanel.activeSelf);
        host.Run(0.1f);
        Assert.Equal(BusDashboardManager.PanelGoneY, m.decorBar[^1].anchoredPosition.Y, 1);
        Assert.True(m.endPanel.activeSelf);
    }

    [Fact]
    public void Presses_of_next_past_the_end_change_nothing()
    {
        var (host, m) = Open();
        for (int i = 0; i < m.decorBar.Count; i++) { host.Run(0.6f); m.NextOption(); }
        // These calls come after the last panel was closed; itemNo must stay at the count and the
        // done line must not be logged again.
        for (int i = 0; i < 3; i++) m.NextOption();
        Assert.Equal(m.decorBar.Count, m.itemNo);
        Assert.Single(host.Log, l => l == BusDashboardManager.DoneLine);
        host.Run(1.1f);
        Assert.True(m.endPanel.activeSelf);
    }

    [Fact]
    public void A_double_tap_on_next_moves_on_one_panel_and_a_press_counts_again_once_the_new_panel_is_up()
    {
        var (host, m) = Open();
        host.Run(0.6f);
        host.Pointer.Click(m.nextBtn.gameObject);
        host.Pointer.Click(m.nextBtn.gameObject);
        Assert.Equal(1, m.itemNo);
        // At 0.4 s the new panel is still rising and the click is dropped; at 0.6 s it is up and
        // the click moves itemNo to 2.
        host.Run(0.4f);
        host.Pointer.Click(m.nextBtn.gameObject);
        Assert.Equal(1, m.itemNo);
        host.Run(0.2f);
        host.Pointer.Click(m.nextBtn.gameObject);
        Assert.Equal(2, m.itemNo);
        Assert.Equal(2, host.Log.Count(l => l.Contains(BusDashboardManager.BarLine)));
    }

    [Fact]
    public void With_a_single_panel_the_first_press_ends_the_scene()
    {
        var (host, m) = Open();
        // Cut down before the first press, so the panel on show is also the last one and the press
        // takes the ending path.
        m.decorBar.RemoveRange(1, m.decorBar.Count - 1);
        host.Run(0.6f);
        m.NextOption();
        Assert.Contains(BusDashboardManager.DoneLine, host.Log);
        host.Run(1.05f);
        Assert.True(m.endPanel.activeSelf);
    }

    [Fact]
    public void Two_steering_wheels_in_a_row_show_the_second_and_each_sparkles_a_little_after_its_press()
    {
        var (host, m) = Open();
        // Looked up by title, so the test still finds the wheel if panels are added or reordered
        // before it.
        var wheel = DashPanels.All.ToList().FindIndex(p => p.Title == "Wheel");
        for (int i = 0; i < wheel; i++) { host.Run(0.6f); m.NextOption(); }
        host.Run(0.6f);
        var before = Sparkles(host);
        host.Pointer.Click(Option(host, wheel, 0).gameObject);
        host.Run(0.1f);
        host.Pointer.Click(Option(host, wheel, 2).gameObject);
        Assert.Equal(DashPanels.Steering[2], m.steeringSp.sprite);
        Assert.Equal(before, Sparkles(host));
        // With presses at 0 and 0.1 s, one sparkle by 0.3 s and two by 0.45 s put the delay
        // between 0.2 and 0.3 s. The second press must not cancel the first sparkle.
        host.Run(0.2f);
        Assert.Equal(before + 1, Sparkles(host));
        host.Run(0.15f);
        Assert.Equal(before + 2, Sparkles(host));
    }

    [Fact]
    public void A_shown_part_stays_shown_when_the_panel_picks_another_and_a_style_outside_the_list_picks_nothing()
    {
        var (host, m) = Open();
        m.Clock();
        m.Wiper();
        Assert.True(m.clock_.activeSelf && m.wiper.activeSelf);
        Assert.False(m.lcd.activeSelf);
        m.SideObj(1);
        // Length is the first index past the end and -1 the last before the start; both must leave
        // sprite 1 in place without throwing.
        m.SideObj(DashPanels.Side.Length);
        m.SideObj(-1);
        Assert.Equal(DashPanels.Side[1], m.sideObjSp.sprite);
        Assert.Equal(DashPanels.OldSteering, m.steeringSp.sprite);
    }
}
