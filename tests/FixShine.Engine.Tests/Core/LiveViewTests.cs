using FixShine.Engine.Core;

namespace FixShine.Engine.Tests.Core;

public class LiveViewTests
{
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
        Assert.Equal(world.Lifecycle.Live.OfType<Behaviour>(), world.Lifecycle.LiveOf<Behaviour>());
    }
}
