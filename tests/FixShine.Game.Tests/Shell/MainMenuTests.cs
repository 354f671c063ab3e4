/*
 * Drives the main menu on a headless host, through its buttons or its own methods, and checks
 * preferences, volume, switch sprites, pulses, ad requests and opened links. Menu builds the host,
 * lets the test seed it, then loads the scene, because start-up reads the stored settings. The
 * stored values 0 and 1 mean off and on; other values are neither applied nor toggled. Links go
 * through the host's recorder, which lets the tests see exactly what would be opened.
 */
using FixShine.Engine.Ui;
using FixShine.Game.Platform;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Shell;

public class MainMenuTests
{
    /// <summary>
    /// The before callback runs ahead of the scene load, so values set there are what the menu
    /// finds at start-up.
    /// </summary>
    static GameHost Menu(Action<GameHost>? before = null)
    {
        var host = GameHost.Headless();
        before?.Invoke(host);
        host.LoadScene(Scenes.MainMenu);
        host.Step(2);
        return host;
    }

    static Image SoundSwitch(GameHost h) => h.Find<MainMenu>()!.soundbtn;
    static Image VibSwitch(GameHost h) => h.Find<MainMenu>()!.vibrationBtn;

    [Fact]
    public void First_run_creates_both_settings_on_at_full_volume()
    {
        using var host = Menu();
        // Nothing was stored, so start-up has to write both keys as 1 and not merely act as if
        // they were on.
        Assert.Equal(1, host.Prefs.GetInt(Keys.Sound));
        Assert.Equal(1, host.Prefs.GetInt(Keys.Vib));
        Assert.Equal(1f, host.World.Audio.masterVolume);
        Assert.Equal("ui/switch_on", SoundSwitch(host).sprite);
        Assert.Equal("ui/switch_on", VibSwitch(host).sprite);
        Assert.Equal(new[] { "ShowBanner", "DestroyCollapsibleBanner", "DestroyMREC" }, host.AdRequests);
    }

    [Fact]
    public void Stored_mute_starts_muted_and_stays_muted_across_scenes()
    {
        using var host = Menu(h => h.Prefs.SetInt(Keys.Sound, 0));
        Assert.Equal(0f, host.World.Audio.masterVolume);
        Assert.Equal("ui/switch_off", SoundSwitch(host).sprite);
        // A second load runs start-up again, which must read the stored 0 and not fall back to
        // full volume.
        host.LoadScene(Scenes.MainMenu);
        host.Step(2);
        Assert.Equal(0f, host.World.Audio.masterVolume);
        // Checks the level in the host's audio output too, not just the value the world holds.
        Assert.Equal(0f, host.Audio.MasterVolume);
    }

    [Theory]
    [InlineData(Keys.Sound)]
    [InlineData(Keys.Vib)]
    public void A_value_other_than_0_or_1_is_left_alone_at_start_up_and_a_press_only_pulses_30ms(string key)
    {
        // Neither 0 nor 1, so applying either state of the switch would show as a changed volume.
        const float EarlierVolume = 0.4f;
        using var host = Menu(h =>
        {
            h.World.Audio.masterVolume = EarlierVolume;
            h.Prefs.SetInt(key, 7);
            // For the sound case vibration must be on, or the 30 ms pulse couldn't be seen; for
            // the vibration case this keeps the 7.
            h.Prefs.SetInt(Keys.Vib, key == Keys.Vib ? 7 : 1);
        });
        // Start-up neither applied nor rewrote it: the volume is the one the run had, the switch keeps its authored face.
        var image = key == Keys.Sound ? SoundSwitch(host) : VibSwitch(host);
        // In the vibration case Sound isn't stored, so start-up creates it as on and raises the
        // volume to 1.
        Assert.Equal(key == Keys.Sound ? EarlierVolume : 1f, host.World.Audio.masterVolume);
        Assert.Equal(7, host.Prefs.GetInt(key));
        Assert.Equal("ui/switch_on", image.sprite);

        var menu = host.Find<MainMenu>()!;
        if (key == Keys.Sound) menu.Sound(); else menu.VibrationClick();
        Assert.Equal("ui/switch_on", image.sprite);
        Assert.Equal(key == Keys.Sound ? EarlierVolume : 1f, host.World.Audio.masterVolume);
        Assert.Equal(7, host.Prefs.GetInt(key));
        // With "Vib" 7 the pulse itself is dropped by the gate.
        Assert.Equal(key == Keys.Sound ? new[] { 30 } : Array.Empty<int>(), host.Vibrations);
    }

    [Fact]
    public void Vibration_switch_off_gives_no_pulse_and_on_gives_50_then_30()
    {
        using var host = Menu();
        var menu = host.Find<MainMenu>()!;
        menu.VibrationClick();
        // The setting starts at 1, so the first press turns it off, and the press itself must
        // already be silent.
        Assert.Empty(host.Vibrations);
        Assert.Equal(0, host.Prefs.GetInt(Keys.Vib));
        Assert.Contains("Vibrate off", host.Log);
        menu.VibrationClick();
        // Switching on gives the 50 ms pulse first and then the usual 30 ms one of a button press.
        Assert.Equal(new[] { 50, 30 }, host.Vibrations);
        Assert.Equal("ui/switch_on", VibSwitch(host).sprite);
    }

    [Fact]
    public void Sound_switch_toggles_volume_and_plays_no_click()
    {
        using var host = Menu();
        host.Pointer.Click(host.Find("Canvas/Settings")!);
        // Counted after the settings panel is opened, because that press plays a click of its own.
        var clicks = host.SoundsPlayed.Count(c => c == Clips.Click);
        host.Pointer.Click(host.Find("Canvas/SettingsPanel/SoundRow/SoundSwitch")!);
        Assert.Equal(0f, host.World.Audio.masterVolume);
        Assert.Equal(0, host.Prefs.GetInt(Keys.Sound));
        Assert.Equal(clicks, host.SoundsPlayed.Count(c => c == Clips.Click));
    }

    [Fact]
    public void Settings_panel_shows_the_rectangle_ad_while_open_then_asks_for_the_setting_interstitial()
    {
        using var host = Menu();
        host.Pointer.Click(host.Find("Canvas/Settings")!);
        var panel = host.Find("Canvas/SettingsPanel")!;
        Assert.True(panel.activeSelf);
        Assert.True(host.Find("Canvas/SettingsWall")!.activeSelf);
        Assert.Equal("ShowMREC", host.AdRequests[^1]);
        host.Pointer.Click(host.Find("Canvas/SettingsPanel/Close")!);
        Assert.False(panel.activeSelf);
        Assert.False(host.Find("Canvas/SettingsWall")!.activeSelf);
        // The rectangle has to be removed before the interstitial is requested.
        Assert.Equal(new[] { "DestroyMREC", "ShowInterstitial Setting" }, host.AdRequests.TakeLast(2));
        // One pulse and one click for opening, and the same again for closing.
        Assert.Equal(new[] { 30, 30 }, host.Vibrations);
        Assert.Equal(2, host.SoundsPlayed.Count(c => c == Clips.Click));
    }

    [Fact]
    public void Play_clicks_and_asks_for_the_hub_which_this_build_answers_with_a_log_line()
    {
        using var host = Menu();
        host.Pointer.Click(host.Find("Canvas/Play")!);
        host.Step(5);
        Assert.Contains(Clips.Click, host.SoundsPlayed);
        // The expected result depends on whether the scene table holds the hub: without it the
        // menu stays active and the missing name is logged.
        if (!host.World.Scenes.Table.Contains(Scenes.MainCar1))
        {
            Assert.Equal(Scenes.MainMenu, host.ActiveScene);
            Assert.Contains(host.Log, l => l.Contains("\"MainCar1\""));
        }
        else Assert.Equal(Scenes.MainCar1, host.ActiveScene);
    }

    /// <summary>
    /// The row with a quote and shell characters begins with https and is still refused, so the
    /// scheme alone doesn't decide.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("bundled:privacy.html", true)]
    [InlineData("http://example.org", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://x.org/\" && rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_https_or_the_bundled_page_is_opened(string link, bool opened)
    {
        using var host = Menu(h => { });
        // The settings are replaced after the menu has started, so the link has to be read when
        // the button is pressed.
        host.World.Services.Set(new GameSettings { PrivacyPolicy = link });
        host.Find<MainMenu>()!.privacypolicy();
        Assert.Equal(opened ? new[] { link } : Array.Empty<string>(), host.Links.Opened);
    }

    [Theory]
    [InlineData("", "Canvas/Rate")]
    [InlineData("", "Canvas/SettingsPanel/RateUs")]
    [InlineData("http://store.example/fix-shine", "Canvas/Rate")]
    [InlineData("https://store.example/fix-shine", "Canvas/Rate")]
    [InlineData("https://store.example/fix-shine", "Canvas/SettingsPanel/RateUs")]
    public void Rate_us_opens_a_configured_https_store_page_and_otherwise_the_stars_never_a_dead_link(string page, string button)
    {
        // The store page is given to the host when it is built, before the menu scene loads.
        using var host = GameHost.Headless(settings: new GameSettings { StorePage = page });
        host.LoadScene(Scenes.MainMenu);
        host.Step(2);
        // This button sits inside the settings panel, which must be open before the pointer can
        // press it.
        if (button.Contains("SettingsPanel")) host.Pointer.Click(host.Find("Canvas/Settings")!);
        host.Pointer.Click(host.Find(button)!);
        var menu = host.Find<MainMenu>()!;
        // A plain http page counts as not configured and leads to the stars, just like an empty
        // one.
        var configured = page.StartsWith("https://", StringComparison.Ordinal);
        Assert.Equal(configured ? new[] { page } : Array.Empty<string>(), host.Links.Opened);
        Assert.Equal(!configured, menu.ratePanel.rateUs.activeSelf);
        if (configured) return;

        // A low rating from the player's own button is thanked too, and counts none of the hub's three showings.
        host.Pointer.Click(menu.ratePanel.star[1].gameObject);
        // Long enough for the panel's delay of about half a second between the tap and its
        // closing.
        host.Run(0.6f);
        Assert.False(menu.ratePanel.rateUs.activeSelf);
        Assert.Equal(new[] { ToastStoreReview.ThankYou }, host.Toasts.Shown.Select(t => t.Text));
        // Both counters stay at 0, so opening the stars from here doesn't use up or silence the
        // automatic showings.
        Assert.Equal((0, 0), (host.Prefs.GetInt(Keys.Rate), host.Prefs.GetInt(Keys.CanSHow)));
    }

    [Fact]
    public void The_game_ships_without_a_store_page_so_no_placeholder_address_is_ever_opened()
    {
        var settings = new GameSettings();
        Assert.Equal(("", ""), (settings.StorePage, settings.SecondStorePage));
    }
}
