/*
 * Checks the shake that stands for a vibration pulse. The clock is a captured variable, so time
 * moves only when a test changes it.
 */
using System.Numerics;
using FixShine.Desktop.Platform;

namespace FixShine.Desktop.Tests.Platform;

public class VibrationNudgeTests
{
    [Fact]
    public void Nudges_for_the_pulse_and_then_rests()
    {
        double now = 10;
        var nudge = new VibrationNudge(() => now, enabled: true);
        Assert.Equal(Vector2.Zero, nudge.Offset(0));
        nudge.Vibrate(100);
        Assert.NotEqual(Vector2.Zero, nudge.Offset(0));
        Assert.NotEqual(nudge.Offset(0), nudge.Offset(1));   // it shakes, not shifts
        Assert.True(nudge.Offset(0).Length() <= VibrationNudge.AmplitudeRef * 1.2f);
        // The pulse of 100 ms began at 10, so it still shakes at 10.099 and has ended at 10.101.
        now += 0.099;
        Assert.NotEqual(Vector2.Zero, nudge.Offset(2));
        now += 0.002;
        Assert.Equal(Vector2.Zero, nudge.Offset(3));
    }

    [Fact]
    public void A_tiny_pulse_still_shows_for_two_frames_and_the_setting_turns_it_off()
    {
        double now = 0;
        var nudge = new VibrationNudge(() => now, enabled: true);
        nudge.Vibrate(8);
        // This is 25 ms, well past the 8 ms asked for, so a shake here shows that short pulses are
        // stretched.
        now = 1.5 / 60;
        Assert.NotEqual(Vector2.Zero, nudge.Offset(0));

        var off = new VibrationNudge(() => now, enabled: false);
        off.Vibrate(500);
        Assert.Equal(Vector2.Zero, off.Offset(0));
    }
}
