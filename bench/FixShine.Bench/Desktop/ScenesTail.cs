namespace FixShine.Bench.Desktop;

/// <summary>
/// What each scene's slow frames (over 1.5x its median, over the whole playthrough) spent their time
/// on: the frames round a scene change, a GC pause, the upload pump (the next scene's sprites under a
/// loading panel, or the last one's unloads), the step, our draw, or else the present: one that drew
/// more than the scene's median frame, or one that waited for the machine.
/// </summary>
public static class ScenesTail
{
    const double SlowOverMedian = 1.5, PhaseMs = 2, PauseMs = 1;
    // A present whose rasterising took this much more of the process's CPU than the scene's median one drew more.
    const double MoreWork = 1.25;
    // As the change figure counts them: two frames before a swap to five after.
    const int ChangeBefore = 2, ChangeAfter = 5, SkipAfterBare = 3;

    public static void Print(ScenePlaythrough run, string size)
    {
        var count = Math.Min(run.Timings.Count, run.Phases.Count);
        var starts = run.Changes.Select(c => c.Frame).ToList();
        for (int s = 0; s < run.Order.Count; s++)
        {
            var scene = run.Order[s];
            var frames = Enumerable.Range(0, count).Where(i => SceneAt(run, starts, i) == scene && !AfterBare(run, i)).ToList();
            if (frames.Count == 0) continue;
            var p50 = FrameStats.Of(frames.Select(i => run.Timings[i].Frame)).P50;
            var slow = frames.Where(i => run.Timings[i].Frame > SlowOverMedian * p50).ToList();
            var work = FrameStats.Of(frames.Select(i => run.Phases[i].PresentCpuMs)).P50;
            var causes = slow.GroupBy(i => Cause(run, starts, i, work)).OrderByDescending(g => g.Count()).Select(g => $"{g.Key} {g.Count()}");
            BenchReport.Note($"desktop.{size}.{scene} slow frames {slow.Count} of {frames.Count}: {string.Join(", ", causes)}");
        }
    }

    static string SceneAt(ScenePlaythrough run, List<int> starts, int frame)
    {
        var c = starts.FindLastIndex(start => start <= frame);
        return c < 0 ? run.Order[0] : run.Changes[c].To;
    }

    static bool AfterBare(ScenePlaythrough run, int frame) => run.BareAt.Any(at => frame > at && frame <= at + SkipAfterBare);

    static string Cause(ScenePlaythrough run, List<int> starts, int i, double presentCpuP50)
    {
        var p = run.Phases[i];
        if (starts.Any(s => i >= s - ChangeBefore && i <= s + ChangeAfter)) return "near a change";
        if (p.GcPauseMs > PauseMs) return "gc";
        if (p.PumpMs > PhaseMs) return "uploads";
        if (p.StepMs > PhaseMs) return "step";
        if (p.DrawMs > PhaseMs) return "draw";
        return p.PresentCpuMs > MoreWork * presentCpuP50 ? "present, more drawn" : "present, waiting";
    }
}
