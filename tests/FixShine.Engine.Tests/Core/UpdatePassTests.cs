using FixShine.Engine.Core;

namespace FixShine.Engine.Tests.Core;

/// <summary>The per-step Update pass visits only behaviours with an Update, in creation order.</summary>
public class UpdatePassTests
{
    sealed class Quiet : Behaviour { public int Starts; protected override void Start() => Starts++; }
    abstract class Ticking : Behaviour { public int Ticks; protected override void Update() => Ticks++; }
    // Its Update is its base's: it must still be updated.
    sealed class InheritsUpdate : Ticking { }

    [Fact]
    public void Behaviours_with_an_update_run_in_creation_order_among_those_without()
    {
        var world = TestWorld.Create();
        var calls = new List<string>();
        var first = world.Spawn("a").AddComponent<Probe>();
        var quiet = world.Spawn("q").AddComponent<Quiet>();
        var inherits = world.Spawn("i").AddComponent<InheritsUpdate>();
        var second = world.Spawn("b").AddComponent<Probe>();
        (first.Calls, first.Label, second.Calls, second.Label) = (calls, "a", calls, "b");
        first.OnUpdated = _ => calls.Add($"i.{inherits.Ticks}");
        world.Steps(2);
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "i.0", "b.Update", "a.Update", "i.1", "b.Update" }, calls);
        Assert.Equal(2, inherits.Ticks);
        Assert.Equal(1, quiet.Starts);
    }

    [Fact]
    public void Behaviours_coming_and_going_in_a_pass_neither_shift_it_nor_run_before_their_start()
    {
        var world = TestWorld.Create();
        var calls = new List<string>();
        Probe? spawned = null;
        var spawner = world.Spawn("s").AddComponent<Probe>();
        var hider = world.Spawn("h").AddComponent<Probe>();
        var hidden = world.Spawn("x").AddComponent<Probe>();
        var after = world.Spawn("after").AddComponent<Probe>();
        foreach (var (p, label) in new[] { (spawner, "s"), (hider, "h"), (hidden, "x"), (after, "after") }) (p.Calls, p.Label) = (calls, label);
        world.Step();
        calls.Clear();
        spawner.OnUpdated = s =>
        {
            if (spawned != null) return;
            spawned = world.Spawn("new").AddComponent<Probe>();
            (spawned.Calls, spawned.Label) = (calls, "new");
        };
        hider.OnUpdated = _ => hidden.gameObject.SetActive(false);
        world.Step();
        // The hidden one is skipped, the one after it is not; the new one starts at the step's end, updates next step.
        Assert.Equal(new[] { "s.Update", "h.Update", "x.OnDisable", "after.Update", "new.Start" }, calls.Where(c => !c.EndsWith("Awake") && !c.EndsWith("OnEnable")));
        calls.Clear();
        world.Step();
        Assert.Equal(new[] { "s.Update", "h.Update", "after.Update", "new.Update" }, calls);
    }

    // A pass that keeps the running behaviours between steps must still see what an earlier update in the
    // same pass changes, whatever the kind of change: (what the first one does, whether the later one runs then).
    public static TheoryData<string, Action<Behaviour, GameObject>, bool> MidPassChanges => new()
    {
        { "shown", (later, _) => later.gameObject.SetActive(true), true },
        { "enabled", (later, _) => later.enabled = true, true },
        { "hidden", (later, _) => later.gameObject.SetActive(false), false },
        { "disabled", (later, _) => later.enabled = false, false },
        { "moved under a hidden parent", (later, parkedParent) => later.transform.SetParent(parkedParent.transform), false },
    };

    [Theory]
    [MemberData(nameof(MidPassChanges))]
    public void A_change_made_by_an_earlier_update_counts_in_the_same_pass(string change, Action<Behaviour, GameObject> make, bool runs)
    {
        var world = TestWorld.Create();
        var calls = new List<string>();
        var first = world.Spawn("first").AddComponent<Probe>();
        var later = world.Spawn("later").AddComponent<Probe>();
        var parked = world.Spawn("parked");
        parked.SetActive(false);
        (first.Calls, first.Label, later.Calls, later.Label) = (calls, "first", calls, "later");
        world.Steps(2);
        // Started, then out of the pass for a few steps in the states the change starts from.
        if (runs) { if (change == "shown") later.gameObject.SetActive(false); else later.enabled = false; }
        world.Steps(3);
        calls.Clear();
        first.OnUpdated = _ => { make(later, parked); first.OnUpdated = null; };
        world.Step();
        Assert.True(runs == calls.Contains("later.Update"), $"{change}: {string.Join(" ", calls)}");
        calls.Clear();
        world.Step();
        Assert.True(runs == calls.Contains("later.Update"), $"{change}, the step after: {string.Join(" ", calls)}");
    }
}
