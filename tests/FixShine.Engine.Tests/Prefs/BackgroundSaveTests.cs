/*
 * Runs a preference store with background writing turned on against a real temp folder and checks
 * what reaches the disk while the calling thread carries on. The tests call FlushInBackground
 * after changes, as a game step would, and use Flush or Dispose as the point by which the last
 * state must be on disk. SaveFileCheck reads the saved file by path, apart from the store under
 * test. The last test drives SaveWriter alone: hand over a snapshot, wait until idle, take the
 * outcome.
 */
using FixShine.Engine.Prefs;

namespace FixShine.Engine.Tests.Prefs;

/// <summary>Step-end saves written by a worker: whole states in order, failures told on the game's thread, nothing lost at the end.</summary>
public sealed class BackgroundSaveTests : IDisposable
{
    readonly PrefsTestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    FilePreferenceStore Store() => new(_folder.Main) { WritesInBackground = true };

    /// <summary>
    /// Polls until the condition holds or the time runs out. The condition runs at least twice, so
    /// it must tolerate repeats; some callers flush inside it on purpose.
    /// </summary>
    static bool Within(Func<bool> done, int ms = 5000)
    {
        var until = DateTime.UtcNow.AddMilliseconds(ms);
        while (!done() && DateTime.UtcNow < until) Thread.Sleep(2);
        return done();
    }

    [Fact]
    public async Task Every_save_on_disk_is_one_whole_state_they_land_in_order_and_the_last_wins()
    {
        var store = Store();
        var seen = new List<int>();
        using var stop = new CancellationTokenSource();
        var reader = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                // No ints to read, as before the first save lands, means look again.
                if (SaveFileCheck.Of(_folder.Main).Ints is not { } ints) continue;
                // Two keys set in the same step are always saved together.
                Assert.Equal(ints.GetValueOrDefault("coins"), ints.GetValueOrDefault("gems"));
                seen.Add(ints.GetValueOrDefault("coins"));
            }
        });
        for (int step = 1; step <= 200; step++)
        {
            store.SetInt("coins", step);
            store.SetInt("gems", step);
            store.FlushInBackground();
        }
        store.Flush();
        stop.Cancel();
        // Awaiting the reader rethrows an assertion that failed inside its task.
        await reader;

        Assert.Equal(200, SaveFileCheck.Of(_folder.Main).Ints!["coins"]);
        // Repeats are fine, since the reader may see one save several times; only a step back,
        // such as 5 then 4, breaks the sorted order.
        Assert.Equal(seen.Order(), seen);
    }

    [Fact]
    public void A_save_that_fails_in_the_background_is_told_once_on_the_callers_thread_and_retried()
    {
        var store = Store();
        var told = new List<(SaveTroubleKind Kind, int Thread)>();
        store.ReportTroubleTo(t => told.Add((t.Kind, Environment.CurrentManagedThreadId)));
        using var warnings = new WarningCapture();
        // A folder squatting on the temp name makes every save fail until it goes.
        Directory.CreateDirectory(_folder.Temp);
        store.SetInt("coins", 300);
        store.FlushInBackground();

        // The write fails on the worker, but the report must carry this thread's id, so the loop
        // keeps calling into the store from here.
        Assert.True(Within(() => { store.FlushInBackground(); return told.Count > 0; }));
        // Twenty more calls while the folder still blocks saving must add neither a report nor a
        // warning.
        for (int i = 0; i < 20; i++) { store.FlushInBackground(); Thread.Sleep(2); }
        Assert.Equal(new[] { (SaveTroubleKind.SaveFailing, Environment.CurrentManagedThreadId) }, told);
        Assert.Single(warnings.Lines);
        Assert.False(File.Exists(_folder.Main));

        Directory.Delete(_folder.Temp);
        Assert.True(Within(() => { store.FlushInBackground(); return File.Exists(_folder.Main); }));
        store.Flush();
        Assert.Equal(300, new FilePreferenceStore(_folder.Main).GetInt("coins"));
        Assert.Single(told);
    }

    [Fact]
    public void Closing_the_store_waits_for_the_save_still_being_written()
    {
        var store = Store();
        store.SetInt("coins", 7);
        store.FlushInBackground();
        store.SetInt("coins", 8);
        store.FlushInBackground();
        store.Dispose();

        Assert.Equal(8, SaveFileCheck.Of(_folder.Main).Ints!["coins"]);
        Assert.False(File.Exists(_folder.Temp));
    }

    [Fact]
    public void A_write_that_throws_something_unforeseen_is_that_saves_failure_and_the_next_save_is_still_written()
    {
        var written = new List<byte>();
        var writer = new SaveWriter(snapshot =>
        {
            if (snapshot[0] == 1) throw new InvalidOperationException("broken");
            written.Add(snapshot[0]);
        });
        writer.Hand([1]);
        writer.WaitIdle();
        Assert.IsType<InvalidOperationException>(writer.TakeOutcome().Failure);

        writer.Hand([2]);
        writer.WaitIdle();
        // The first failure was already taken above, so this outcome belongs to the second
        // snapshot alone.
        Assert.Equal((true, (Exception?)null), writer.TakeOutcome());
        Assert.Equal(new byte[] { 2 }, written);
    }
}
