/*
 * Checks the lists of live behaviours that the world's Lifecycle keeps. LiveOf filters them by a
 * class or an interface, and Live holds them untyped. The tests add and destroy objects, step the
 * world so that the destruction takes effect, and then compare contents and creation order.
 */
using FixShine.Engine.Core;

namespace FixShine.Engine.Tests.Core;

public class LiveViewTests
{
    /// <summary>
    /// An interface that is not a Behaviour itself, to show that a view can be asked for by
    /// interface.
    /// </summary>
    interface IMarked { }
    sealed class Marked : Behaviour, IMarked { }

    [Fact]
    public void Typed_views_follow_behaviours_coming_and_going_in_creation_order()
    {
        var world = TestWorld.Create();
        var first = world.Spawn("first").AddComponent<Probe>();
        var marked = world.Spawn("marked").AddComponent<Marked>();
        Assert.Equal(new[] { first }, world.Lifecycle.LiveOf<Probe>());
        Assert.Equal(new IMarked[] { marked }, world.Lifecycle.LiveOf<IMarked>());

        // Asked again after a change, a view is rebuilt, not kept from before.
        var second = world.Spawn("second").AddComponent<Probe>();
        Assert.Equal(new[] { first, second }, world.Lifecycle.LiveOf<Probe>());
        GameObject.Destroy(first.gameObject);
        GameObject.Destroy(marked.gameObject);
        world.Step();
        Assert.Equal(new[] { second }, world.Lifecycle.LiveOf<Probe>());
        Assert.Empty(world.Lifecycle.LiveOf<IMarked>());
        // The typed view must match a plain filter of Live, in content and in order.
        Assert.Equal(world.Lifecycle.Live.OfType<Behaviour>(), world.Lifecycle.LiveOf<Behaviour>());
    }

    [Fact]
    public void Behaviours_destroyed_together_leave_the_rest_in_creation_order()
    {
        var world = TestWorld.Create();
        var probes = Enumerable.Range(0, 6).Select(i => world.Spawn($"p{i}").AddComponent<Probe>()).ToList();
        var parent = world.Spawn("parent");
        var children = Enumerable.Range(0, 3).Select(i => world.Scenes.Active.CreateObject($"c{i}", parent).AddComponent<Probe>()).ToList();
        // Probes 1 and 4 leave gaps in the middle of the list, and the parent takes three more
        // behaviours with it. All go in one step, and 0, 2, 3, 5 must keep their order.
        GameObject.Destroy(probes[1].gameObject);
        GameObject.Destroy(probes[4].gameObject);
        GameObject.Destroy(parent);
        world.Step();
        Assert.Equal(new[] { probes[0], probes[2], probes[3], probes[5] }, world.Lifecycle.Live.OfType<Probe>());
        Assert.Equal(new[] { probes[0], probes[2], probes[3], probes[5] }, world.Lifecycle.LiveOf<Probe>());
        Assert.All(children, c => Assert.DoesNotContain(c, world.Lifecycle.Live));
    }
}
