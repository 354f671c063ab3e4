/*
 * Checks Restoring, whose progress runs down: the surface starts full, and painting lowers the
 * share that is left until it reaches cleanArea. Nothing counts until StartFill has been called,
 * and completion is reported a second after the threshold is met. Build sets up a restore-mode
 * ScratchRow with a bar and a tick, counts completions in a Task and returns a host the caller
 * must dispose. The tests rub a number of cells out of a hundred and advance the clock.
 */
using FixShine.Engine.Scratch;
using FixShine.Engine.Ui;
using FixShine.Game.Testing;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Toolkit;

public class RestoringTests
{
    sealed class Task
    {
        public ScratchRow Row = null!;
        public Restoring Restoring = null!;
        public Image Bar = null!;
        public int Completed;
    }

    static (GameHost Host, Task Task) Build(float cleanArea, float progressAdd = 0f, bool withBar = true)
    {
        var task = new Task();
        var host = Rig.Host(scene =>
        {
            task.Row = ScratchRow.Add(scene, ScratchMode.Restore);
            var canvas = scene.CreateObject("Canvas");
            task.Bar = canvas.AddChild("Fill").AddComponent<Image>();
            task.Bar.fillAmount = 0f;
            var tick = canvas.AddChild("Tick");
            tick.SetActive(false);
            task.Restoring = task.Row.Surface.gameObject.AddComponent<Restoring>();
            task.Restoring.scratchSurface = task.Row.Surface;
            // Without a bar only the component's reference is null; the tick is bound in either
            // case.
            task.Restoring.progressBar = withBar ? task.Bar : null;
            task.Restoring.barTick = tick;
            task.Restoring.cleanArea = cleanArea;
            task.Restoring.progressAdd = progressAdd;
            task.Restoring.OnTaskComp.AddListener(() => task.Completed++);
        });
        return (host, task);
    }

    [Fact]
    public void Never_completes_before_StartFill_however_much_is_painted()
    {
        var (host, task) = Build(0.5f);
        using var _ = host;
        // Paints the whole surface, which would meet any threshold if the component were already
        // listening.
        task.Row.Rub(host, 100);
        host.Run(2f);
        Assert.Equal(0, task.Completed);
        Assert.Equal(0f, task.Bar.fillAmount);
        Assert.True(task.Row.Surface.inputEnabled);
    }

    [Theory]
    [InlineData(0.5f, 49, false)]
    [InlineData(0.5f, 50, true)]
    [InlineData(0.2f, 80, true)]
    [InlineData(0.2f, 79, false)]
    public void Completes_at_or_below_the_threshold_once_StartFill_has_run(float cleanArea, int painted, bool completes)
    {
        var (host, task) = Build(cleanArea);
        using var _ = host;
        for (int i = 0; i < 5; i++) task.Restoring.StartFill(); // bound to a per-frame event: subscribes once
        // The share left is what is compared: 80 painted cells leave 0.2 and complete at a
        // threshold of 0.2, while 79 leave 0.21 and do not.
        task.Row.Rub(host, painted);
        host.Run(1.5f);
        Assert.Equal(completes ? 1 : 0, task.Completed);
        Assert.Equal(completes, task.Restoring.barTick.activeSelf);
        // Completion restores the rest, so 50 painted cells also end at 0.
        if (completes) Assert.Equal(0f, task.Row.Surface.Progress);
        if (completes) Assert.Contains("Cleaned", host.Log);
    }

    [Fact]
    public void The_bar_is_full_before_completion_when_the_threshold_is_below_half()
    {
        var (host, task) = Build(0.3f);
        using var _ = host;
        task.Restoring.StartFill();
        // The bar would be 2 x 0.55 = 1.1 and is capped at 1, while 0.45 is still left, above the
        // threshold of 0.3.
        task.Row.Rub(host, 55);
        Assert.Equal(0, task.Completed);
        Assert.Equal(1f, task.Bar.fillAmount);
        // Brings the total to 70 cells, which leaves exactly 0.3 and starts the one-second wait.
        task.Row.Rub(host, 15);
        host.Run(0.95f);
        Assert.Equal(0, task.Completed);
        host.Run(0.1f);
        Assert.Equal(1, task.Completed);
        host.Run(2f);
        Assert.Equal(1, task.Completed);
        // The log line must come once as well, not again with later reports.
        Assert.Single(host.Log, l => l == "Cleaned");
    }

    [Theory]
    [InlineData(0f, 20, 0.4f)]
    [InlineData(0.25f, 20, 0.65f)]
    public void The_bar_shows_twice_the_restored_share_plus_the_added_amount(float progressAdd, int painted, float fill)
    {
        // A threshold of 0.1 needs 90 painted cells, so 20 cannot complete the task and fill the
        // bar that way.
        var (host, task) = Build(0.1f, progressAdd);
        using var _ = host;
        task.Restoring.StartFill();
        task.Row.Rub(host, painted);
        // The second row gives 2 x 0.2 + 0.25 = 0.65.
        Assert.Equal(fill, task.Bar.fillAmount, 3);
    }

    [Fact]
    public void Without_a_bar_it_completes_but_shows_no_tick()
    {
        var (host, task) = Build(0.5f, withBar: false);
        using var _ = host;
        task.Restoring.StartFill();
        task.Row.Rub(host, 60);
        host.Run(1.5f);
        Assert.Equal(1, task.Completed);
        // The tick goes with the bar: it is bound here, yet stays hidden when there is no bar, and
        // the task completes regardless.
        Assert.False(task.Restoring.barTick.activeSelf);
    }
}
