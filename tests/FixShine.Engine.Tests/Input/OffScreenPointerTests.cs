/*
 * Feeds the pointer positions beyond a 1080 by 1920 view whose origin is the bottom-left corner,
 * and checks what the rest of the engine sees. A fed position takes effect at the next Step, so
 * each Feed is followed by one before the pointer is read. One group of tests covers the pointer's
 * own state, the other covers canvas elements and colliders placed where the view does not reach.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Tests.Core;
using FixShine.Engine.Tests.Ui;
using FixShine.Engine.Ui;

namespace FixShine.Engine.Tests.Input;

/// <summary>Pointer positions outside the view (the letterbox bars of a wide window) reach nothing parked there.</summary>
public class OffScreenPointerTests
{
    static readonly Vector2 InView = new(540, 960);
    static readonly Vector2 RightBar = new(1300, 960);
    static readonly Vector2 BelowView = new(540, -200);

    [Fact]
    public void A_press_that_starts_outside_the_view_starts_nothing_until_let_go()
    {
        var world = TestWorld.Create();
        var p = world.Pointer;

        // The button stays down while the pointer slides into the view, and that must not turn
        // into a press. Its release goes unreported too, as no press was held; only the next press
        // counts.
        p.Feed(true, RightBar);
        world.Step();
        Assert.False(p.held || p.pressedThisFrame);
        p.Feed(true, InView);
        world.Step();
        Assert.False(p.held || p.pressedThisFrame);
        p.Feed(false, InView);
        world.Step();
        Assert.False(p.releasedThisFrame);
        p.Feed(true, InView);
        world.Step();
        Assert.True(p.pressedThisFrame && p.held);
    }

    /// <summary>
    /// Each axis is limited on its own: 1500 becomes 1080 while -300 becomes 0. A NaN must end up
    /// at 0, which Math.Clamp alone would not do, since it returns NaN.
    /// </summary>
    [Theory]
    [InlineData(1500f, -300f, 1080f, 0f)]
    [InlineData(-40f, 2500f, 0f, 1920f)]
    [InlineData(700f, float.NaN, 700f, 0f)]
    public void A_drag_that_leaves_the_view_is_held_at_its_edge(float x, float y, float edgeX, float edgeY)
    {
        var world = TestWorld.Create();
        world.Pointer.Feed(true, InView);
        world.Step();
        world.Pointer.Feed(true, new Vector2(x, y));
        world.Step();
        Assert.True(world.Pointer.held);
        Assert.Equal(edgeX, world.Pointer.screenPosition.X, 0.01f);
        Assert.Equal(edgeY, world.Pointer.screenPosition.Y, 0.01f);
    }

    public static TheoryData<string, Vector2, Vector2> Taps => new()
    {
        { "in the bar", RightBar, RightBar },
        { "below the view", BelowView, BelowView },
    };

    [Theory, MemberData(nameof(Taps))]
    public void Buttons_and_colliders_parked_outside_the_view_are_never_hit(string tap, Vector2 press, Vector2 release)
    {
        var world = TestWorld.Create();
        CanvasBuilder.AddCamera(world);
        var canvas = CanvasBuilder.Canvas(world);
        var clicks = new List<string>();
        // Panels are placed by their bottom-left corner, so "below" spans x 440 to 640 and y -300
        // to -100, with BelowView at its centre.
        foreach (var (name, at) in new[] { ("right", new Vector2(1100, 860)), ("below", new Vector2(440, -300)) })
        {
            var parked = CanvasBuilder.Panel(canvas, name, at, new Vector2(200, 200)).gameObject.AddComponent<Button>();
            parked.onClick.AddListener(() => clicks.Add(name));
        }
        var offWorld = world.Spawn("offWorld");
        // Wholly under the right bar: one world unit is 192 reference pixels.
        offWorld.transform.position = world.MainCamera!.ScreenToWorld(RightBar);
        // Centred on x = 1300 and 192 pixels wide, the box spans 1204 to 1396, all of it past the
        // view's edge at 1080.
        offWorld.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        var probe = offWorld.AddComponent<Core.Probe>();
        world.Step();

        CanvasBuilder.Tap(world, press, release);

        Assert.True(clicks.Count == 0, $"{tap}: clicked {string.Join(", ", clicks)}");
        Assert.DoesNotContain(probe.Calls, c => c.EndsWith(".Down"));
    }

    [Fact]
    public void A_hit_test_outside_the_view_finds_nothing_even_on_an_element_parked_there()
    {
        var world = TestWorld.Create();
        var canvas = CanvasBuilder.Canvas(world);
        CanvasBuilder.Panel(canvas, "parked", new Vector2(1100, 860), new Vector2(200, 200));
        var straddling = CanvasBuilder.Panel(canvas, "straddling", new Vector2(980, 200), new Vector2(200, 200)).gameObject;
        world.Step();

        // This point is the centre of the parked panel, so only its being outside the view can
        // make the result null.
        Assert.Null(world.Ui.RaycastTop(new Vector2(1200, 960)));
        // The straddling panel spans x 980 to 1180. At 1100 the point is on the panel but out of
        // view; at 1050 it is on the visible part and must hit.
        Assert.Null(world.Ui.RaycastTop(new Vector2(1100, 300)));
        Assert.Same(straddling, world.Ui.RaycastTop(new Vector2(1050, 300)));
    }
}
