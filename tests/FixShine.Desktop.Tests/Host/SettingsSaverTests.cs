/*
 * Runs DesktopPreferences with a SettingsSaver whose write action the test supplies, so a write
 * can be held up, broken off or made to fail. SaveIfDue takes the current time in seconds: a plain
 * call hands a rested change to a background writer, and a call with force, as at exit, returns
 * only when the writing is over. That is why the tests load settings.json straight after a forced
 * call.
 */
using FixShine.Desktop.Host;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Prefs;

namespace FixShine.Desktop.Tests.Host;

/// <summary>settings.json is written off the frame: never lost, never torn, the last change wins, on the disk at exit.</summary>
public sealed class SettingsSaverTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly World _world = new(new MemoryPreferenceStore());

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Each call gives fresh preferences over the same temp folder and world; the write action
    /// alone decides whether bytes reach the disk.
    /// </summary>
    DesktopPreferences Prefs(Action<byte[]> write) =>
        new(_dir.Path, new DesktopSettings(), _world) { Saver = new SettingsSaver(_dir.Path, write) };

    static void RealWrite(string dir, byte[] bytes) => DesktopSettings.Write(dir, bytes);

    [Fact]
    public void A_rested_change_is_handed_off_without_waiting_and_the_last_one_wins()
    {
        using var disk = new ManualResetEventSlim(false);
        // The hold ends by itself after 3 s. If SaveIfDue did wait for the disk, the test would
        // then fail on the stopwatch rather than hang, because disk.Set comes later on this same
        // thread.
        var prefs = Prefs(bytes => { disk.Wait(3000); RealWrite(_dir.Path, bytes); });
        prefs.MusicVolume = 0.3f;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // A time this far ahead makes the change count as rested, whatever delay the preferences
        // keep.
        prefs.SaveIfDue(double.MaxValue / 2);
        Assert.True(clock.ElapsedMilliseconds < 2500, "the frame waited for the disk"); // a waiting frame would take the 3 s the disk holds
        // More changes come while the first write is stuck: only the newest need land.
        prefs.MusicVolume = 0.6f;
        prefs.SaveIfDue(double.MaxValue / 2);
        prefs.EffectsVolume = 0.2f;
        prefs.SaveIfDue(double.MaxValue / 2);
        disk.Set();
        prefs.SaveIfDue(double.MaxValue, force: true);

        var saved = DesktopSettings.Load(_dir.Path);
        Assert.Equal((0.6f, 0.2f), (saved.MusicVolume, saved.EffectsVolume));
    }

    [Fact]
    public void A_change_that_has_not_rested_is_still_written_at_exit()
    {
        var prefs = Prefs(bytes => { Thread.Sleep(50); RealWrite(_dir.Path, bytes); });
        prefs.ReduceMotion = true;
        // At time 0 the change has not rested, so no file may appear until the forced call below.
        prefs.SaveIfDue(0);
        Assert.False(File.Exists(DesktopSettings.PathIn(_dir.Path)));
        prefs.SaveIfDue(double.MaxValue, force: true);
        Assert.True(DesktopSettings.Load(_dir.Path).ReduceMotion);
    }

    [Fact]
    public void A_crash_between_writes_leaves_the_last_whole_file_and_the_next_run_saves_over_its_leftovers()
    {
        // While this is false the writer works, which puts a whole file with 0.4 on the disk
        // before the crash.
        var crashed = false;
        var prefs = Prefs(bytes =>
        {
            if (!crashed) { RealWrite(_dir.Path, bytes); return; }
            // The game dies half-way through the next write: half a temp file, never renamed.
            File.WriteAllBytes(DesktopSettings.PathIn(_dir.Path) + AtomicFileWriter.TempSuffix, bytes[..(bytes.Length / 2)]);
            throw new IOException("killed");
        });
        prefs.MusicVolume = 0.4f;
        prefs.SaveIfDue(double.MaxValue, force: true);
        crashed = true;
        prefs.MusicVolume = 0.9f;
        // The IOException must not come out of this call, or the test would end here.
        prefs.SaveIfDue(double.MaxValue, force: true);

        var next = DesktopSettings.Load(_dir.Path);
        Assert.Equal(0.4f, next.MusicVolume);
        // This run starts from the loaded settings and sets no Saver of its own. The 0.4 must
        // survive next to the new 0.5, and the left-over temp file must be gone after the save.
        var nextRun = new DesktopPreferences(_dir.Path, next, _world) { EffectsVolume = 0.5f };
        nextRun.SaveIfDue(double.MaxValue, force: true);
        Assert.Equal((0.4f, 0.5f), (DesktopSettings.Load(_dir.Path).MusicVolume, DesktopSettings.Load(_dir.Path).EffectsVolume));
        Assert.False(File.Exists(DesktopSettings.PathIn(_dir.Path) + AtomicFileWriter.TempSuffix));
    }

    [Fact]
    public void A_failed_write_is_logged_once_and_written_again_once_the_disk_works()
    {
        // The decrement gives 2, 1 and 0 for the first three writes, which throw; the fourth gives
        // -1 and goes to the disk.
        var failures = 3;
        var warnings = new List<string>();
        using var _ = Log.Attach((level, line) => { if (level == LogLevel.Warn) lock (warnings) warnings.Add(line); });
        var prefs = Prefs(bytes =>
        {
            if (Interlocked.Decrement(ref failures) >= 0) throw new IOException("disk full");
            RealWrite(_dir.Path, bytes);
        });
        prefs.PauseOnFocusLoss = false;
        // The time passed in moves on a full second per round while the loop sleeps only 5 ms, so
        // any pause between retries goes by quickly.
        var now = Environment.TickCount64 / 1000.0;
        // Bounded by the wall clock, not a frame count: the writer runs on the shared pool, which the
        // parallel suite can keep busy for seconds.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(30) && !File.Exists(DesktopSettings.PathIn(_dir.Path)))
        {
            prefs.SaveIfDue(now += 1);
            Thread.Sleep(5);
        }
        // Finishes whatever is still on its way before the file is read.
        prefs.SaveIfDue(double.MaxValue, force: true);

        Assert.False(DesktopSettings.Load(_dir.Path).PauseOnFocusLoss);
        Assert.Single(warnings);
    }

    [Fact]
    public async Task A_write_that_fails_while_the_game_exits_is_written_once_more()
    {
        using var stuck = new ManualResetEventSlim(false);
        var calls = 0;
        var prefs = Prefs(bytes =>
        {
            // Only the first write is held and fails; the forced save has to bring about the
            // second one itself.
            if (Interlocked.Increment(ref calls) == 1) { stuck.Wait(3000); throw new IOException("disk full"); }
            RealWrite(_dir.Path, bytes);
        });
        prefs.PauseOnFocusLoss = false;
        prefs.SaveIfDue(double.MaxValue / 2);
        // The exit comes while that write is still on its way, and it fails.
        var exit = Task.Run(() => prefs.SaveIfDue(double.MaxValue, force: true));
        // Gives the forced save time to start waiting for the stuck write before that write is let
        // go.
        Thread.Sleep(50);
        stuck.Set();

        Assert.Same(exit, await Task.WhenAny(exit, Task.Delay(5000)));
        Assert.False(DesktopSettings.Load(_dir.Path).PauseOnFocusLoss);
    }
}
