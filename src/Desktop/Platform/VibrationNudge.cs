using System.Numerics;
using FixShine.Game.Platform;

namespace FixShine.Desktop.Platform;

/// <summary>The desktop's vibration: the drawn view shakes by a few pixels for the pulse's length.</summary>
public sealed class VibrationNudge : IVibrationDevice
{
    /// <summary>Reference pixels the view moves at most; a tap, not an earthquake.</summary>
    public const float AmplitudeRef = 6f;
    // Short pulses (8 ms) would vanish between frames; every pulse shows for at least two frames.
    const double MinSeconds = 2.0 / 60.0;

    readonly Func<double> _clock;
    double _until;

    /// <param name="clock">Real seconds, the same clock the frames read.</param>
    public VibrationNudge(Func<double> clock, bool enabled)
    {
        _clock = clock;
        Enabled = enabled;
    }

    /// <summary>The "VibrationFeedback" desktop setting.</summary>
    public bool Enabled { get; set; }

    public void Vibrate(int milliseconds)
    {
        if (!Enabled || milliseconds <= 0) return;
        _until = Math.Max(_until, _clock() + Math.Max(MinSeconds, milliseconds / 1000.0));
    }

    /// <summary>The view's offset now in reference pixels (zero when still); alternates direction each frame.</summary>
    public Vector2 Offset(long frame)
    {
        if (_clock() >= _until) return Vector2.Zero;
        var sign = frame % 2 == 0 ? 1f : -1f;
        return new Vector2(sign * AmplitudeRef, (frame % 4 < 2 ? 1f : -1f) * AmplitudeRef * 0.5f);
    }
}
