using FixShine.Engine.Core;
using FixShine.Game.Shell;

namespace FixShine.Game.Platform;

/// <summary>Vibrates only while "Vib" is 1; a missing key counts as off.</summary>
public static class VibrationService
{
    public static void Vibrate(World world, int milliseconds)
    {
        if (world.Prefs.GetInt(Keys.Vib, 0) != 1) return;
        world.Services.Get<IVibrationDevice>()?.Vibrate(milliseconds);
    }
}
