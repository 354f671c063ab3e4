/*
 * Collects counts and failure notes for one part of the suite; parallel parts fill one tally each
 * and add them with the operator.
 */
namespace FixShine.Bench.Reliability;

/// <summary>Counts of one part of the fault suite, and the first few failures in words.</summary>
public sealed class Tally
{
    public int Kills, Completed, BadLoads, ProgressLost, Exceptions, DataDestroyed, Stuck, Cases;
    public List<string> Notes { get; } = new();

    public void Fail(string note, bool exception = false)
    {
        if (exception) Exceptions++;
        // The lock covers the notes, not the counters, which are plain increments.
        lock (Notes) if (Notes.Count < 20) Notes.Add(note);
    }

    public static Tally operator +(Tally a, Tally b)
    {
        var sum = new Tally
        {
            Kills = a.Kills + b.Kills, Completed = a.Completed + b.Completed, BadLoads = a.BadLoads + b.BadLoads,
            ProgressLost = a.ProgressLost + b.ProgressLost, Exceptions = a.Exceptions + b.Exceptions,
            DataDestroyed = a.DataDestroyed + b.DataDestroyed, Stuck = a.Stuck + b.Stuck, Cases = a.Cases + b.Cases,
        };
        // Joins past the limit of 20 that Fail keeps, so callers cut the list when printing.
        sum.Notes.AddRange(a.Notes.Concat(b.Notes));
        return sum;
    }
}
