/*
 * Exercises values and log sinks that belong to one world while several exist. Creating a world,
 * stepping it or building a scene in it makes it the live one, and a static PerWorld or a plain
 * Log call then resolves against that world. The tests interleave two worlds and start threads to
 * show where each value and line ends up.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Logging;

namespace FixShine.Engine.Tests.Core;

public class PerWorldTests
{
    static readonly PerWorld<string> Name = new();

    [Fact]
    public void Each_world_keeps_its_own_value_and_the_stepped_one_is_live()
    {
        var a = TestWorld.Create();
        Name.Value = "a";
        var b = TestWorld.Create();
        Assert.Null(Name.Value); // a new world starts with nothing registered
        Name.Value = "b";

        a.Step();
        Assert.Equal("a", Name.Value);
        b.Build("Empty", _ => { });
        Assert.Equal("b", Name.Value);
        // Get names its world outright, so a's value is readable while b is live.
        Assert.Equal("a", Name.Get(a));
    }

    [Fact]
    public void Work_started_from_a_world_resolves_to_that_world()
    {
        var world = TestWorld.Create();
        Name.Value = "main";
        string? seen = null;
        var thread = new Thread(() => seen = Name.Value);
        thread.Start();
        thread.Join();
        Assert.Equal("main", seen);
    }

    [Fact]
    public void A_line_reaches_only_the_live_world_and_the_flow_that_attached_a_sink()
    {
        var a = TestWorld.Create();
        var b = TestWorld.Create();
        var linesA = new List<string>();
        var linesB = new List<string>();
        var flow = new List<string>();
        using var _a = Log.Attach(a, (_, line) => linesA.Add(line));
        using var _b = Log.Attach(b, (_, line) => linesB.Add(line));

        a.Step();
        Log.Info("from a");
        var other = new Thread(() => Log.Info("before the flow sink")); // started before: never sees it
        other.Start();
        other.Join();
        using (Log.Attach((_, line) => flow.Add(line)))
        {
            b.Step();
            Log.Info("from b");
        }
        // The flow sink ended with its block but b is still live, so only linesB receives this.
        Log.Info("after");

        Assert.Equal(new[] { "from a", "before the flow sink" }, linesA);
        Assert.Equal(new[] { "from b", "after" }, linesB);
        Assert.Equal(new[] { "from b" }, flow);
    }
}
