using FixShine.Engine.Core;

namespace FixShine.Desktop.Window;

/// <summary>
/// Turns display frames into fixed logic steps: real time accumulates, whole steps run (a few at
/// most per frame), a long stall is dropped rather than replayed at speed, and a paused frame
/// runs none and keeps no debt, so resuming neither skips nor repeats a step.
/// </summary>
public sealed class FixedStepClock
{
    public const int MaxStepsPerFrame = 5;
    const float MaxFrameSeconds = 0.25f;

    double _accumulator;
    int _steps;

    /// <summary>Starts a display frame that took <paramref name="frameSeconds"/> of real time.</summary>
    public void BeginFrame(float frameSeconds, bool paused)
    {
        _steps = 0;
        if (paused) _accumulator = 0;
        else _accumulator += Math.Min(frameSeconds, MaxFrameSeconds);
    }

    /// <summary>Whether one more step is due this frame (and counts it).</summary>
    public bool NextStep()
    {
        if (_accumulator >= GameTime.Step && _steps < MaxStepsPerFrame)
        {
            _accumulator -= GameTime.Step;
            _steps++;
            return true;
        }
        // A drag of the window or a breakpoint leaves a debt that is not worth catching up.
        if (_steps == MaxStepsPerFrame) _accumulator = Math.Min(_accumulator, GameTime.Step);
        return false;
    }
}
