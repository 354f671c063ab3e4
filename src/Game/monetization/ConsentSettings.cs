using FixShine.Engine.Prefs;
using FixShine.Game.Shell;

namespace FixShine.Game.Monetization;

/// <summary>The consent states a consent request ends in.</summary>
public enum ConsentStatus { Unknown, Required, NotRequired, Obtained }

/// <summary>
/// Consent from stored answers: the game only shows its own house ads, so nothing is ever
/// personalised; the player counts as in the economic area only when the setting says so.
/// </summary>
public sealed class ConsentSettings
{
    public ConsentStatus Status { get; private set; }
    public bool IsEurArea { get; private set; }
    public bool IsPersonalized { get; private set; }
    /// <summary>Ads may start; with stored answers there is never a form to wait for.</summary>
    public bool CanInitializeAds { get; private set; }
    /// <summary>How the last request was made: in debug mode, for an under-age audience.</summary>
    public (bool Debug, bool UnderAge) Request { get; private set; }

    /// <summary>Gathers consent and stores the answers; done gets an error text, or null.</summary>
    public void Gather(IPreferenceStore store, bool inEconomicArea, bool debug, bool underAge, Action<string?> done)
    {
        Request = (debug, underAge);
        IsEurArea = inEconomicArea;
        IsPersonalized = false;
        CanInitializeAds = true;
        // The privacy panel accepted before the start-up is the answer an in-area player gives.
        Status = inEconomicArea ? ConsentStatus.Obtained : ConsentStatus.NotRequired;
        store.SetInt(Keys.ConsentIsPersonalized, IsPersonalized ? 1 : 0);
        store.SetInt(Keys.ConsentIsEurArea, IsEurArea ? 1 : 0);
        store.SetInt(Keys.ConsentInitializeAds, CanInitializeAds ? 1 : 0);
        store.Flush();
        done(null);
    }
}
