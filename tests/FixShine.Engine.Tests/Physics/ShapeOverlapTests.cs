/*
 * Checks shape-against-shape overlap and point queries for boxes, circles and a concave polygon.
 * Make spawns a posed collider, and the tests query the physics without stepping the world, so new
 * colliders must be visible to queries at once. Pair overlap works on the polygon's convex hull,
 * while point queries follow its exact outline, and the cases keep the two apart.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Tests.Core;

namespace FixShine.Engine.Tests.Physics;

public class ShapeOverlapTests
{
    static Collider2D Make(World world, string kind, Vector2 at, float rotation = 0, float scale = 1)
    {
        var go = world.Spawn(kind);
        go.transform.position = at;
        go.transform.localRotation = rotation;
        go.transform.localScale = new Vector2(scale);
        return kind switch
        {
            "box" => go.AddComponent<BoxCollider2D>(), // 1 x 1
            "circle" => go.AddComponent<CircleCollider2D>(), // radius 0.5
            // A concave "L": contacts use its hull, touches the exact outline.
            _ => Poly(go),
        };
    }

    static Collider2D Poly(GameObject go)
    {
        var p = go.AddComponent<PolygonCollider2D>();
        p.points = new Vector2[] { new(0, 0), new(2, 0), new(2, 0.5f), new(0.5f, 0.5f), new(0.5f, 2), new(0, 2) };
        return p;
    }

    /// <summary>
    /// Most rows sit just either side of contact. The diamond touches at 0.707 + 0.5 = 1.207,
    /// between 1.15 and 1.25. For the L, the hull's slanted edge is x + y = 2.5, about 0.35 from
    /// the circle's centre and within its radius of 0.5, while the L itself is 1 away.
    /// </summary>
    [Theory]
    [InlineData("box", 0f, 0f, 0f, 1f, "box", 0.99f, 0f, true)]
    [InlineData("box", 0f, 0f, 0f, 1f, "box", 1.01f, 0f, false)]
    [InlineData("box", 0f, 0f, 45f, 1f, "box", 1.15f, 0f, true)] // the diamond's corner reaches x = 0.707
    [InlineData("box", 0f, 0f, 45f, 1f, "box", 1.25f, 0f, false)]
    [InlineData("box", 0f, 0f, 0f, 2f, "box", 1.45f, 0f, true)] // scaled to 2 x 2
    [InlineData("circle", 0f, 0f, 0f, 1f, "circle", 0.99f, 0f, true)]
    [InlineData("circle", 0f, 0f, 0f, 1f, "circle", 0.7f, 0.72f, false)]
    [InlineData("circle", 0f, 0f, 0f, 1f, "box", 0.95f, 0.95f, false)] // box corner at (0.45,0.45) is 0.64 away
    [InlineData("circle", 0f, 0f, 0f, 1f, "box", 0.8f, 0.8f, true)]
    [InlineData("poly", 0f, 0f, 0f, 1f, "circle", 1.5f, 1.5f, true)] // inside the L's hull, outside the L
    [InlineData("poly", 0f, 0f, 0f, 1f, "box", 3f, 3f, false)]
    public void Shapes_overlap_where_their_outlines_meet(string kindA, float ax, float ay, float rotA, float scaleA, string kindB, float bx, float by, bool expected)
    {
        var world = TestWorld.Create();
        var a = Make(world, kindA, new(ax, ay), rotA, scaleA);
        var b = Make(world, kindB, new(bx, by));
        Assert.Equal(expected, world.Physics.Overlapping(a, b));
        // The answer must not depend on argument order, which matters for mixed kinds such as
        // circle and box.
        Assert.Equal(expected, world.Physics.Overlapping(b, a));
    }

    [Theory]
    [InlineData(0.25f, 1.5f, true)]
    [InlineData(1.5f, 0.25f, true)]
    [InlineData(1.5f, 1.5f, false)] // in the notch of the L
    [InlineData(-0.1f, 1f, false)]
    public void A_point_touches_the_exact_polygon_outline(float x, float y, bool expected)
    {
        var world = TestWorld.Create();
        var poly = Make(world, "poly", Vector2.Zero);
        Assert.Equal(expected, poly.OverlapPoint(new(x, y)));
        // The polygon is the only collider in this world, so the lookup must return it for a hit
        // and something else for a miss.
        Assert.Equal(expected, world.Physics.OverlapPoint(new(x, y)) == poly);
    }
}
