namespace FixShine.Game.Platform;

/// <summary>The device that buzzes. On the desktop it nudges the screen; headless it records.</summary>
public interface IVibrationDevice
{
    void Vibrate(int milliseconds);
}

/// <summary>Does nothing: a machine without a vibrator.</summary>
public sealed class NoVibrationDevice : IVibrationDevice
{
    public void Vibrate(int milliseconds) { }
}
