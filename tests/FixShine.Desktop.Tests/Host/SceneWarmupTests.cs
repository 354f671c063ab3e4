/*
 * Checks that SceneWarmup builds scenes in the background without touching the player's own host,
 * and that JitWarmup gets through the assemblies it is given. Warm returns a task for one scene,
 * Finished is the task for the whole list. The tests race each of them against a Task.Delay, so a
 * build that hangs fails an Assert.Same instead of blocking the run.
 */
using FixShine.Assets;
using FixShine.Desktop.Host;
using FixShine.Desktop.Textures;
using FixShine.Engine.Logging;
using FixShine.Engine.Prefs;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Desktop.Tests.Host;

/// <summary>Scenes built ahead in a throwaway world: done in the background, never seen by the player's world.</summary>
public class SceneWarmupTests
{
    [Fact]
    public async Task Every_scene_is_built_ahead_without_a_line_or_a_change_in_the_players_world()
    {
        using var player = GameHost.Headless();
        // Not stepped: a stepped world left idle while the test waits would be reported by the hang monitor.
        player.LoadScene(Scenes.MainMenu);
        // Counted after LoadScene, so that the menu's own lines do not pass for lines of the
        // warm-up.
        var linesBefore = player.Log.Count;
        var flowLines = new List<string>();
        // The listener may be called on a worker thread, so adding to the list and reading it both
        // take the lock.
        using var flow = Log.Attach((_, line) => { lock (flowLines) flowLines.Add(line); });
        using var dir = new TempDir();
        var catalog = new SpriteCatalog(new SpriteLibrary(SpriteCatalog.DefaultSpritesRoot, dir.Path));

        using var warmup = new SceneWarmup(catalog, SceneWarmup.Order(player.World.Scenes.Table, Scenes.MainMenu));
        var hub = warmup.Warm(Scenes.MainCar1);
        Assert.Same(hub, await Task.WhenAny(hub, Task.Delay(TimeSpan.FromSeconds(60))));
        Assert.Same(warmup.Finished, await Task.WhenAny(warmup.Finished, Task.Delay(TimeSpan.FromSeconds(120))));

        Assert.Equal(Scenes.MainMenu, player.ActiveScene);
        Assert.Equal(linesBefore, player.Log.Count);
        lock (flowLines) Assert.Empty(flowLines);
    }

    [Fact]
    public async Task A_scene_asked_for_again_is_built_again_only_once_the_progress_has_moved_on()
    {
        var progress = new MemoryPreferenceStore();
        using var warmup = new SceneWarmup(null, new[] { Scenes.MainCar1 }, progress: progress);
        var first = warmup.Warm(Scenes.MainCar1);
        Assert.Same(first, await Task.WhenAny(first, Task.Delay(TimeSpan.FromSeconds(60))));

        Assert.True(warmup.Warm(Scenes.MainCar1).IsCompleted, "same progress: nothing new to build");
        // One changed preference is enough to make the earlier build stale. Once the new build is
        // done, Warm gives a completed task again until the store next changes.
        progress.SetInt(Keys.Leaf, 1);
        var again = warmup.Warm(Scenes.MainCar1);
        Assert.False(again.IsCompleted, "the hub in leaf mode takes other paths: built again");
        Assert.Same(again, await Task.WhenAny(again, Task.Delay(TimeSpan.FromSeconds(60))));
        Assert.True(warmup.Warm(Scenes.MainCar1).IsCompleted);
    }

    [Fact]
    public void A_scene_not_on_the_list_is_not_waited_for()
    {
        // With nothing on the list no build will ever come, so a task left open here would hold
        // its caller for good.
        using var warmup = new SceneWarmup(null, Array.Empty<string>());
        Assert.True(warmup.Warm("NoSuchScene").IsCompleted);
    }

    [Fact]
    public void Compiling_the_game_ahead_goes_through_every_assembly_without_an_error()
    {
        Assert.True(JitWarmup.Run(JitWarmup.GameAssemblies) > 0);
        // raylib's bindings too: their native calls are bound ahead, none is made.
        Assert.True(JitWarmup.Run(JitWarmup.HostAssembly) > 0);
    }
}
