using FixShine.Engine.Prefs;

namespace FixShine.Game.Shell;

/// <summary>The coin balance under "coin"; every payment goes through here.</summary>
public static class Coins
{
    /// <summary>Adds to the balance, stopping at the largest storable number rather than wrapping to a negative one.</summary>
    public static void Add(IPreferenceStore prefs, int amount)
    {
        var sum = (long)prefs.GetInt(Keys.Coin) + amount;
        prefs.SetInt(Keys.Coin, (int)Math.Clamp(sum, int.MinValue, int.MaxValue));
    }
}
