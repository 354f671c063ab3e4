/*
 * Plays the whole toolkit scene with the auto player, from the shut replay lock to the end panel
 * and on to the main menu, then checks the log, sounds and objects it left behind.
 */
using FixShine.Game.SceneBuilders;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Toolkit;

public class ToolkitSceneTests
{
    [Fact]
    public void The_auto_player_plays_the_toolkit_scene_from_start_to_end()
    {
        using var host = GameHost.Headless();
        host.LoadScene(Scenes.Toolkit);
        var demo = host.Find<ToolkitDemo>()!;
        var lockObject = demo.replayLock.gameObject;
        host.Step(2);
        Assert.True(lockObject.activeSelf); // the demo lock starts shut on every visit
        // Arguments are evaluated in order, so Diagnose runs after PlayUntil and describes the
        // point where play stopped.
        Assert.True(host.AutoPlayer.PlayUntil(() => demo.endPanel.Panel.activeSelf, 240f), Diagnose(host));
        host.Run(1.5f);
        Assert.False(lockObject.activeSelf);
        Assert.Equal(1, host.Prefs.GetInt(ToolkitScene.ReplayLock));
        Assert.True(host.AutoPlayer.PlayScene(30f));
        Assert.Equal(Scenes.MainMenu, host.ActiveScene);

        var log = host.Log;
        Assert.Single(log, l => l == "Cleaned");
        Assert.Contains("This art piece is Fill", log);
        Assert.Contains("This art piece is clear", log);
        Assert.Contains("Line drawing stopped: Max points reached or user stopped.", log);
        Assert.Contains(Clips.Fix, host.SoundsPlayed);
        // The main menu is active by now, so these checks rely on the demo reference taken before
        // play began.
        Assert.True(demo.mirror.IsPlaced);
        Assert.All(demo.bugs, b => Assert.False(b.objCol.enabled));
    }

    static string Diagnose(GameHost host)
    {
        // May be null if play has left the scene; the label then prints as empty.
        var demo = host.Find<ToolkitDemo>();
        return $"stuck at \"{demo?.stepLabel.text}\"; last log: {string.Join(" | ", host.Log.TakeLast(6))}";
    }
}
