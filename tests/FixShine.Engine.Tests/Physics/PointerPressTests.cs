/*
 * Checks which collider receives a pointer press and that it keeps the press until release.
 * Touchable sets up a collider with a recording Probe, PressDragRelease plays one whole gesture,
 * and Touches reads back just the pointer hooks. The winner depends on sorting order, on creation
 * order for ties, and on whether a canvas panel covers the point. Each test adds a camera before
 * feeding world positions.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Tests.Core;
using FixShine.Engine.Tests.Ui;

namespace FixShine.Engine.Tests.Physics;

public class PointerPressTests
{
    static readonly Vector2 Spot = new(-1.5f, -4f); // world point under the bottom-left corner of the screen
    /// <summary>
    /// At 192 pixels per world unit around the view's centre (540, 960): 540 - 1.5 * 192 = 252 and
    /// 960 - 4 * 192 = 192.
    /// </summary>
    static readonly Vector2 SpotOnScreen = new(252, 192);

    /// <summary>
    /// A null sorting order means no sprite is added at all, which differs from a sprite with order
    /// 0.
    /// </summary>
    static Probe Touchable(World world, string name, int? sortingOrder, Vector2 at)
    {
        var go = world.Spawn(name);
        go.transform.position = at;
        if (sortingOrder is { } order) go.AddComponent<SpriteRenderer>().sortingOrder = order;
        go.AddComponent<BoxCollider2D>().size = new(2, 2);
        var probe = go.AddComponent<Probe>();
        probe.Label = name;
        return probe;
    }

    /// <summary>
    /// The probe also records lifecycle hooks and updates, which would break the exact sequences
    /// compared below.
    /// </summary>
    static IEnumerable<string> Touches(Probe p) => p.Calls.Where(c => c.EndsWith(".Down") || c.EndsWith(".Drag") || c.EndsWith(".Up"));

    static void PressDragRelease(World world, Vector2 at)
    {
        world.Pointer.FeedWorld(true, at);
        // The first step delivers Down and the second Drag, so the expected sequence holds exactly
        // one Drag.
        world.Steps(2);
        world.Pointer.FeedWorld(false, at + new Vector2(5, 0)); // released elsewhere: up still goes to the pressed one
        world.Step();
    }

    [Theory]
    // sorting order of a, of b, whether b's collider is enabled, who gets the press
    [InlineData(1, 5, true, "b")]
    [InlineData(5, 1, true, "a")]
    [InlineData(3, 3, true, "b")] // equal order: the newer one
    [InlineData(1, 5, false, "a")]
    [InlineData(-2, null, true, "a")] // a collider with no sprite lies beneath every sprite
    public void A_press_goes_to_the_topmost_enabled_collider(int? orderA, int? orderB, bool bEnabled, string expected)
    {
        var world = TestWorld.Create();
        CanvasBuilder.AddCamera(world);
        var a = Touchable(world, "a", orderA, Spot);
        // The boxes are 2 wide, so a spans x -2.5 to -0.5 and b spans -2 to 0. Spot at -1.5 is
        // inside both, leaving the order to decide.
        var b = Touchable(world, "b", orderB, Spot + new Vector2(0.5f, 0));
        b.GetComponent<Collider2D>()!.enabled = bEnabled;
        PressDragRelease(world, Spot);
        var (winner, loser) = expected == "a" ? (a, b) : (b, a);
        var w = winner.Label;
        Assert.Equal(new[] { $"{w}.Down", $"{w}.Drag", $"{w}.Up" }, Touches(winner));
        Assert.Empty(Touches(loser));
    }

    [Fact]
    public void A_collider_takes_the_sorting_order_of_the_sprite_on_a_parent()
    {
        var world = TestWorld.Create();
        CanvasBuilder.AddCamera(world);
        var car = world.Spawn("car");
        car.AddComponent<SpriteRenderer>().sortingOrder = 10;
        var wheel = car.AddChild("wheel");
        wheel.transform.position = Spot;
        wheel.AddComponent<CircleCollider2D>().radius = 1;
        var wheelProbe = wheel.AddComponent<Probe>();
        // The wheel has no sprite of its own. Without the car's order of 10 it would lie beneath
        // the road's 5 and lose the press.
        Touchable(world, "road", 5, Spot);
        PressDragRelease(world, Spot);
        Assert.Equal(new[] { "p.Down", "p.Drag", "p.Up" }, Touches(wheelProbe));
    }

    public enum Panel { None, Shown, Hidden, NotARaycastTarget }

    [Theory]
    [InlineData(Panel.None, true)]
    [InlineData(Panel.Shown, false)]
    [InlineData(Panel.Hidden, true)]
    [InlineData(Panel.NotARaycastTarget, true)]
    public void A_raycast_target_panel_keeps_the_press_from_the_world_beneath(Panel panel, bool reachesWorld)
    {
        var world = TestWorld.Create();
        Assert.Equal(SpotOnScreen, CanvasBuilder.AddCamera(world).WorldToScreen(Spot));
        var target = Touchable(world, "bolt", 100, Spot);
        if (panel != Panel.None)
        {
            // The panel covers pixels 0 to 400 on both axes, which includes the spot at (252,
            // 192). The bolt's order of 100 does not lift it above the canvas.
            var image = CanvasBuilder.Panel(CanvasBuilder.Canvas(world), "Shade", new(0, 0), new(400, 400));
            if (panel == Panel.Hidden) image.gameObject.SetActive(false);
            if (panel == Panel.NotARaycastTarget) image.raycastTarget = false;
        }
        PressDragRelease(world, Spot);
        Assert.Equal(reachesWorld, target.Calls.Contains("bolt.Down"));
    }

    [Fact]
    public void A_press_that_began_elsewhere_does_not_grab_a_collider_it_slides_onto()
    {
        var world = TestWorld.Create();
        CanvasBuilder.AddCamera(world);
        var target = Touchable(world, "bolt", 0, Spot);
        // The box reaches only 1 unit from Spot, so a press 4 units off on both axes misses it.
        // Later steps hold the button over the bolt, yet it is not picked up.
        world.Pointer.FeedWorld(true, Spot + new Vector2(4, 4));
        world.Step();
        world.Pointer.FeedWorld(true, Spot);
        world.Steps(2);
        world.Pointer.FeedWorld(false, Spot);
        world.Step();
        Assert.Empty(Touches(target));
    }
}
