/*
 * Checks HandIndi, which shows a row of hint hands one after another in a repeating cycle. Build
 * puts the hands under a hidden holder and returns them with the component and a host the caller
 * must dispose. The tests advance the clock and use Shown to see which hand is up, across HandOff
 * and HandOn, a disable and re-enable, and an empty collection. The count of running sequences
 * shows whether a second cycle has been left going.
 */
using FixShine.Engine.Core;
using FixShine.Game.Testing;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Toolkit;

public class HandIndiTests
{
    static (GameHost Host, HandIndi Hint, GameObject[] Hands) Build(int hands, bool enabled = true)
    {
        HandIndi hint = null!;
        var list = new GameObject[hands];
        var host = Rig.Host(scene =>
        {
            var bar = scene.CreateObject("OptionBar");
            var holder = bar.AddChild("Hands");
            // The holder and the hands all start hidden, so the component has to switch on both
            // before a hand can be seen.
            holder.SetActive(false);
            for (int i = 0; i < hands; i++) { list[i] = holder.AddChild("Hand" + i); list[i].SetActive(false); }
            hint = bar.AddComponent<HandIndi>();
            hint.enabled = enabled;
            hint.handCollection = list;
            hint.objHand = holder;
        });
        return (host, hint, list);
    }

    /// <summary>
    /// Gives the index of the first visible hand, or -1 if there is none. A hand under a hidden
    /// holder counts as hidden.
    /// </summary>
    static int Shown(GameObject[] hands) => Array.FindIndex(hands, h => h.activeInHierarchy);

    // Three hands: each shows 2 s after a 0.5 s lead and 0.5 s gaps; the cycle is 8 s long.
    [Theory]
    [InlineData(0.4f, -1)]
    [InlineData(0.6f, 0)]
    [InlineData(2.4f, 0)]
    [InlineData(2.6f, -1)]
    [InlineData(3.1f, 1)]
    [InlineData(5.6f, 2)]
    [InlineData(7.6f, -1)]
    [InlineData(8.6f, 0)]
    public void One_hand_shows_at_a_time_in_order_and_the_cycle_repeats(float seconds, int expected)
    {
        var (host, hint, hands) = Build(3);
        using var _ = host;
        // Hand i is up from 0.5 + 2.5i to 2.5 + 2.5i seconds, so hand 1 has 3.0 to 5.0. At 8.6 s
        // the second cycle is 0.6 s old and hand 0 is back.
        host.Run(seconds);
        Assert.Equal(expected, Shown(hands));
        // The holder stays on in the gaps too; only the hands go off.
        Assert.True(hint.objHand!.activeSelf);
        Assert.Equal(expected >= 0, hint.IsShowing);
    }

    [Fact]
    public void HandOff_mid_display_hides_the_hand_at_once_and_nothing_shows_until_HandOn()
    {
        var (host, hint, hands) = Build(2);
        using var _ = host;
        host.Run(1f);
        hint.HandOff();
        Assert.Equal(-1, Shown(hands));
        // Longer than a whole cycle of two hands, so a cycle still running would have shown one.
        host.Run(10f);
        Assert.Equal(-1, Shown(hands));
        hint.HandOn();
        // HandOn starts from the 0.5 s lead again, so the first hand is up at 0.6 s.
        host.Run(0.6f);
        Assert.Equal(0, Shown(hands));
    }

    [Fact]
    public void An_empty_collection_shows_nothing_and_keeps_one_cycle_going()
    {
        var (host, hint, _) = Build(0);
        using var __ = host;
        host.Run(3f);
        Assert.False(hint.IsShowing);
        Assert.Equal(1, host.World.Sequences.Count);
    }

    [Fact]
    public void A_disable_hides_the_hands_and_a_re_enable_resumes_exactly_one_cycle()
    {
        var (host, hint, hands) = Build(2);
        using var _ = host;
        host.Run(1f);
        Assert.Equal(0, Shown(hands));
        hint.enabled = false;
        Assert.Equal(-1, Shown(hands));
        host.Run(3f);
        Assert.Equal(-1, Shown(hands));

        hint.enabled = true;
        // The resumed cycle starts over: a 0.5 s lead, then each hand for 2 s, one at a time.
        var seen = new List<int>();
        for (int i = 0; i < 6 * 60; i++)
        {
            host.Step();
            Assert.True(hands.Count(h => h.activeSelf) <= 1);
            // Notes a hand only when it differs from the last one noted and skips the gaps, so the
            // list is the order of appearance.
            if (Shown(hands) is var n and >= 0 && (seen.Count == 0 || seen[^1] != n)) seen.Add(n);
        }
        Assert.Equal(new[] { 0, 1, 0 }, seen);
        // A cycle left over from before the disable would make this 2.
        Assert.Equal(1, host.World.Sequences.Count);
    }

    [Fact]
    public void The_hint_target_is_the_shown_hand_origin()
    {
        var (host, hint, hands) = Build(2);
        using var _ = host;
        hands[1].transform.position = new System.Numerics.Vector2(1.5f, -2f);
        // At 3.1 s the second hand is up, so the target must be its moved position.
        host.Run(3.1f);
        Assert.Equal(hands[1].transform.position, hint.WorldTarget);
    }
}
