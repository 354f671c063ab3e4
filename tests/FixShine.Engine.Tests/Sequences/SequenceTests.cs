/*
 * Describes how named and unnamed sequences start, wait, resume and stop. The routines are
 * iterators that yield a Wait, or null for one step; a Probe owns them and the world's steps move
 * them on. Tests count steps or record frameCount to show exactly on which step a routine resumed.
 */
using FixShine.Engine.Logging;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tests.Core;

namespace FixShine.Engine.Tests.Sequences;

public class SequenceTests
{
    [Fact]
    public void Stopping_a_name_stops_only_that_behaviours_sequences_of_that_name()
    {
        var world = TestWorld.Create();
        var washer = world.Spawn("washer").AddComponent<Probe>();
        var other = world.Spawn("other").AddComponent<Probe>();
        int[] wash = { 0 }, wash2 = { 0 }, rinse = { 0 }, otherWash = { 0 };
        washer.StartSequence(Routines.CountSteps(wash), "wash");
        washer.StartSequence(Routines.CountSteps(wash2), "wash");
        washer.StartSequence(Routines.CountSteps(rinse), "rinse");
        other.StartSequence(Routines.CountSteps(otherWash), "wash");
        world.Steps(5);
        washer.StopSequence("wash");
        world.Steps(5);
        // Starting a sequence counts once at once, so five steps give 6 for the stopped pair and
        // ten give 11 for the rest.
        Assert.Equal(new[] { 6, 6, 11, 11 }, new[] { wash[0], wash2[0], rinse[0], otherWash[0] });
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once_and_can_be_stopped_by_handle()
    {
        var world = TestWorld.Create();
        var probe = world.Spawn("p").AddComponent<Probe>();
        int[] steps = { 0 };
        var seq = probe.StartSequence(Routines.CountSteps(steps));
        // No step has run yet; this count comes from StartSequence itself, and the three steps
        // before the stop bring it to 4.
        Assert.Equal(1, steps[0]);
        world.Steps(3);
        probe.StopSequence(seq);
        world.Steps(3);
        Assert.Equal(4, steps[0]);
        Assert.False(seq.IsRunning);
    }

    public enum Kind { GameSeconds, RealSeconds }

    [Theory]
    // kind, time scale, steps that must pass before it resumes (-1: it must not resume within 3 s)
    [InlineData(Kind.GameSeconds, 1f, 60)]
    [InlineData(Kind.GameSeconds, 0.5f, 120)]
    [InlineData(Kind.GameSeconds, 0f, -1)]
    [InlineData(Kind.RealSeconds, 0f, 60)]
    [InlineData(Kind.RealSeconds, 0.5f, 60)]
    public void Game_seconds_follow_the_time_scale_and_real_seconds_do_not(Kind kind, float timeScale, int stepsToResume)
    {
        var world = TestWorld.Create();
        var probe = world.Spawn("p").AddComponent<Probe>();
        world.Time.timeScale = timeScale;
        // The starting value doubles as the expected result for a routine that must not resume.
        var resumedAt = -1L;
        var started = world.Time.frameCount;
        IEnumerator<Wait?> Routine()
        {
            yield return kind == Kind.GameSeconds ? Wait.Seconds(1) : Wait.RealSeconds(1);
            resumedAt = world.Time.frameCount;
        }
        probe.StartSequence(Routine());
        world.Steps(3 * TestWorld.StepsPerSecond);
        // One second is 60 steps, and half speed doubles that to 120. Real seconds also advance by
        // the world's steps but ignore the scale, so the count stays exact however fast the test
        // runs.
        Assert.Equal(stepsToResume < 0 ? -1 : started + stepsToResume, resumedAt);
    }

    [Fact]
    public void A_one_step_wait_begun_inside_a_step_resumes_on_the_next_step()
    {
        var world = TestWorld.Create();
        var probe = world.Spawn("p").AddComponent<Probe>();
        var frames = new List<long>();
        IEnumerator<Wait?> Routine()
        {
            frames.Add(world.Time.frameCount);
            yield return null;
            frames.Add(world.Time.frameCount);
            yield return Wait.Frame;
            frames.Add(world.Time.frameCount);
        }
        // The empty-list check lets only the first Update start the routine; later updates would
        // otherwise start more and mix their frames in.
        probe.OnUpdated = p => { if (frames.Count == 0) p.StartSequence(Routine()); };
        world.Steps(5);
        // A null and Wait.Frame behave alike, and the sequence begun during step 1 is not resumed
        // again within that step.
        Assert.Equal(new long[] { 1, 2, 3 }, frames);
    }

    [Fact]
    public void Until_and_For_resume_on_the_step_their_condition_holds()
    {
        var world = TestWorld.Create();
        var probe = world.Spawn("p").AddComponent<Probe>();
        var open = false;
        var log = new List<string>();
        IEnumerator<Wait?> Gate()
        {
            yield return Wait.Until(() => open);
            log.Add($"gate {world.Time.frameCount}");
        }
        IEnumerator<Wait?> Follower(Sequence leader)
        {
            yield return Wait.For(leader);
            log.Add($"follower {world.Time.frameCount}");
        }
        var gate = probe.StartSequence(Gate());
        probe.StartSequence(Follower(gate));
        world.Steps(4);
        open = true;
        world.Steps(3);
        // The condition turns true after step 4, so the gate resumes and ends on step 5. The
        // follower, started after it, sees that end within the same step rather than one later.
        Assert.Equal(new[] { "gate 5", "follower 5" }, log);
    }

    [Fact]
    public void An_inactive_object_cannot_start_a_sequence()
    {
        var world = TestWorld.Create();
        var go = world.Spawn("hidden");
        var probe = go.AddComponent<Probe>();
        go.SetActive(false);
        var warnings = new List<string>();
        // The variable named _ is a real one here, not a discard, so the listener's handle is
        // disposed only when the test ends.
        using var _ = Log.Attach((level, line) => { if (level == LogLevel.Warn) warnings.Add(line); });
        int[] steps = { 0 };
        var seq = probe.StartSequence(Routines.CountSteps(steps), "idle");
        world.Steps(3);
        // The caller still gets a handle it can query, but not even the part before the first wait
        // has run.
        Assert.False(seq.IsRunning);
        Assert.Equal(0, steps[0]);
        Assert.Contains(warnings, w => w.Contains("idle") && w.Contains("hidden"));
    }
}
