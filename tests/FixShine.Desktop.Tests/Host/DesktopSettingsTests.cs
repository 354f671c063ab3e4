/*
 * Tests the saved desktop settings in a temporary folder: what Save writes, Load must read back,
 * and damaged text must give usable values instead of an exception. The later part covers
 * WindowPlacementRules, which decides whether a remembered window position still fits the monitors
 * present.
 */
using FixShine.Desktop.Host;
using FixShine.Desktop.Window;

namespace FixShine.Desktop.Tests.Host;

/// <summary>settings.json: everything round-trips; damage falls back to defaults field by field where it can.</summary>
public class DesktopSettingsTests
{
    [Fact]
    public void Every_value_round_trips()
    {
        using var dir = new TempDir();
        var saved = new DesktopSettings
        {
            VibrationFeedback = false, Window = new WindowPlacement(-1200, 40, 700, 1244), Fullscreen = true,
            MusicVolume = 0.25f, EffectsVolume = 0.5f, PauseOnFocusLoss = false, MuteOnFocusLoss = false, ReduceMotion = true,
        };
        Assert.True(saved.Save(dir.Path));
        // Load builds a new object, so this rests on DesktopSettings comparing by value, the
        // nested window placement included.
        Assert.Equal(saved, DesktopSettings.Load(dir.Path));
    }

    /// <summary>
    /// The texts are broken JSON, nothing, an array in place of an object, and values of the wrong
    /// type.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{\"MusicVolume\":\"loud\"}")]
    [InlineData("{\"Window\":[1,2]}")]
    public void A_damaged_file_gives_the_defaults(string text)
    {
        using var dir = new TempDir();
        File.WriteAllText(DesktopSettings.PathIn(dir.Path), text);
        Assert.Equal(new DesktopSettings(), DesktopSettings.Load(dir.Path));
    }

    /// <summary>
    /// Here the JSON and its types are valid and only one value is out of range: a volume above or
    /// below its limits, a window 5 wide, or one placed at X 2000000000.
    /// </summary>
    [Theory]
    [InlineData("{\"MusicVolume\":7,\"ReduceMotion\":true}", "music")]
    [InlineData("{\"EffectsVolume\":-1,\"ReduceMotion\":true}", "effects")]
    [InlineData("{\"Window\":{\"X\":0,\"Y\":0,\"Width\":5,\"Height\":900},\"ReduceMotion\":true}", "window")]
    [InlineData("{\"Window\":{\"X\":2000000000,\"Y\":0,\"Width\":540,\"Height\":960},\"ReduceMotion\":true}", "window")]
    public void An_out_of_range_value_falls_back_alone(string text, string field)
    {
        using var dir = new TempDir();
        File.WriteAllText(DesktopSettings.PathIn(dir.Path), text);
        var read = DesktopSettings.Load(dir.Path);
        // Shows that the file was really read: rejecting the bad value must not throw away its
        // neighbours.
        Assert.True(read.ReduceMotion, "the good value beside it is kept");
        var defaults = new DesktopSettings();
        switch (field)
        {
            case "music": Assert.Equal(defaults.MusicVolume, read.MusicVolume); break;
            case "effects": Assert.Equal(defaults.EffectsVolume, read.EffectsVolume); break;
            // A refused window has no substitute size. It is null, meaning no remembered place.
            default: Assert.Null(read.Window); break;
        }
    }

    [Fact]
    public void A_save_into_a_missing_folder_fails_softly()
    {
        using var dir = new TempDir();
        // Two folder levels are missing. Save reports this by returning false and does not throw.
        Assert.False(new DesktopSettings().Save(Path.Combine(dir.Path, "gone", "deeper")));
    }

    static readonly (int, int, int, int)[] OneScreen = { (0, 0, 1920, 1080) };
    /// <summary>
    /// Screens are x, y, width and height. The second lies to the left of the first and covers x
    /// from -1280 to 0, so negative window positions can be valid.
    /// </summary>
    static readonly (int, int, int, int)[] TwoScreens = { (0, 0, 1920, 1080), (-1280, 0, 1280, 1024) };

    /// <summary>
    /// On a screen 1080 high, a window at y 1050 still shows its top 30 pixels and is kept, while
    /// at 1075 only 5 remain and it is refused. At x -900 a window 540 wide ends at -360, which
    /// only the left screen shows. At x 1850 just 70 of its 540 pixels are on the 1920 wide screen,
    /// too few to count.
    /// </summary>
    public static TheoryData<WindowPlacement, (int, int, int, int)[], bool> Placements => new()
    {
        { new WindowPlacement(100, 50, 540, 960), OneScreen, true },
        // Mostly below the screen but its title bar is on it: still grabbable.
        { new WindowPlacement(100, 1050, 540, 960), OneScreen, true },
        { new WindowPlacement(100, 1075, 540, 960), OneScreen, false },
        { new WindowPlacement(-900, 50, 540, 960), OneScreen, false },
        { new WindowPlacement(-900, 50, 540, 960), TwoScreens, true },
        { new WindowPlacement(3000, 50, 540, 960), TwoScreens, false },
        { new WindowPlacement(1850, 50, 540, 960), OneScreen, false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_remembered_place_is_used_only_where_a_monitor_shows_its_title_bar(WindowPlacement saved, (int, int, int, int)[] monitors, bool usable)
    {
        // The answer is the saved placement unchanged or null; it is not moved to fit.
        Assert.Equal(usable ? saved : null, WindowPlacementRules.Usable(saved, monitors));
    }
}
