/*
 * Checks the polygon FillShape.For makes from a rect and its fill settings: four corners for a
 * linear fill, a fan round the centre for a radial one, null when there is nothing to draw. Y
 * grows upwards here, so the bottom edge of the rect is at 200. The two flags turn on preserving
 * the aspect and the fill.
 */
using System.Numerics;
using FixShine.Desktop.Rendering;
using FixShine.Engine.Ui;

namespace FixShine.Desktop.Tests.Rendering;

public class FillShapeTests
{
    /// <summary>
    /// The rect's own aspect is 4, which lies between the 2 and the 8 tried in the aspect test.
    /// </summary>
    static readonly Vector2 Min = new(100, 200), Size = new(400, 100);

    static string Pts(FillShape s) => string.Join(" ", s.Points.Select(p => $"{p.X:0.#},{p.Y:0.#}"));

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, "100,200 200,200 200,300 100,300")]   // from the left
    [InlineData(FillMethod.Horizontal, 1, 0.25f, "400,200 500,200 500,300 400,300")]   // from the right
    [InlineData(FillMethod.Vertical, 0, 0.5f, "100,200 500,200 500,250 100,250")]      // from the bottom
    [InlineData(FillMethod.Vertical, 1, 0.5f, "100,250 500,250 500,300 100,300")]      // from the top
    [InlineData(FillMethod.Horizontal, 0, 1f, "100,200 500,200 500,300 100,300")]
    public void Linear_fill_crops_rect_and_uvs_alike(FillMethod method, int origin, float amount, string expected)
    {
        var shape = FillShape.For(Min, Size, null, false, true, method, origin, amount)!;
        Assert.False(shape.IsFan);
        Assert.Equal(expected, Pts(shape));
        // The uvs are fractions of the rect, so each must lead back to its point. A quarter from
        // the left ends at 100 + 0.25*400 = 200 with u = 0.25; uvs left at 1 would squeeze the
        // picture.
        for (int i = 0; i < 4; i++) Assert.Equal(Min + shape.Uvs[i] * Size, shape.Points[i]);
    }

    [Fact]
    public void Empty_fill_draws_nothing_and_unfilled_ignores_amount()
    {
        // The same amount of 0 gives null with the fill on and the whole rect with it off.
        Assert.Null(FillShape.For(Min, Size, null, false, true, FillMethod.Horizontal, 0, 0f));
        Assert.Equal("100,200 500,200 500,300 100,300", Pts(FillShape.For(Min, Size, null, false, false, FillMethod.Horizontal, 0, 0f)!));
    }

    [Theory]
    // unit rect; radial from the top, clockwise: centre, then the boundary
    [InlineData(0, 0.25f, "0.5,0.5 0.5,1 1,1 1,0.5")]
    [InlineData(0, 0.5f, "0.5,0.5 0.5,1 1,1 1,0 0.5,0")]
    [InlineData(0, 0.125f, "0.5,0.5 0.5,1 1,1")]
    [InlineData(1, 0.25f, "0.5,0.5 1,0.5 1,0 0.5,0")]           // origin 1 starts at the right
    [InlineData(2, 0.25f, "0.5,0.5 0.5,0 0,0 0,0.5")]           // origin 2 at the bottom
    [InlineData(0, 0.9f, "0.5,0.5 0.5,1 1,1 1,0 0,0 0,1 0.137,1")]
    public void Radial_fill_sweeps_clockwise_through_the_corners(int origin, float amount, string expected)
    {
        // For 0.9 the sweep stops 36 degrees short of the top, and 0.5 - 0.5*tan 36 gives the
        // 0.137. At 0.125 it ends right on a corner, which must not be listed twice.
        var shape = FillShape.For(Vector2.Zero, Vector2.One, null, false, true, FillMethod.Radial360, origin, amount)!;
        Assert.True(shape.IsFan);
        Assert.Equal(expected, string.Join(" ", shape.Points.Select(p => $"{MathF.Round(p.X, 3):0.###},{MathF.Round(p.Y, 3):0.###}")));
    }

    /// <summary>
    /// Aspect 2 at height 100 is 200 wide, leaving 100 at each side; aspect 8 at width 400 is 50
    /// high, leaving 25 above and below.
    /// </summary>
    [Theory]
    [InlineData(2f, "200,200 400,200 400,300 200,300")]   // wide sprite in a wider rect: bars at the sides
    [InlineData(8f, "100,225 500,225 500,275 100,275")]   // wider sprite: bars top and bottom
    public void Preserve_aspect_centres_the_sprite_inside_the_rect(float aspect, string expected) =>
        Assert.Equal(expected, Pts(FillShape.For(Min, Size, aspect, true, false, FillMethod.Horizontal, 0, 1)!));
}
