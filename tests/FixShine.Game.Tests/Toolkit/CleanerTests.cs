/*
 * Checks when a Cleaner calls its erasing task done, and what its bar, tick and mid event do on
 * the way. Build sets up an erase-mode ScratchRow with a Cleaner on its surface and counts both
 * events in a Task. The tests rub a number of cells, or erase everything, then advance the host's
 * clock, because completion is reported a second after the threshold is passed. Build hands the
 * host to its caller, who must dispose it.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Scratch;
using FixShine.Engine.Ui;
using FixShine.Game.Testing;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Toolkit;

public class CleanerTests
{
    sealed class Task
    {
        public ScratchRow Row = null!;
        public Cleaner Cleaner = null!;
        public Image Bar = null!;
        public int Completed, Mid;
    }

    static (GameHost Host, Task Task) Build(float cleanArea, float midProgress = 0.5f, float progressAdd = 0f)
    {
        var task = new Task();
        var host = Rig.Host(scene =>
        {
            task.Row = ScratchRow.Add(scene, ScratchMode.Erase);
            var canvas = scene.CreateObject("Canvas");
            task.Bar = canvas.AddChild("Fill").AddComponent<Image>();
            var tick = canvas.AddChild("Tick");
            // Starts hidden, so an active tick later can be put down to completion.
            tick.SetActive(false);
            task.Cleaner = task.Row.Surface.gameObject.AddComponent<Cleaner>();
            task.Cleaner.scratchSurface = task.Row.Surface;
            task.Cleaner.progressBar = task.Bar;
            task.Cleaner.barTick = tick;
            task.Cleaner.cleanArea = cleanArea;
            task.Cleaner.midProgress = midProgress;
            task.Cleaner.progressAdd = progressAdd;
            task.Cleaner.OnTaskComp.AddListener(() => task.Completed++);
            // Logs as well as counts, so a test can place this event among the lines the Cleaner
            // writes to the same log.
            task.Cleaner.onMidTask.AddListener(() => { task.Mid++; Log.Info("mid task"); });
        });
        return (host, task);
    }

    // Shares are cells of a hundred; "strictly above" the threshold, or all of it.
    [Theory]
    [InlineData(0.8f, 80, false)]
    [InlineData(0.8f, 81, true)]
    [InlineData(1f, 99, false)]
    [InlineData(1f, 100, true)]
    public void Completes_strictly_above_the_threshold_or_at_exactly_one(float cleanArea, int cells, bool completes)
    {
        var (host, task) = Build(cleanArea);
        using var _ = host;
        task.Row.Rub(host, cells);
        // Outlasts the one-second wait before OnTaskComp, so a count of 0 means the threshold was
        // not met.
        host.Run(1.5f);
        Assert.Equal(completes ? 1 : 0, task.Completed);
        Assert.Equal(!completes, task.Row.Surface.inputEnabled);
        Assert.Equal(completes, task.Cleaner.barTick.activeSelf);
        // Completion erases the rest: at a threshold of 0.8, 81 cells end at a progress of 1,
        // while 80 cells stay at 0.8.
        Assert.Equal(completes ? 1f : cells / 100f, task.Row.Surface.Progress, 3);
    }

    [Fact]
    public void Fires_OnTaskComp_once_a_second_after_the_threshold_however_many_reports_follow()
    {
        var (host, task) = Build(0.3f);
        using var _ = host;
        task.Row.Rub(host, 31);
        host.Run(0.95f);
        Assert.Equal(0, task.Completed);
        // The bar is already full during the wait, though only 31 of 100 cells were rubbed.
        Assert.Equal(1f, task.Bar.fillAmount);
        // Brings the total to 1.05 s, so the two runs bracket the one-second delay.
        host.Run(0.1f);
        Assert.Equal(1, task.Completed);
        host.Run(3f);
        Assert.Equal(1, task.Completed);
        Assert.True(task.Cleaner.barTick.activeSelf);
    }

    [Fact]
    public void A_report_past_both_thresholds_closes_first_then_fires_the_mid_event_in_the_same_call()
    {
        var (host, task) = Build(0.6f, midProgress: 0.4f);
        using var _ = host;
        // Takes the share from 0 to 1 in one go, past both 0.4 and 0.6.
        task.Row.Surface.EraseAll();
        var log = host.Log.ToList();
        Assert.True(log.IndexOf("This art piece is clear") < log.IndexOf("mid task"));
        Assert.Equal(1, task.Mid);
        Assert.Equal(0, task.Completed);
        host.Run(1.05f);
        Assert.Equal(1, task.Completed);
    }

    [Theory]
    [InlineData(0f, 20, 0.2f)]
    [InlineData(0.1f, 20, 0.3f)]
    [InlineData(0.95f, 20, 1f)]
    public void The_bar_shows_the_erased_share_plus_the_added_amount(float progressAdd, int cells, float fill)
    {
        // Both thresholds sit at 0.9, far above the 0.2 erased. In the last row the bar is 0.95 +
        // 0.2, capped at 1, yet no mid event fires: the added amount lifts the bar and not the
        // share that is tested.
        var (host, task) = Build(0.9f, midProgress: 0.9f, progressAdd: progressAdd);
        using var _ = host;
        task.Row.Rub(host, cells);
        Assert.Equal(fill, task.Bar.fillAmount, 3);
        Assert.Equal(0, task.Mid);
    }
}
