/*
 * Exercises desktop behaviour against the game's main menu, run headless with no real window.
 * WindowSession is fed focus changes and a window place by hand, and its answers, mute callback
 * and saved settings are checked. The settings panel is worked through simulated pointer input,
 * with an in-memory preferences service put in place before the panel opens so that its rows read
 * and write that one.
 */
using System.Numerics;
using FixShine.Desktop.Host;
using FixShine.Desktop.Window;
using FixShine.Engine.Ui;
using FixShine.Game.Platform;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Desktop.Tests.Window;

/// <summary>Focus, the keyboard's primary button and the settings panel's desktop rows, on the real home scene.</summary>
public class DesktopComfortTests
{
    static GameHost Home()
    {
        var host = GameHost.Headless();
        host.LoadScene(Scenes.MainMenu);
        host.Step(5);
        return host;
    }

    /// <summary>
    /// The two settings act apart: the second row mutes without pausing, and the third pauses
    /// without muting.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, false, false)]
    public void Losing_focus_pauses_and_mutes_as_chosen_and_regaining_it_undoes_both(bool pauseSetting, bool muteSetting, bool paused, bool muted)
    {
        using var host = Home();
        using var dir = new TempDir();
        var prefs = new DesktopPreferences(dir.Path, new DesktopSettings { PauseOnFocusLoss = pauseSetting, MuteOnFocusLoss = muteSetting }, host.World, null, null);
        var mute = false;
        var session = new WindowSession(prefs, m => mute = m, () => null, null, null, null);
        // Needed first: a session that has never had the focus doesn't pause when told it has
        // none.
        Assert.False(session.Update(focused: true));
        Assert.Equal(paused, session.Update(focused: false));
        // A second unfocused update gives the same answer, so the result is the current state and
        // not a one-time signal.
        Assert.Equal(paused, session.Update(focused: false));
        Assert.Equal(muted, mute);
        Assert.False(session.Update(focused: true));
        Assert.False(mute);
    }

    [Fact]
    public void A_window_that_never_had_the_focus_does_not_pause()
    {
        using var host = Home();
        using var dir = new TempDir();
        var prefs = new DesktopPreferences(dir.Path, new DesktopSettings(), host.World, null, null);
        var session = new WindowSession(prefs, _ => { }, () => null, null, null, null);
        for (int i = 0; i < 10; i++) Assert.False(session.Update(focused: false));
        // With FollowsFocus off, even a real loss of focus after having it doesn't pause.
        var scripted = new WindowSession(prefs, _ => { }, () => null, null, null, null) { FollowsFocus = false };
        scripted.Update(true);
        Assert.False(scripted.Update(false));
    }

    [Fact]
    public void The_window_place_is_remembered_at_close_and_fullscreen_keeps_the_last_windowed_one()
    {
        using var host = Home();
        using var dir = new TempDir();
        var prefs = new DesktopPreferences(dir.Path, new DesktopSettings(), host.World, null, null);
        WindowPlacement? now = new WindowPlacement(10, 20, 600, 1066);
        // The callback reads the variable each time it is called, so setting it to null below is
        // seen by the next update.
        var session = new WindowSession(prefs, _ => { }, () => now, null, null, null);
        session.Update(true);
        now = null;   // went fullscreen
        // A null place must not wipe the one remembered from the update before; Close then saves
        // that one together with the fullscreen flag.
        session.Update(true);
        session.Close(fullscreen: true);
        var saved = DesktopSettings.Load(dir.Path);
        Assert.Equal(new WindowPlacement(10, 20, 600, 1066), saved.Window);
        Assert.True(saved.Fullscreen);
    }

    [Fact]
    public void Enter_presses_the_one_primary_button_and_nothing_while_a_panel_covers_it()
    {
        using var host = Home();
        // Opens the settings panel over the home scene, so the primary button is covered and the
        // press must be refused.
        host.Pointer.Click(host.Find("Canvas/Settings")!);
        Assert.False(PrimaryButton.TryPress(host.World));
        Assert.True(PanelCloser.TryClose(host.World));
        host.Step();
        Assert.True(PrimaryButton.TryPress(host.World));
        // Gives the scene change a second of game time to finish before the active scene is
        // checked.
        host.Run(1f);
        Assert.Equal(Scenes.MainCar1, host.ActiveScene);
    }

    [Fact]
    public void The_settings_rows_show_and_change_the_desktop_preferences()
    {
        using var host = Home();
        var prefs = new InMemoryDesktopPreferences { SaveFolder = "~/.local/share/fix-shine" };
        host.World.Services.Set<IDesktopPreferences>(prefs);
        // Set before the panel opens, so the switch must start from the stored value and not from
        // a default.
        prefs.PauseOnFocusLoss = false;
        host.Pointer.Click(host.Find("Canvas/Settings")!);
        var pause = host.Find("Canvas/SettingsPanel/PauseInBackgroundRow/PauseInBackgroundSwitch")!;
        Assert.Equal("ui/switch_off", pause.GetComponent<Image>()!.sprite);
        Assert.Equal("~/.local/share/fix-shine", host.Find("Canvas/SettingsPanel/SaveFolderRow/Path")!.GetComponent<Label>()!.text);

        host.Pointer.Click(pause);
        // The click must change both the stored value and the picture on the switch.
        Assert.True(prefs.PauseOnFocusLoss);
        Assert.Equal("ui/switch_on", pause.GetComponent<Image>()!.sprite);
        host.Pointer.Click(host.Find("Canvas/SettingsPanel/ReduceMotionRow/ReduceMotionSwitch")!);
        Assert.True(prefs.ReduceMotion);
        host.Pointer.Click(host.Find("Canvas/SettingsPanel/SaveFolderRow/OpenFolder")!);
        // Counts the requests, so the test opens no real folder.
        Assert.Equal(1, prefs.FolderOpens);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.8f)]
    public void Dragging_the_music_slider_sets_the_volume_where_it_is_let_go(float target)
    {
        using var host = Home();
        var prefs = new InMemoryDesktopPreferences();
        host.World.Services.Set<IDesktopPreferences>(prefs);
        host.Pointer.Click(host.Find("Canvas/Settings")!);
        var track = host.Find("Canvas/SettingsPanel/MusicRow/MusicSlider")!.GetComponent<RectTransform>()!;
        var c = track.CanvasCorners();
        // The usable track is inset by 28 at each end. On a track from 0 to 400 it runs from 28 to
        // 372, so a target of 0.25 lies at 28 + 344 * 0.25 = 114.
        float left = c[0].X + 28, right = c[2].X - 28, y = (c[0].Y + c[2].Y) / 2;
        // Pressing at the full end, away from both targets, means that the final volume can only
        // come from the drag.
        host.Pointer.PressScreen(new Vector2(right, y));
        // Moves the pointer while it is still held; the step lets the slider handle the move
        // before the release.
        host.World.Pointer.Feed(true, new Vector2(left + (right - left) * target, y));
        host.Step();
        host.Pointer.ReleaseScreen(new Vector2(left + (right - left) * target, y));
        Assert.Equal(target, prefs.MusicVolume, 2);
        Assert.Equal(target, host.Find("Canvas/SettingsPanel/MusicRow/MusicSlider/Fill")!.GetComponent<Image>()!.fillAmount, 2);
    }

    [Fact]
    public void A_press_off_the_slider_then_a_drag_over_it_leaves_the_volume_alone()
    {
        using var host = Home();
        var prefs = new InMemoryDesktopPreferences();
        host.World.Services.Set<IDesktopPreferences>(prefs);
        host.Pointer.Click(host.Find("Canvas/Settings")!);
        var c = host.Find("Canvas/SettingsPanel/MusicRow/MusicSlider")!.GetComponent<RectTransform>()!.CanvasCorners();
        var y = (c[0].Y + c[2].Y) / 2;
        // The press lands 200 to the left of the slider, so the slider doesn't own the drag that
        // follows.
        host.Pointer.PressScreen(new Vector2(c[0].X - 200, y));
        host.World.Pointer.Feed(true, new Vector2(c[0].X + 40, y));
        host.Step();
        host.Pointer.ReleaseScreen(new Vector2(c[0].X + 40, y));
        // Still the starting volume. Had the slider followed the pointer, 40 in from its left edge
        // would have set it close to 0.
        Assert.Equal(1f, prefs.MusicVolume);
    }
}
