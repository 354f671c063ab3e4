/*
 * Checks that Cover.Holds says yes only when the whole 540 by 960 view lies inside a quad, edges
 * included, for either winding and any turn.
 */
using System.Numerics;
using FixShine.Desktop.Rendering;
using Raylib_cs;

namespace FixShine.Desktop.Tests.Rendering;

public class CoverTests
{
    static readonly Rectangle View = new(0, 0, 540, 960);

    /// <summary>
    /// The corners go round the edge in order, so reversing them gives the other winding and not a
    /// crossed quad.
    /// </summary>
    static Vector2[] Box(float x0, float y0, float x1, float y1) => new Vector2[] { new(x0, y1), new(x1, y1), new(x1, y0), new(x0, y0) };

    /// <summary>
    /// Turns a square about its own centre, then moves it to the middle of the view. At 30 degrees
    /// the view's corners reach 480*cos 30 + 270*sin 30, about 551, along the square's axes, so a
    /// half side of 500 cuts them and 1000 holds them.
    /// </summary>
    static Vector2[] Turned(float degrees, float half)
    {
        var m = Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * Matrix3x2.CreateTranslation(270, 480);
        return Box(-half, -half, half, half).Select(p => Vector2.Transform(p, m)).ToArray();
    }

    public static TheoryData<string, Vector2[], bool> Cases => new()
    {
        { "exactly the view", Box(0, 0, 540, 960), true },
        { "bigger than the view", Box(-10, -20, 600, 1000), true },
        { "the other winding", Box(0, 0, 540, 960).Reverse().ToArray(), true },
        { "one pixel short on the right", Box(0, 0, 539, 960), false },
        { "one pixel low", Box(0, 1, 540, 961), false },
        { "turned and big enough", Turned(30, 1000), true },
        { "turned, corners cut", Turned(30, 500), false },
        { "squashed flat", Box(0, 0, 540, 0), false },
        { "all in one point", Box(270, 480, 270, 480), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_quad_holds_the_view_only_when_every_corner_is_inside(string what, Vector2[] quad, bool holds) =>
        Assert.True(holds == Cover.Holds(quad, View), what);
}
