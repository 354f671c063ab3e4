/*
 * Checks the hang watchdog from its handler list up to a running game. The timing test hands
 * made-up timestamps to Beat and CheckOnce, so it needs no real waiting, while the SleepThread
 * test stalls a real main loop. ANROperator.jProxy and ANRPulse.Watchdog are static and outlive a
 * single test, so a test that adds a handler there must take it away again.
 */
using System.Diagnostics;
using FixShine.Game.Platform.Watchdog;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Shell;

public class WatchdogTests
{
    /// <summary>
    /// Turns seconds into Stopwatch ticks, the unit the watchdog is given; the extra tick keeps
    /// even At(0) above zero.
    /// </summary>
    static long At(double seconds) => (long)(seconds * Stopwatch.Frequency) + 1;

    [Fact]
    public void The_monitor_is_created_once_however_many_threads_ask()
    {
        var seen = new ANRCallback?[16];
        Parallel.For(0, seen.Length, i =>
        {
            ANROperator.Create(ANROptimizer.TimeoutCheckDuration, ANROptimizer.CheckInterval);
            seen[i] = ANROperator.jProxy;
        });
        // Sixteen calls made in parallel must all have seen one proxy, so one distinct value is
        // left.
        var proxy = Assert.Single(seen.Distinct());
        Assert.NotNull(proxy!.jObject);
        // A later call with other durations must change neither the proxy nor the 3 and 5 second
        // settings checked below.
        ANROperator.Create(1, 1);
        Assert.Same(proxy, ANROperator.jProxy);
        Assert.Equal(TimeSpan.FromSeconds(3), ANRPulse.Watchdog!.Timeout);
        Assert.Equal(TimeSpan.FromSeconds(5), ANRPulse.Watchdog.CheckInterval);
    }

    [Fact]
    public void A_report_with_no_handler_does_nothing_and_a_failing_handler_does_not_stop_the_others()
    {
        var proxy = new ANRCallback();
        proxy.OnKillingProcess();
        var ran = 0;
        proxy.Add(() => throw new InvalidOperationException("boom"));
        proxy.Add(() => ran++);
        proxy.OnKillingProcess();
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Handlers_added_from_several_threads_while_reports_run_are_all_kept()
    {
        const int threads = 8, each = 200;
        var proxy = new ANRCallback();
        var calls = new int[threads * each];
        using var stop = new CancellationTokenSource();
        // Reports run without pause while the list changes; an exception escaping on this thread
        // would end the whole test process.
        var reporter = new Thread(() => { while (!stop.IsCancellationRequested) proxy.OnKillingProcess(); });
        reporter.Start();
        Parallel.For(0, threads, t =>
        {
            for (int i = 0; i < each; i++)
            {
                // Each handler owns one slot: thread 2 with i = 5 gets 405. As each is even, odd
                // slots are the removed ones.
                var slot = t * each + i;
                Action handler = () => Interlocked.Increment(ref calls[slot]);
                proxy.Add(handler);
                // Every other one is taken away again, so removals race too.
                if (i % 2 == 1) proxy.Remove(handler);
            }
        });
        stop.Cancel();
        // The reporter must have ended before the counters are read and cleared. Of 1600 handlers
        // 800 remain.
        reporter.Join();

        Assert.Equal(threads * each / 2, proxy.callback.Count);
        // Calls counted during the race are wiped, so the single report that follows gives exactly
        // 1 for a kept handler and 0 for a removed one.
        Array.Clear(calls);
        proxy.OnKillingProcess();
        for (int slot = 0; slot < calls.Length; slot++) Assert.Equal(slot % 2 == 0 ? 1 : 0, calls[slot]);
    }

    [Fact]
    public void A_loop_silent_past_the_timeout_is_reported_once_per_stall_and_a_stopped_one_never()
    {
        var lines = new List<string>();
        var hangs = 0;
        using var watchdog = new HangWatchdog(TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(5), () => hangs++);
        var loop = new MainLoopHeartbeat(lines.Add);
        watchdog.CheckOnce(At(100));
        watchdog.Watch(loop);
        watchdog.CheckOnce(At(100));
        Assert.Equal(0, hangs); // never beaten yet: nothing to judge

        loop.Beat(At(10));
        watchdog.CheckOnce(At(12.9));
        Assert.Equal(0, hangs);
        // At 12.9 the silence was 2.9 s, under the 3 s timeout; here it is 3.5 s and is reported.
        // The check at 18.5 falls in the same stall and adds nothing.
        watchdog.CheckOnce(At(13.5));
        watchdog.CheckOnce(At(18.5));
        Assert.Equal(1, hangs);
        Assert.Equal(new[] { "Watchdog: the main loop has not answered for 3.5 s" }, lines);

        // A new beat ends the stall, so the 4 s of silence up to 24 counts as a second one.
        loop.Beat(At(20));
        watchdog.CheckOnce(At(24));
        Assert.Equal(2, hangs);
        // After Stop, neither the late beat nor ten silent seconds may raise either count.
        loop.Stop();
        loop.Beat(At(30));
        watchdog.CheckOnce(At(40));
        Assert.Equal((2, 2), (hangs, loop.Reports));
    }

    [Fact]
    public void SleepThread_stalls_the_main_loop_long_enough_to_be_reported_and_the_game_goes_on()
    {
        using var host = GameHost.Headless();
        host.LoadScene(Scenes.MainMenu);
        host.Step(3);
        var optimizer = host.Find<ANROptimizer>()!;
        var told = 0;
        Action handler = () => Interlocked.Increment(ref told);
        ANROperator.OnKillingProcess += handler;
        try
        {
            ANROperator.SleepThread();
            Assert.Equal(1, optimizer.Heartbeat.Reports);
            // The event is static and could carry another loop's report, so this count is only a
            // minimum; the heartbeat's own count must be exactly 1.
            Assert.True(told >= 1);
            Assert.Contains(host.Log, l => l.StartsWith("Watchdog: the main loop has not answered for "));
        }
        finally { ANROperator.OnKillingProcess -= handler; }
        host.Step(3);
        Assert.Equal(Scenes.MainMenu, host.ActiveScene);
    }

    [Theory]
    [InlineData(Scenes.Startup)]
    [InlineData(Scenes.MainMenu)]
    [InlineData(Scenes.MainCar1)]
    public void Any_first_scene_brings_the_watchdog_and_a_reloaded_copy_removes_itself(string first)
    {
        using var host = GameHost.Headless();
        host.LoadScene(first);
        host.Step(2);
        var live = host.Find<ANROptimizer>();
        Assert.NotNull(live);
        // The second visit to the first scene brings another copy of the optimizer, which must
        // destroy itself and leave the original in place.
        host.LoadScene(Scenes.MainMenu);
        host.LoadScene(first);
        host.Step(2);
        Assert.Single(host.World.Scenes.AllObjects(), o => !o.IsDestroyed && o.GetComponent<ANROptimizer>() != null);
        Assert.Same(live, host.Find<ANROptimizer>());
        Assert.NotNull(ANROperator.jProxy);
    }
}
