/*
 * Checks that a recorded run, fed back into a fresh game, ends in the same state. Record drives a
 * headless host with the auto player while an InputRecorder writes the file; Replay starts a
 * second host from that file and steps it until the replayer has finished. Both return the integer
 * preferences and the analytics, which the tests compare. SlowPreparer holds back scene swaps
 * while recording, to imitate texture uploads. The remaining tests run the game as a child
 * process, to compare its printed state line and to see malformed recordings refused.
 */
using FixShine.Desktop.Cli;
using FixShine.Desktop.Host;
using FixShine.Desktop.Replay;
using FixShine.Desktop.Window;
using FixShine.Engine.Scenes;
using FixShine.Game;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Desktop.Tests.Replay;

/// <summary>A recorded run, played back on the deterministic loop, ends where the recording did.</summary>
public class RecordReplayTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    /// <summary>Plays a run with the auto player, recording it; returns the final keys and analytics.</summary>
    static (IReadOnlyDictionary<string, int> Keys, List<(string, string)> Analytics) Record(string path, Func<GameHost, bool> done,
        bool slowSwaps = false)
    {
        using var host = GameHost.Headless();
        var slow = slowSwaps ? new SlowPreparer(host) : null;
        // Registered before the first LoadScene, so no scene request can come ahead of it.
        if (slow != null) host.World.Services.Set<IScenePreparer>(slow);
        // The recorder starts before the first scene loads, and its block ends before the method
        // returns, so it is disposed by the time a caller opens the file.
        using (var recorder = InputRecorder.Start(host.World, path, GameSetup.FirstScene, noAds: false))
        {
            host.LoadScene(GameSetup.FirstScene);
            // The cap is 54,000 steps: a run that never reaches its goal fails at the assertion
            // below instead of looping forever.
            for (int i = 0; i < 60 * 60 * 15 && !done(host); i++)
            {
                // Uploads that are due complete before the step, so their scenes can go ahead in
                // it.
                slow?.Tick();
                host.AutoPlayer.FeedNext();
                host.World.Step();
            }
            Assert.True(done(host), $"the recorded run did not get there: {host.ActiveScene} at {host.World.Time.time:F0} s");
        }
        return (host.Prefs.IntegerEntries(), host.Analytics.ToList());
    }

    static (IReadOnlyDictionary<string, int> Keys, List<(string, string)> Analytics) Replay(string path)
    {
        var (rec, error) = RecordingFile.Load(path);
        Assert.True(rec != null, error);
        // The save and the random seed both come from the recording, so the replay starts where
        // the recorded run did.
        using var host = GameHost.WithStore(InputReplayer.StartingSave(rec!), rec!.Seed);
        var swaps = new List<RecordedSwap>();
        // Subscribed before LoadScene, so that the first scene's load is in the list too.
        host.World.Scenes.Loaded += name => swaps.Add(new RecordedSwap(host.World.Time.frameCount, name));
        var replayer = new InputReplayer(rec, host.World);
        // The replayer also stands in as the scene preparer, which lets it hold each swap back as
        // the recording demands.
        host.World.Services.Set<IScenePreparer>(replayer);
        host.LoadScene(rec.Scene);
        while (!replayer.Finished)
        {
            replayer.BeforeStep(a => KeyActions.Run(host.World, a));
            host.World.Step();
        }
        // The same scenes must load in the same order and at the same frame numbers, not merely
        // end alike.
        Assert.Equal(rec.Swaps, swaps);
        return (host.Prefs.IntegerEntries(), host.Analytics.ToList());
    }

    [Fact]
    public void A_recorded_car_garage_replays_to_the_same_keys_and_analytics()
    {
        using var dir = new TempDir();
        var file = Path.Combine(dir.Path, "car.rec");
        var recorded = Record(file, h => UntilGoal.Reached(h.World, UntilState.CarComplete));
        var replayed = Replay(file);
        // Sorted by key because a dictionary's order means nothing; the analytics below are
        // compared in the order they were logged.
        Assert.Equal(recorded.Keys.OrderBy(k => k.Key), replayed.Keys.OrderBy(k => k.Key));
        Assert.Equal(recorded.Analytics, replayed.Analytics);
        Assert.Equal(1, replayed.Keys[Keys.Mode]);
    }

    /// <summary>A window swaps scenes only once their textures are up; a headless replay must wait as long.</summary>
    sealed class SlowPreparer : IScenePreparer
    {
        readonly GameHost _host;
        /// <summary>
        /// Keyed by scene name. An entry leaves once its task completes, so a later request for
        /// that scene starts a new wait.
        /// </summary>
        readonly Dictionary<string, (long Frame, TaskCompletionSource Done)> _waiting = new();
        public SlowPreparer(GameHost host) => _host = host;
        // A second request for a scene whose sprites are on their way waits for the same upload.
        public Task Prepare(SceneDefinition scene)
        {
            // A scene first asked for at frame 100 is due at frame 137; asking again at frame 120
            // returns the same task and does not move that date.
            if (!_waiting.TryGetValue(scene.Name, out var w))
                _waiting[scene.Name] = w = (_host.World.Time.frameCount + 37, new TaskCompletionSource());
            return w.Done.Task;
        }
        public void Tick()
        {
            // ToList takes a snapshot, because the loop removes entries and SetResult may run
            // waiting code inline that calls Prepare again.
            foreach (var (name, w) in _waiting.Where(w => w.Value.Frame <= _host.World.Time.frameCount).ToList())
            {
                w.Done.SetResult();
                _waiting.Remove(name);
            }
        }
    }

    [Fact]
    public void Swaps_that_waited_for_textures_when_recorded_wait_as_long_in_a_headless_replay()
    {
        using var dir = new TempDir();
        var file = Path.Combine(dir.Path, "slow.rec");
        var recorded = Record(file, h => h.ActiveScene == Scenes.DoorScene && h.World.Time.time > 60, slowSwaps: true);
        // Proves that the recording holds a swap to this scene; without one, the replay would have
        // no wait to reproduce.
        Assert.Contains(File.ReadLines(file), l => l.StartsWith("s ") && l.EndsWith(Scenes.DoorScene));
        var replayed = Replay(file);
        Assert.Equal(recorded.Keys.OrderBy(k => k.Key), replayed.Keys.OrderBy(k => k.Key));
        Assert.Equal(recorded.Analytics, replayed.Analytics);
    }

    [Fact]
    public void The_command_line_replay_prints_the_recorded_runs_state_line()
    {
        using var dir = new TempDir();
        var file = Path.Combine(dir.Path, "run.rec");
        // The two runs get separate data folders, so the replay cannot pick up the save that the
        // recorded run left behind.
        var recorded = GameProcess.Run(Timeout, "--headless", "--autoplay", "--frames", "4000", "--data-dir", Path.Combine(dir.Path, "a"), "--record", file);
        Assert.True(recorded.Exit == 0, recorded.Err);
        var replayed = GameProcess.Run(Timeout, "--headless", "--replay", file, "--data-dir", Path.Combine(dir.Path, "b"));
        Assert.True(replayed.Exit == 0, replayed.Err);
        // Single throws unless exactly one state line was printed; Trim also drops a carriage
        // return left by the split.
        string State(string output) => output.Split('\n').Single(l => l.StartsWith("state:")).Trim();
        Assert.Equal(State(recorded.Out), State(replayed.Out));
        Assert.Contains("Task=", State(replayed.Out));
    }

    [Theory]
    [InlineData("", "empty")]
    [InlineData("not json\n", "header")]
    [InlineData("{\"format\":\"fixshine-input\",\"version\":2,\"scene\":\"MainMenu\"}\n", "version 2")]
    [InlineData("{\"format\":\"fixshine-input\",\"version\":1,\"scene\":\"MainMenu\"}\np 3 1 10\n", "line 2")]
    [InlineData("{\"format\":\"fixshine-input\",\"version\":1,\"scene\":\"MainMenu\"}\np 9 1 10 10\np 3 0 10 10\n", "line 3")]
    [InlineData("{\"format\":\"fixshine-input\",\"version\":1,\"scene\":\"MainMenu\"}\np 3 1 NaN 10\n", "line 2")]
    public void A_recording_that_will_not_do_is_refused_with_the_reason(string text, string reason)
    {
        using var dir = new TempDir();
        var file = Path.Combine(dir.Path, "bad.rec");
        File.WriteAllText(file, text);
        var (rec, error) = RecordingFile.Load(file);
        Assert.Null(rec);
        Assert.Contains(reason, error);
        var run = GameProcess.Run(Timeout, "--headless", "--replay", file, "--data-dir", Path.Combine(dir.Path, "d"));
        // The command line must refuse the same file with exit code 2 and name the option at
        // fault.
        Assert.Equal(2, run.Exit);
        Assert.Contains("--replay", run.Err);
    }
}
