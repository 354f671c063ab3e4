using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Car;

public class TyreNutPassTests
{
    /// <summary>Times (from the first pass) at which the pass sound started, i.e. the wrench reached a nut, and the closing time.</summary>
    static (List<double> Arrivals, double? Closing) Loosen(GameHost host, int nuts)
    {
        var m = host.Manager();
        m.nut = m.nut[..nuts];
        m.line = m.line[..nuts];
        m.machinePos = m.machinePos[..nuts];
        var arrivals = new List<double>();
        double? closing = null;
        var start = host.Now();
        var sounds = 0;
        var touch = m.rustTyre.GetComponent<FixShine.Engine.Physics.Collider2D>()!;
        m.LossNut();
        host.Watch(6f, () =>
        {
            var played = host.SoundsPlayed.Skip(sounds).ToList();
            sounds = host.SoundsPlayed.Count;
            if (played.Contains(Clips.Wrench)) arrivals.Add(host.Now() - start);
            // The closing step drops the nuts and arms the rusty tyre.
            if (closing == null && touch.enabled) closing = host.Now() - start;
        });
        return (arrivals, closing);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(1)]
    public void Each_nut_gets_a_pass_a_second_apart_and_the_closing_follows_a_second_after_the_last(int nuts)
    {
        using var host = TyreStage.Tyre();
        var (arrivals, closing) = Loosen(host, nuts);
        // Each pass reaches its nut 0.4 s after it starts, so pass k started at arrival k - 0.4.
        var passes = arrivals.Select(a => a - 0.4).ToList();
        Assert.Equal(nuts, passes.Count);
        for (int k = 0; k < nuts; k++) Assert.Equal(k * 1.0, passes[k], 2);
        Assert.NotNull(closing);
        Assert.Equal(passes[^1] + 1.0, closing!.Value, 2);
        Assert.Equal(0, host.Manager().nutNo);
    }

    [Fact]
    public void A_loosened_nut_backs_out_to_its_stud_tip_and_all_nuts_fall_when_the_last_is_done()
    {
        using var host = TyreStage.Tyre();
        var m = host.Manager();
        var seated = m.nutParent.Select(p => p.transform.position).ToArray();
        m.LossNut();
        host.Run(4.2f);
        Assert.All(m.nut, n => Assert.Equal(m.nutPos, n.transform.localPosition));
        host.Run(1f);
        Assert.All(m.nutParent.Zip(seated), p => Assert.True(p.First.transform.position.Y < p.Second.Y - 1f));
        Assert.Contains(Clips.Ratchet, host.SoundsPlayed);
    }

    public enum Column { Loosen, Tighten }

    /// <summary>
    /// The vibration pulses every frame from a nut's arrival until the next pass (or the closing step)
    /// stops it, and never between: arrival 0.4 s after each pass; passes 1 s (loosen) or 0.8 s (tighten) apart.
    /// </summary>
    [Theory]
    [InlineData(Column.Loosen, 1, 1.0)]
    [InlineData(Column.Tighten, 1, 0.8)]
    [InlineData(Column.Loosen, 0, 1.0)]
    [InlineData(Column.Tighten, 0, 0.8)]
    public void Vibration_runs_only_from_each_arrival_to_the_next_stop(Column column, int vib, double repeat)
    {
        using var host = TyreStage.Tyre(vib: vib);
        var m = host.Manager();
        var start = host.Now();
        var pulsed = new List<double>();
        if (column == Column.Loosen) m.LossNut(); else m.TightNut();
        host.Watch(6f, () => { if (host.Vibrations.Count > pulsed.Count) pulsed.AddRange(Enumerable.Repeat(host.Now() - start, host.Vibrations.Count - pulsed.Count)); });
        if (vib == 0) { Assert.Empty(host.Vibrations); return; }
        var windows = Enumerable.Range(0, 4).Select(k => (From: 0.4 + k * repeat, To: k < 3 ? (k + 1) * repeat : 3 * repeat + 1.0)).ToList();
        const double frame = 1 / 60.0 + 1e-6;
        Assert.All(pulsed, t => Assert.Contains(windows, w => t >= w.From - frame && t <= w.To + frame));
        foreach (var w in windows)
        {
            var inside = pulsed.Count(t => t >= w.From - frame && t <= w.To + frame);
            Assert.InRange(inside, (int)((w.To - w.From) * 60) - 2, (int)((w.To - w.From) * 60) + 2);
        }
    }
}
