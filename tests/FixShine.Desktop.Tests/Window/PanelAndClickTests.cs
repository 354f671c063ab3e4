/*
 * Exercises scripted clicks and panel closing on a headless main menu, with the settings panel's
 * visibility as the evidence. Home loads and settles the scene, and Drive then plays the window
 * loop's part by passing script output to the world's pointer. The Esc test calls PanelCloser
 * directly instead of sending a key.
 */
using FixShine.Desktop.Cli;
using FixShine.Desktop.Window;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Desktop.Tests.Window;

/// <summary>Esc and --click against the real home scene, headless.</summary>
public class PanelAndClickTests
{
    static GameHost Home()
    {
        var host = GameHost.Headless();
        host.LoadScene(Scenes.MainMenu);
        host.Step(5);
        return host;
    }

    /// <summary>
    /// A panel that is not found gives null, which counts as closed.
    /// </summary>
    static bool SettingsOpen(GameHost host) => host.Find("Canvas/SettingsPanel")?.activeInHierarchy == true;

    static void Drive(GameHost host, ClickScript script, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            // The script may have nothing to feed on a step. When it has, the pointer is fed
            // before the step, so that same step can act on it.
            if (script.Next(host.World) is { } p) host.World.Pointer.Feed(p.Held, p.Screen);
            host.World.Step();
        }
    }

    [Fact]
    public void Scripted_click_presses_the_object_at_its_path_when_due()
    {
        using var host = Home();
        var clicked = new List<string>();
        var script = new ClickScript(new[] { new ClickRequest("Canvas/Settings", 0.5f) });
        script.Clicked += (scene, click) => clicked.Add($"{scene}-{click.ShotName}");
        Drive(host, script, 20);
        Assert.False(SettingsOpen(host));   // not yet: 0.5 s is 30 steps
        // This makes 50 steps in all, leaving 20 after the due time for the press to open the
        // panel.
        Drive(host, script, 30);
        Assert.True(SettingsOpen(host));
        Assert.Equal(new[] { "MainMenu-settings" }, clicked);
    }

    [Fact]
    public void Click_on_a_missing_path_does_nothing()
    {
        using var host = Home();
        var script = new ClickScript(new[] { new ClickRequest("Canvas/NoSuchButton", 0f) });
        Drive(host, script, 10);
        Assert.False(SettingsOpen(host));
        // The click is skipped without throwing, but the log must name the missing path.
        Assert.Contains(host.Log, l => l.Contains("Canvas/NoSuchButton"));
    }

    [Fact]
    public void Esc_closes_the_open_panel_and_otherwise_does_nothing()
    {
        using var host = Home();
        Assert.False(PanelCloser.TryClose(host.World));
        host.Pointer.Click(host.Find("Canvas/Settings")!);
        Assert.True(SettingsOpen(host));
        Assert.True(PanelCloser.TryClose(host.World));
        host.Step();
        Assert.False(SettingsOpen(host));
    }
}
