/*
 * Walks the seat scene through its chain of steps: trash, dust, vacuum, insects, spring, holder,
 * cotton and stitching. Tests either play by pointer or call the manager's step methods directly,
 * to show that a repeated or early call changes nothing. Later steps are reached by letting the
 * auto player run until the wanted tool or stitch line is ready.
 */
using System.Numerics;
using FixShine.Engine.Physics;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.BusSeat;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Bus;

public class BusSeatTests
{
    static (GameHost Host, BusSeatManager M) Open()
    {
        var host = BusStage.Scene(Scenes.BusSeat, 2);
        return (host, host.Find<BusSeatManager>()!);
    }

    /// <summary>
    /// An item can be taken while its collider is enabled, so this flag tells whose turn it is.
    /// </summary>
    static bool Armed(BusSeatManager m, int trash) => m.grabage[trash].GetComponent<Collider2D>()!.enabled;

    /// <summary>Draws along stitch line <paramref name="line"/> over the share of its guide, then lifts.</summary>
    static void Sew(GameHost host, BusSeatManager m, int line, float share = 0.8f)
    {
        var at = m.stich[line].transform.position;
        // Half the stroke's length, as the stroke is centred on the line: a share of 0.8 runs from
        // 40% of the guide left of the centre to 40% right of it.
        var half = SeatLayout.GuideLength / 2 * share;
        host.Pointer.Drag(at - new Vector2(half, 0), at + new Vector2(half, 0), 0.6f);
    }

    [Fact]
    public void The_next_trash_item_can_be_taken_only_once_the_previous_has_flown_off()
    {
        var (host, m) = Open();
        // Even the first item is locked at the start; it is armed together with its hint hand
        // within the next 1.05 seconds.
        Assert.False(Armed(m, 0));
        host.Run(1.05f);
        Assert.True(Armed(m, 0) && m.grabageHand[0].activeSelf);
        host.Pointer.Tap(m.grabage[0]);
        Assert.False(Armed(m, 0));
        Assert.False(Armed(m, 1));
        host.Pointer.Tap(m.grabage[1]);
        // A repeated call for the item already taken, which must not bring the next one forward.
        m.CleanTrash(0);
        host.Run(0.6f);
        // Item 1 is still locked after 0.6 seconds and armed 0.1 later, which pins the moment the
        // first item has flown off.
        Assert.False(Armed(m, 1));
        host.Run(0.1f);
        Assert.Equal(BusSeatManager.TrashFill, m.grabageFill.fillAmount, 3);
        Assert.True(Armed(m, 1) && m.grabageHand[1].activeSelf);
        Assert.False(m.grabageHand[0].activeSelf);
    }

    [Fact]
    public void The_insect_bar_fills_a_quarter_per_insect_and_exactly_full_at_the_last()
    {
        var (host, m) = Open();
        Assert.True(host.AutoPlayer.PlayUntil(() => m.spray.GetComponent<DragControl>()!.enabled, 90));
        Assert.Equal(4, m.insectNo);
        for (int i = 0; i < 3; i++)
        {
            m.KillInsect(i);
            // The same insect reported twice counts once; after insects 0, 1 and 2 the bar stands
            // at one, two and three times InsectFill.
            m.KillInsect(i);
            host.Run(0.2f);
            Assert.Equal(BusSeatManager.InsectFill * (i + 1), m.insectFill.fillAmount, 3);
        }
        Assert.False(m.insectTick.activeSelf);
        m.KillInsect(3);
        host.Run(0.8f);
        // No tolerance here: the last insect must bring the bar to exactly 1, not to a rounded
        // sum.
        Assert.Equal(1f, m.insectFill.fillAmount);
        Assert.True(m.insectTick.activeSelf);
        Assert.False(m.spray.activeSelf);
        Assert.Single(host.Log, l => l == BusSeatManager.InsectsDoneLine);
    }

    [Fact]
    public void Touched_tools_do_nothing_before_their_step_arms_them()
    {
        var (host, m) = Open();
        // Long enough for the first trash item to be armed, so the calls below come several steps
        // too early.
        host.Run(1.05f);
        m.PluckSpring();
        m.CutSpring();
        m.Cotton();
        // Gives a wrongly started animation or delayed step time to show itself before the checks.
        host.Run(5f);
        Assert.False(m.plassAnim.isPlaying || m.cutterAnim.isPlaying);
        Assert.Equal((0f, 0f), (m.plassFill.fillAmount, m.cutterFill.fillAmount));
        Assert.All(m.stich, s => Assert.False(s.activeSelf));
        Assert.True(m.springHolder.activeSelf);
    }

    [Fact]
    public void Each_stitch_line_counts_once_a_scribble_counts_nothing_and_the_end_panel_follows_only_the_last()
    {
        var (host, m) = Open();
        Assert.True(host.AutoPlayer.PlayUntil(() => m.stich[0].activeSelf, 120));
        host.Run(0.5f);
        // The patch keeps this sprite until the last line is sewn, which swaps in the final one.
        Assert.Equal(m.seatSp[4], m.seatPatch.sprite);

        Sew(host, m, 0);
        Sew(host, m, 0);
        // Neither sewing the finished line again nor reporting it directly may raise the count
        // above 1.
        m.Stitched(0);
        Assert.Equal(1, m.SewnCount);
        // A stroke over a fifth of the guide is too short to count, and its points are cleared so
        // that the line can be sewn afresh.
        Sew(host, m, 1, share: 0.2f);
        Assert.Equal(1, m.SewnCount);
        Assert.Equal(0, m.stich[1].GetComponentInChildren<Stiching>()!.lineRenderer.positionCount);
        Sew(host, m, 1);
        host.Run(2f);
        Assert.Equal(2, m.SewnCount);
        // Two of the three lines are sewn, so the bar stands at two thirds while the tick and the
        // end panel still wait.
        Assert.Equal(2f / 3f, m.cottonFill.fillAmount, 3);
        Assert.False(m.endPanel.activeSelf || m.cottonTick.activeSelf);
        Assert.Equal(m.seatSp[4], m.seatPatch.sprite);

        Sew(host, m, 2);
        Assert.Equal(3, m.SewnCount);
        Assert.Equal(m.seatSp[^1], m.seatPatch.sprite);
        Assert.True(m.cottonTick.activeSelf);
        // The tick comes with the last line, but the end panel follows up to 1.05 seconds later.
        Assert.False(m.endPanel.activeSelf);
        host.Run(1.05f);
        Assert.True(m.endPanel.activeSelf);
        // Setting up the seat again after the end must not bring back an earlier sprite.
        m.SeatSetUp();
        Assert.Equal(m.seatSp[^1], m.seatPatch.sprite);
    }

    [Fact]
    public void The_instruction_line_follows_every_step_in_order_and_gives_way_to_the_end_panel()
    {
        var (host, m) = Open();
        var line = host.Find<InstructionLine>()!;
        var read = new List<string>();
        Assert.True(host.AutoPlayer.PlayUntil(() =>
        {
            // The stop condition doubles as a sampler: it records a caption when it is not blank
            // and differs from the last one recorded.
            if (line.Text != "" && (read.Count == 0 || read[^1] != line.Text)) read.Add(line.Text);
            return m.endPanel.activeSelf;
        }, 150));
        Assert.Equal(new[]
        {
            "Pick up the trash", "Blow the dust off", "Vacuum the seat", "Spray the bugs",
            "Pull out the spring", "Cut the holder", "Stuff in the cotton", "Sew along the lines",
        }, read);
    }
}
