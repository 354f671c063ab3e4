/*
 * Checks when trigger enter and exit hooks fire as colliders meet, part, change state or vanish.
 * TwoTriggers builds a box tool and a round target that start apart; a test then moves or alters
 * the tool and steps the world, since contacts are reported during steps. Probes record the names
 * of the colliders met, so a repeated or missing event shows up in their lists.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Tests.Core;

namespace FixShine.Engine.Tests.Physics;

public class TriggerTests
{
    static readonly Vector2 Away = new(10, 0);

    /// <summary>Counts tool contacts the way game code does: by comparing the other collider's tag.</summary>
    sealed class RustSpot : Behaviour
    {
        public int ToolHits { get; private set; }
        protected override void OnTriggerEnter(Collider2D other) { if (other.tag == "Tool") ToolHits++; }
    }

    /// <summary>
    /// Leaves isTrigger untouched, so tests that do not set it rely on the default producing
    /// trigger contacts. The tool is moved away before the first step, so no overlap is reported at
    /// the origin.
    /// </summary>
    static (World World, GameObject Tool, Probe ToolProbe, Probe Target) TwoTriggers()
    {
        var world = TestWorld.Create();
        var tool = world.Spawn("sponge");
        tool.AddComponent<BoxCollider2D>().size = new(1, 1);
        var toolProbe = tool.AddComponent<Probe>();
        tool.transform.position = Away;
        var target = world.Spawn("dirt");
        target.AddComponent<CircleCollider2D>().radius = 0.5f;
        return (world, tool, toolProbe, target.AddComponent<Probe>());
    }

    [Fact]
    public void Enter_fires_once_per_overlap_start_and_again_after_an_exit()
    {
        var (world, tool, toolProbe, target) = TwoTriggers();
        world.Steps(2);
        tool.transform.position = new(0.3f, 0);
        world.Steps(5);
        // The box's left edge is now at x = 0.1, inside the circle's radius of 0.5. Moving within
        // an overlap must not count as a new one.
        tool.transform.position = new(0.6f, 0.2f); // still overlapping
        world.Steps(5);
        Assert.Equal(new[] { "sponge" }, target.Entered);
        Assert.Equal(new[] { "dirt" }, toolProbe.Entered);
        Assert.Empty(target.Exited);

        tool.transform.position = Away;
        world.Steps(3);
        Assert.Equal(new[] { "sponge" }, target.Exited);
        tool.transform.position = Vector2.Zero;
        world.Steps(3);
        Assert.Equal(new[] { "sponge", "sponge" }, target.Entered);
    }

    /// <summary>
    /// The match is exact: case and a trailing space both matter. The tag is set on the object but
    /// read through its collider.
    /// </summary>
    [Theory]
    [InlineData("Tool", 1)]
    [InlineData("tool", 0)]
    [InlineData("TOOL", 0)]
    [InlineData("Tool ", 0)]
    [InlineData("Untagged", 0)]
    public void A_behaviour_comparing_tags_sees_them_exactly(string tag, int expectedHits)
    {
        var (world, tool, _, target) = TwoTriggers();
        tool.tag = tag;
        var spot = target.gameObject.AddComponent<RustSpot>();
        tool.transform.position = Vector2.Zero;
        world.Steps(3);
        Assert.Equal(expectedHits, spot.ToolHits);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 0)]
    public void A_pair_needs_at_least_one_trigger(bool toolIsTrigger, bool targetIsTrigger, int expected)
    {
        var (world, tool, _, target) = TwoTriggers();
        // Both flags are set before the first step, so no contact is made under the default
        // values.
        tool.GetComponent<Collider2D>()!.isTrigger = toolIsTrigger;
        target.GetComponent<Collider2D>()!.isTrigger = targetIsTrigger;
        tool.transform.position = Vector2.Zero;
        world.Steps(3);
        Assert.Equal(expected, target.Entered.Count);
    }

    public enum Removal { DisableCollider, HideObject, DestroyObject }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.HideObject)]
    [InlineData(Removal.DestroyObject)]
    public void A_collider_that_stops_counting_ends_its_overlap(Removal how)
    {
        var (world, tool, _, target) = TwoTriggers();
        tool.transform.position = Vector2.Zero;
        world.Steps(2);
        if (how == Removal.DisableCollider) tool.GetComponent<Collider2D>()!.enabled = false;
        else if (how == Removal.HideObject) tool.SetActive(false);
        else GameObject.Destroy(tool);
        world.Steps(2);
        // The exit hook reads the other collider's name, so that must still work after its object
        // has been destroyed.
        Assert.Equal(new[] { "sponge" }, target.Exited);
        if (how == Removal.DestroyObject) return;

        // The tool has not moved, so coming back in place must count as a fresh overlap and fire a
        // second enter.
        if (how == Removal.DisableCollider) tool.GetComponent<Collider2D>()!.enabled = true;
        else tool.SetActive(true);
        world.Steps(2);
        Assert.Equal(new[] { "sponge", "sponge" }, target.Entered);
    }

    [Fact]
    public void Colliders_on_one_object_do_not_touch_each_other()
    {
        var world = TestWorld.Create();
        var go = world.Spawn("wheel");
        // With default sizes the two shapes share a centre and do overlap, so sharing one object
        // is what keeps the hook from firing.
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<CircleCollider2D>();
        var probe = go.AddComponent<Probe>();
        world.Steps(3);
        Assert.Empty(probe.Entered);
    }
}
