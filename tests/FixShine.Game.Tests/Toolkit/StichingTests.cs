/*
 * Checks how a line is drawn by pressing and holding inside a collider: when it starts, gains
 * points, pauses and ends. Build makes a seat carrying the collider, the line renderer and the
 * component, and each test disposes the host it returns. The tests then move the pointer and read
 * the point count, IsDrawing and the host's log.
 */
using System.Numerics;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Game.Testing;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Toolkit;

public class StichingTests
{
    const string Ended = "Line drawing stopped: Max points reached or user stopped.";
    static readonly Vector2 Inside = new(0.5f, 0.2f);
    static readonly Vector2 Outside = new(3f, 3f);

    /// <summary>
    /// The area is 4 by 2 around the origin, so x runs from -2 to 2 and y from -1 to 1: Inside lies
    /// within it, Outside beyond both edges.
    /// </summary>
    static (GameHost Host, Stiching Stitch, LineRenderer Line) Build(int maxPoints = 10)
    {
        Stiching stitch = null!;
        var host = Rig.Host(scene =>
        {
            var seat = scene.CreateObject("Seat");
            var area = seat.AddComponent<BoxCollider2D>();
            area.size = new Vector2(4, 2);
            stitch = seat.AddComponent<Stiching>();
            stitch.lineRenderer = seat.AddComponent<LineRenderer>();
            stitch.drawableArea = area;
            stitch.maxPoints = maxPoints;
        });
        return (host, stitch, stitch.lineRenderer);
    }

    [Fact]
    public void The_press_frame_gives_the_start_point_twice()
    {
        var (host, stitch, line) = Build();
        using var _ = host;
        host.Pointer.Press(Inside);
        Assert.Equal(2, line.positionCount);
        Assert.All(line.points, p => Assert.True(Rig.Near(Inside, p)));
        Assert.True(stitch.IsDrawing);
    }

    [Theory]
    [InlineData(10, 40)]
    [InlineData(3, 10)]
    [InlineData(1, 5)]
    [InlineData(0, 5)]
    public void Holding_stops_at_the_point_limit_and_ends_the_line_once(int maxPoints, int heldSteps)
    {
        var (host, stitch, line) = Build(maxPoints);
        using var _ = host;
        host.Pointer.Press(Inside);
        // The longest row ends at x = 0.5 + 39 * 0.01 = 0.89, still inside the area, so only the
        // point limit can stop the line.
        for (int i = 1; i < heldSteps; i++) host.Pointer.MoveTo(Inside + new Vector2(i * 0.01f, 0));
        host.Pointer.Release();
        // The start point is placed whatever the limit, so limits of 1 and 0 both leave one point.
        Assert.Equal(Math.Max(1, maxPoints), line.positionCount);
        Assert.False(stitch.IsDrawing);
        // The limit has already ended the line before the release, which must not log the end a
        // second time.
        Assert.Single(host.Log, l => l == Ended);
    }

    [Fact]
    public void A_press_outside_draws_nothing_even_when_the_finger_moves_inside()
    {
        var (host, _, line) = Build();
        using var __ = host;
        host.Pointer.Drag(Outside, Inside, 0.2f);
        Assert.Equal(0, line.positionCount);
    }

    [Fact]
    public void Outside_the_area_no_points_are_added_but_the_line_stays_open()
    {
        var (host, stitch, line) = Build();
        using var _ = host;
        host.Pointer.Press(Inside);
        for (int i = 0; i < 5; i++) host.Pointer.MoveTo(Outside);
        Assert.Equal(2, line.positionCount);
        Assert.True(stitch.IsDrawing);
        // Coming back inside needs no new press: the open line goes from 2 points to 3.
        host.Pointer.MoveTo(Inside);
        Assert.Equal(3, line.positionCount);
    }

    [Fact]
    public void A_new_press_inside_discards_the_previous_line()
    {
        var (host, _, line) = Build();
        using var __ = host;
        host.Pointer.Drag(Inside, Inside + new Vector2(1, 0), 0.1f);
        Assert.True(line.positionCount > 3);
        var second = new Vector2(-1, -0.5f);
        host.Pointer.Press(second);
        // Two points are what a fresh press gives, so none of the dragged line is left.
        Assert.Equal(2, line.positionCount);
        Assert.Equal(second, line.points[0]);
    }
}
