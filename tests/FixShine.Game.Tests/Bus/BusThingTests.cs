/*
 * Tests the cargo scene, where three items come off the roof in a fixed order. An active hint hand
 * marks the item whose turn it is, so the tests wait for the next hand before they tap on. Count,
 * fill bar, camera and removal animations are then compared, also after taps that are early,
 * repeated or out of turn.
 */
using FixShine.Game.Bus;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using FixShine.Game.Tests.Car;

namespace FixShine.Game.Tests.Bus;

/// <summary>The cargo clear-out: three items off the roof strictly in order.</summary>
public class BusThingTests
{
    static (GameHost Host, BusThingManager M) Open(int vib = 1)
    {
        var host = BusStage.Scene(Scenes.BusThing, level: 1);
        host.Prefs.SetInt(Keys.Vib, vib);
        var m = host.Find<BusThingManager>()!;
        // Waits for the first hint, since before it a tap on the first item would come too early.
        Assert.True(host.RunUntil(() => m.objHand[0].activeSelf, 3));
        return (host, m);
    }

    [Fact]
    public void The_bar_steps_a_third_per_item_and_is_full_with_its_tick_at_the_third_touch_then_the_zoom_out_follows()
    {
        var (host, m) = Open();
        // A tuple taken apart cannot be declared with using, so this second variable is there to
        // dispose the host at the end of the test.
        using var _ = host;
        host.Pointer.Tap(m.obj[0]);
        Assert.True(host.RunUntil(() => m.objHand[1].activeSelf, 3));
        host.Run(0.3f);
        // After 0.3 seconds the bar has finished its move to the first third.
        Assert.Equal(0.333f, m.taskFill.fillAmount, 3);
        host.Pointer.Tap(m.obj[1]);
        Assert.True(host.RunUntil(() => m.objHand[2].activeSelf, 3));
        Assert.False(m.taskTick.activeSelf);
        // A quick third tap, while the bar is still moving to 0.666.
        host.Step(3);
        host.Pointer.Tap(m.obj[2]);
        Assert.Equal(0.999f, m.fillAm, 3);
        // Three steps of 0.333 add up to 0.999, but the bar itself must stand at exactly 1
        // straight after the tap.
        Assert.Equal(1f, m.taskFill.fillAmount);
        Assert.True(m.taskTick.activeSelf);
        host.Run(2.4f);
        // The move towards 0.666 was still running at the third tap; it must not pull the full bar
        // back.
        Assert.Equal(1f, m.taskFill.fillAmount);
        // The finish has not come 2.4 seconds after the last tap but has half a second later, with
        // the bottom bar in place and the camera on the whole bus.
        Assert.DoesNotContain(BusThingManager.FinishLine, host.Log);
        Assert.True(m.bottomBar.anchoredPosition.Y < 0);
        host.Run(0.5f);
        Assert.Contains(BusThingManager.FinishLine, host.Log);
        Assert.Equal(BusThingManager.BottomBarY, m.bottomBar.anchoredPosition.Y, 1);
        Assert.Equal((BusThingManager.WholeSize, BusThingManager.WholeX), (m.mainCam.orthographicSize, m.mainCam.transform.position.X));
        Assert.All(m.obj, o => Assert.False(o.activeSelf));
    }

    [Theory]
    [InlineData(1, 5f, -3f)]
    [InlineData(2, 5.5f, -4.5f)]
    public void After_each_of_the_first_two_items_the_camera_frames_the_next(int removed, float size, float x)
    {
        var (host, m) = Open();
        using var _ = host;
        for (int i = 0; i < removed; i++)
        {
            host.Pointer.Tap(m.obj[i]);
            // The next item can be tapped once its hand shows; with two removals this loop taps
            // items 0 and 1 and ends on the hand of item 2.
            Assert.True(host.RunUntil(() => m.objHand[i + 1].activeSelf, 3));
        }
        host.Run(0.8f);
        // Compared exactly, so the camera move must end on its target values and not merely near
        // them.
        Assert.Equal((size, x), (m.mainCam.orthographicSize, m.mainCam.transform.position.X));
    }

    [Fact]
    public void Taps_on_items_not_hinted_do_nothing_and_a_late_call_skips_no_item()
    {
        var (host, m) = Open();
        using var _ = host;
        host.Pointer.Tap(m.obj[2]);
        host.Pointer.Tap(m.obj[1]);
        // Calls the manager directly, past the touch check, to show that it refuses an item out of
        // turn by itself.
        m.RemoveThing(2);
        Assert.Equal(0, m.objCount);
        Assert.True(m.objHand[0].activeSelf);
        Assert.All(m.objRemoveAnim, a => Assert.False(a.isPlaying));
        host.Pointer.Tap(m.obj[0]);
        // The same item again, a double tap: counted once.
        m.RemoveThing(0);
        host.Pointer.Tap(m.obj[0]);
        Assert.Equal(1, m.objCount);
        Assert.Equal(0.333f, m.fillAm, 3);
        Assert.False(m.objRemoveAnim[1].isPlaying);
    }

    [Theory]
    [InlineData(1, 20)]
    [InlineData(0, 0)]
    public void Each_removal_vibrates_only_with_vibration_on(int vib, int ms)
    {
        var (host, m) = Open(vib);
        using var _ = host;
        host.Pointer.Tap(m.obj[0]);
        // One removal gives a single entry of 20 with the setting on and an empty list with it
        // off.
        Assert.Equal(ms == 0 ? Array.Empty<int>() : new[] { ms }, host.Vibrations);
    }
}
