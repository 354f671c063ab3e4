/*
 * Pins down the order and timing of behaviour hooks by reading the calls that Probe components
 * record. Some tests spawn objects straight into the world, where Awake runs at once; others use
 * world.Build, where it waits until the builder is done. Tests with several probes give them one
 * shared list and separate labels, so the order between objects can be compared too. Destruction
 * is checked the same way, through a parent and its child.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Tests.Core;

namespace FixShine.Engine.Tests.Core;

/// <summary>Awake, OnEnable, Start, Update, OnDisable, OnDestroy, and when each fires.</summary>
public class HookOrderTests
{
    /// <summary>
    /// Compares the first position of each expected call, so other calls may lie between them. A
    /// missing call gives -1 and fails the first assertion, before order is judged: positions 0, 2,
    /// 5 pass, while 2, 0, 5 fail.
    /// </summary>
    static void AssertInOrder(IList<string> calls, params string[] expected)
    {
        var at = expected.Select(e => calls.IndexOf(e)).ToArray();
        Assert.All(at, i => Assert.True(i >= 0, $"missing hook in [{string.Join(", ", calls)}]"));
        Assert.True(at.SequenceEqual(at.Order()), $"order was [{string.Join(", ", calls)}]");
    }

    [Fact]
    public void Outside_a_build_Awake_and_OnEnable_fire_at_once_Start_and_Update_on_the_next_step()
    {
        var world = TestWorld.Create();
        var probe = world.Spawn("p").AddComponent<Probe>();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, probe.Calls);
        world.Step();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update" }, probe.Calls);
        world.Step();
        Assert.Equal("p.Update", probe.Calls[^1]);
        Assert.Single(probe.Calls, "p.Start");
    }

    [Fact]
    public void During_a_build_Awake_waits_for_the_builder_and_sees_its_fields()
    {
        var world = TestWorld.Create();
        var calls = new List<string>();
        // Starting at -1 means the later check for 0 also proves that the builder ran.
        var callsWhileBuilding = -1;
        Probe? a = null, b = null;
        world.Build("Garage", scene =>
        {
            a = scene.CreateObject("a").AddComponent<Probe>();
            a.Calls = calls; a.Label = "a";
            // Set after AddComponent, so Awake can see this value only if it waits for the
            // builder.
            a.Config = "wired";
            b = scene.CreateObject("b", a.gameObject).AddComponent<Probe>();
            b.Calls = calls; b.Label = "b";
            b.Config = "also wired";
            callsWhileBuilding = calls.Count;
        });
        world.Steps(2);
        Assert.Equal(0, callsWhileBuilding);
        Assert.Equal("wired", a!.ConfigSeenInAwake);
        Assert.Equal("also wired", b!.ConfigSeenInAwake);
        foreach (var p in new[] { "a", "b" })
            AssertInOrder(calls, $"{p}.Awake", $"{p}.OnEnable", $"{p}.Start", $"{p}.Update");
        AssertInOrder(calls, "b.Awake", "a.Start"); // every Awake of the scene before any Start
    }

    [Fact]
    public void An_inactive_object_gets_no_Awake_until_it_is_shown()
    {
        var world = TestWorld.Create();
        Probe? probe = null;
        world.Build("Garage", scene =>
        {
            var panel = scene.CreateObject("EndPanel");
            probe = panel.AddComponent<Probe>();
            // The panel is already hidden when the builder ends, so its Awake stays pending
            // through the steps that follow.
            panel.SetActive(false);
        });
        world.Steps(3);
        Assert.Empty(probe!.Calls);
        probe.gameObject.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, probe.Calls);
        world.Step();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update" }, probe.Calls);
    }

    [Fact]
    public void A_disabled_behaviour_wakes_but_starts_only_once_enabled()
    {
        var world = TestWorld.Create();
        Probe? probe = null;
        world.Build("Garage", scene =>
        {
            probe = scene.CreateObject("tool").AddComponent<Probe>();
            probe.enabled = false;
        });
        world.Steps(3);
        Assert.Equal(new[] { "p.Awake" }, probe!.Calls);
        // Enabling brings the OnEnable that was held back; the two steps then give one Start and
        // two Updates.
        probe.enabled = true;
        world.Steps(2);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.Update" }, probe.Calls);
    }

    [Fact]
    public void A_behaviour_added_during_an_update_first_updates_on_the_next_step()
    {
        var world = TestWorld.Create();
        var calls = new List<string>();
        var spawner = world.Spawn("spawner").AddComponent<Probe>();
        spawner.Calls = calls; spawner.Label = "spawner";
        Probe? child = null;
        spawner.OnUpdated = s =>
        {
            // OnUpdated runs on each update of the spawner, so this guard keeps it to a single
            // child.
            if (child != null) return;
            calls.Add("-- spawning");
            var go = s.gameObject.AddChild("child");
            go.SetActive(false); // so the log list can be handed over before Awake
            child = go.AddComponent<Probe>();
            child.Calls = calls; child.Label = "child";
            go.SetActive(true);
        };
        world.Step(); // start + first update (spawns)
        // Marks where the first step's calls end, so the child's Update can be placed before or
        // after it.
        var spawnStep = calls.Count;
        world.Step();
        Assert.Equal(new[] { "child.Awake", "child.OnEnable", "child.Start" }, calls.Skip(calls.IndexOf("-- spawning") + 1).Take(3));
        Assert.DoesNotContain("child.Update", calls.Take(spawnStep));
        Assert.Contains("child.Update", calls.Skip(spawnStep));
    }

    [Fact]
    public void Destroying_fires_OnDisable_then_OnDestroy_children_first_at_the_end_of_the_step()
    {
        var world = TestWorld.Create();
        var calls = new List<string>();
        var parent = world.Spawn("parent");
        var p = parent.AddComponent<Probe>(); p.Calls = calls; p.Label = "parent";
        var c = parent.AddChild("child").AddComponent<Probe>(); c.Calls = calls; c.Label = "child";
        world.Step();
        // Drops the startup hooks, leaving only the calls of the destroying step to compare.
        calls.Clear();
        // The parent asks for its own destruction during its update, yet the child still gets its
        // Update in that step because removal waits for the end.
        p.OnUpdated = _ => GameObject.Destroy(parent);
        world.Step();
        Assert.Equal(new[] { "parent.Update", "child.Update", "child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy" }, calls);
        Assert.True(parent.IsDestroyed && c.gameObject.IsDestroyed);
        world.Step();
        // Still the six calls listed above: destroyed probes get no further hooks.
        Assert.Equal(6, calls.Count);
    }
}
