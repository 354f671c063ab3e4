/*
 * Checks that PointerQueue hands button edges to the game one per Next call, in order and with the
 * position where each happened. The tests play the window's side with MoveTo and Edge, then the
 * game's side with Next, which returns the held state and position.
 */
using System.Numerics;
using FixShine.Desktop.Window;

namespace FixShine.Desktop.Tests.Window;

public class PointerQueueTests
{
    static readonly Vector2 A = new(100, 200), B = new(300, 900);

    [Fact]
    public void A_click_inside_one_frame_reaches_the_game_as_a_press_then_a_release_where_it_happened()
    {
        var queue = new PointerQueue();
        queue.MoveTo(A);
        queue.Edge(true);
        queue.Edge(false);
        queue.MoveTo(B);
        Assert.Equal((true, A), queue.Next());
        Assert.Equal((false, A), queue.Next());
        // With no edge left, Next reports the current button state at the latest position.
        Assert.Equal((false, B), queue.Next());
    }

    [Fact]
    public void Edges_wait_through_frames_that_run_no_step_and_a_held_drag_follows_the_pointer()
    {
        var queue = new PointerQueue();
        queue.MoveTo(A);
        queue.Edge(true);
        queue.Edge(true); // the same state polled again is no second press
        queue.MoveTo(B);
        // Pending counts the one real press; neither the repeated state nor the move adds to it.
        Assert.Equal(1, queue.Pending);
        Assert.Equal((true, A), queue.Next());
        Assert.Equal((true, B), queue.Next());
        queue.Edge(false);
        Assert.Equal((false, B), queue.Next());
    }

    [Fact]
    public void Clicks_made_while_paused_are_dropped_but_a_button_still_down_stays_down()
    {
        var queue = new PointerQueue();
        queue.MoveTo(A);
        queue.Edge(true);
        queue.Edge(false);
        queue.Edge(true);
        // Three edges are waiting and the last is a press, so the state kept is down.
        queue.DropPending();
        Assert.Equal((true, A), queue.Next());
        queue.Edge(false);
        Assert.Equal((false, A), queue.Next());
    }
}
