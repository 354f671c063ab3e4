/*
 * Checks the tyre scene from two sides: the auto player plays it to show what progress and saved
 * keys it leaves, and direct calls on the TyreManager pin down single choices and repeated taps.
 * Hosts come from TyreStage, which saves the task, menu and vibration keys, runs the before
 * callback and only then loads the scene, so whatever the scene must find at load goes through
 * that callback. StepOf turns object states into a step name for the progress bar test.
 */
using System.Numerics;
using FixShine.Game.Monetization;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Car;

public class TyreSceneTests
{
    const string Complete = "{\"Play\":{\"Tyre\":\"Complete\"}}";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void The_auto_player_plays_the_tyre_change_through_and_the_hub_counts_it(int seed)
    {
        // The seed is not given to the generator: that many numbers are drawn and dropped before
        // the scene loads, so each case starts further along in the random sequence.
        using var host = TyreStage.Tyre(before: h => { for (int i = 0; i < seed; i++) h.World.Random.Next(); });
        var fills = new List<float>();
        var m = host.Manager();
        Assert.True(host.AutoPlayer.PlayUntil(() =>
        {
            // Notes the fill only when it differs from the last one noted, so the list holds one
            // entry per change however many times the condition is asked. It runs before the scene
            // test, so the last change is not lost.
            if (fills.Count == 0 || fills[^1] != m.tyreFillAmt) fills.Add(m.tyreFillAmt);
            return host.ActiveScene == Scenes.MainCar1;
        }, 200));
        // The starting 0 and then five steps of 0.2. A step counted twice would leave out a value,
        // such as 0.4 straight after 0.
        Assert.Equal(new[] { 0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f }, fills.Select(f => MathF.Round(f, 3)));
        Assert.Equal(4, host.Prefs.GetInt(Keys.Task));
        Assert.Equal(4, host.Prefs.GetInt(Keys.C1));
        Assert.Equal(1, host.Prefs.GetInt(Keys.TyreC1));
        Assert.Equal(1, host.Prefs.GetInt(Keys.CanSHow));
        // The auto player may pick any of three designs, kept as index plus one, so 1 to 3 are all
        // right and 0 would mean that nothing was kept.
        Assert.InRange(host.Prefs.GetInt(Keys.Ct1), 1, 3);
        Assert.Single(host.Analytics, e => e.Json == Complete);
        Assert.Contains("Foam is completed", host.Log);
        Assert.Contains("The scene has been completed", host.Log);
    }

    [Fact]
    public void Over_a_few_seeds_the_auto_player_both_replaces_and_skips_the_rim()
    {
        var kept = new HashSet<bool>();
        // Stops as soon as both outcomes have been seen, and gives up after six seeds.
        for (int seed = 1; seed <= 6 && kept.Count < 2; seed++)
        {
            using var host = TyreStage.Tyre(before: h => { for (int i = 0; i < seed; i++) h.World.Random.Next(); });
            var m = host.Manager();
            // The clean hand comes up after either rim choice. At that point a broken rim that is
            // still active means the choice was to skip.
            Assert.True(host.AutoPlayer.PlayUntil(() => m.cleanHand.activeSelf, 60));
            kept.Add(m.brokeRim.activeSelf);
        }
        Assert.Equal(2, kept.Count);
    }

    /// <summary>The bar after each filling step, taken when that step's own change has happened.</summary>
    [Fact]
    public void The_bar_reads_a_fifth_more_after_each_filling_step()
    {
        using var host = TyreStage.Tyre();
        var m = host.Manager();
        var steps = new List<(float Fill, string Step)>();
        var last = 0f;
        host.AutoPlayer.PlayUntil(() =>
        {
            if (m.tyreFillAmt != last)
            {
                last = m.tyreFillAmt;
                steps.Add((MathF.Round(last, 3), StepOf(m)));
            }
            // The amount jumps at each step, but the drawn bar is read separately, so the run goes
            // on after the last change until the tick shows and the bar itself is full.
            return m.tyreTick.activeSelf && MathF.Abs(m.tyreFill.fillAmount - 1f) < 1e-4f;
        }, 120);
        Assert.Equal(new[] { (0.2f, "car up"), (0.4f, "tyre off"), (0.6f, "new tyre on"), (0.8f, "tight wrench in"), (1f, "tightened") }, steps);
    }

    /// <summary>
    /// Tests the latest step first, because the marks of an earlier step can still hold later: a
    /// car that is still raised when the tyre comes off must read "tyre off", not "car up". The "?"
    /// makes an unknown state show up in the compared list.
    /// </summary>
    static string StepOf(FixShine.Game.Car.TyreManager m) =>
        m.foam.activeSelf ? "tightened"
        : m.cleanMachineHand.activeSelf ? "tight wrench in"
        : Vector2.Distance(m.newTyre.transform.position, new Vector2(0.5f, -0.5f)) < 0.2f ? "new tyre on"
        : m.rustTyre.transform.position.Y < -4f ? "tyre off"
        : MathF.Abs(m.carUpper.transform.position.Y - 6.5f) < 1e-3f ? "car up" : "?";

    /// <summary>
    /// Menu 0 is normal play, where design index 2 is saved as 3; menu 1 is a replay, where the key
    /// stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 0)]
    public void Design_2_is_kept_as_3_in_normal_play_and_nothing_is_kept_on_a_replay(int menu, int ct1)
    {
        using var host = TyreStage.Tyre(menu);
        var m = host.Manager();
        m.SelectTyre(2);
        // A second, late tap on another design changes nothing.
        m.SelectTyre(0);
        Assert.Equal(ct1, host.Prefs.GetInt(Keys.Ct1));
        Assert.Equal(new[] { false, false, true }, m.tyreSp.Select(d => d.activeSelf));
    }

    /// <summary>
    /// The second value is the seconds to wait: skipping reaches the new tyre within 0.1, while
    /// replacing the rim needs up to 2.6.
    /// </summary>
    [Theory]
    [InlineData(true, 0.1f)]
    [InlineData(false, 2.6f)]
    public void Both_rim_choices_reach_the_new_tyre_and_only_replacing_takes_the_broken_rim_off(bool skip, float untilTyre)
    {
        using var host = TyreStage.Tyre();
        var m = host.Manager();
        if (skip) m.SkipRim(); else m.ReplaceRim();
        // Whichever came first, the other button is ignored.
        if (skip) m.ReplaceRim(); else m.SkipRim();
        host.Run(untilTyre);
        Assert.True(m.cleanHand.activeSelf);
        Assert.Equal(skip, m.brokeRim.activeSelf);
        Assert.Equal(!skip, m.newRim.activeSelf);
        Assert.False(m.brokepiece.activeSelf);
    }

    /// <summary>
    /// The first two values are the menu mode and the tyre's done key before loading; the rest are
    /// the expected keys and event count. Only the first row, in normal play and not yet done,
    /// moves Task from 3 to 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4, 4, 1, 1)]
    [InlineData(1, 0, 3, 0, 0, 0)]
    [InlineData(0, 1, 3, 0, 1, 0)]
    public void Only_the_first_finish_in_order_moves_the_car_on_and_every_finish_goes_home(int menu, int done, int task, int c1, int tyreC1, int events)
    {
        using var host = TyreStage.Tyre(menu, before: h => h.Prefs.SetInt(Keys.TyreC1, done));
        var m = host.Manager();
        // Finishing twice must count once: in the first row Task stays at 4 and one event is sent,
        // even after the second call.
        m.NextMode();
        m.NextMode();
        Assert.Equal(task, host.Prefs.GetInt(Keys.Task));
        Assert.Equal(c1, host.Prefs.GetInt(Keys.C1));
        Assert.Equal(tyreC1, host.Prefs.GetInt(Keys.TyreC1));
        Assert.Equal(events, host.Analytics.Count(e => e.Json == Complete));
        Assert.True(host.RunUntil(() => host.ActiveScene == Scenes.MainCar1, 10));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tyre_interstitial_shows_only_under_its_flag_and_the_rim_bar_comes_either_way(bool flag)
    {
        using var host = TyreStage.Tyre();
        AdsManager.RemoteSettings = AdsManager.RemoteSettings with { tyreAd = flag };
        var m = host.Manager();
        m.RemoveTyre();
        host.Run(2.4f);
        Assert.Equal(flag, host.AdRequests.Contains("ShowInterstitial TyreAd"));
        Assert.Equal(300f, m.rimBar.anchoredPosition.Y, 1);
        // RemoveTyre is called without jacking the car up, so the fill is only 0.2; the added 0.2
        // stands for that missing step.
        Assert.Equal(0.4f, m.tyreFillAmt + 0.2f, 3);
    }

    [Fact]
    public void A_double_tap_on_the_jack_or_the_rusty_tyre_counts_once()
    {
        using var host = TyreStage.Tyre();
        var m = host.Manager();
        Assert.True(host.RunUntil(() => m.jackHand.activeSelf, 5));
        // Both taps land before any time is run. If each counted, the fill would read 0.4 instead
        // of 0.2.
        host.Pointer.Tap(m.jackMachine);
        host.Pointer.Tap(m.jackMachine);
        host.Run(3f);
        Assert.Equal(0.2f, m.tyreFillAmt, 3);
        // Called directly in place of playing the nut step, so that the rusty tyre can be tapped
        // next.
        m.DropNut();
        host.Pointer.Tap(m.rustTyre);
        host.Pointer.Tap(m.rustTyre);
        host.Run(3f);
        Assert.Equal(0.4f, m.tyreFillAmt, 3);
    }
}
