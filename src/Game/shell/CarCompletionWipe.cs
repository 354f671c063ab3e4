using FixShine.Engine.Prefs;

namespace FixShine.Game.Shell;

/// <summary>
/// Starts a new car once the decoration is done: every key goes except the coins and the bus
/// garage's completion, then the new car's starting keys are written. The sound and vibration
/// settings and every unlock are kept too, as players expect settings and unlocks to last.
/// </summary>
public static class CarCompletionWipe
{
    public static void Run(IPreferenceStore prefs)
    {
        var coin = prefs.GetInt(Keys.Coin);
        var busComp = prefs.GetInt(Keys.BusComp);
        var kept = new[] { Keys.Sound, Keys.Vib }.Concat(Keys.LockNames)
            .Where(prefs.HasKey)
            .Select(k => (Key: k, Value: prefs.GetInt(k)))
            .ToList();

        // One save from the old state to the new: a kill between a flush of the empty store and the
        // writes below would start the next run with every coin gone.
        prefs.DeleteAll();
        prefs.SetInt(Keys.Coin, coin);
        prefs.SetInt(Keys.Decor, 0);
        prefs.SetInt(Keys.MenuLock, 1);
        prefs.SetInt(Keys.PrivacyPolicy, 1);
        prefs.SetInt(Keys.Mode, 1);
        prefs.SetInt(Keys.BusComp, busComp);
        foreach (var (key, value) in kept) prefs.SetInt(key, value);
        prefs.Flush();
    }
}
