using FixShine.Desktop.Window;

namespace FixShine.Desktop.Tests.Window;

public class ArrivingPressFilterTests
{
    /// <summary>
    /// Polls written as "on|off:edges", edges as d (pressed) and u (released); the result is every edge
    /// handed on, in order.
    /// </summary>
    [Theory]
    [InlineData("on:du", "du")]                 // a click on the window
    [InlineData("off:du off:", "")]             // a click on another window
    [InlineData("off:u", "u")]                  // a release after a press that went out of the window
    [InlineData("off:du on:", "du")]            // arrived and clicked between two polls
    [InlineData("off:d on:u", "du")]            // arrived and pressed; released a poll later
    [InlineData("off:du on:d", "dud")]          // the late click stays before the next press
    [InlineData("off:du off: on:", "")]          // a press elsewhere waits only one poll
    public void Edges_are_ours_when_raylib_sees_the_pointer_on_the_window(string polls, string expected)
    {
        var handed = "";
        var filter = new ArrivingPressFilter(down => handed += down ? "d" : "u");
        foreach (var poll in polls.Split(' '))
        {
            var (window, edges) = (poll.Split(':')[0], poll.Split(':')[1]);
            filter.BeginPoll(window == "on");
            foreach (var e in edges) filter.Add(e == 'd');
        }
        Assert.Equal(expected, handed);
    }
}
