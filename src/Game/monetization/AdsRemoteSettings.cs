using System.Globalization;
using System.Text;

namespace FixShine.Game.Monetization;

/// <summary>
/// The remote ad flags record. Its text form is one JSON object with the fields below as keys, in
/// this order, without spaces; it is kept under "RemoteValues".
/// </summary>
public sealed record AdsRemoteSettings
{
    /// <summary>Lets the no-internet popup appear.</summary>
    public bool ShowInternetPopup { get; init; } = true;
    /// <summary>Lets the mediation network start on devices with 2048 MB of memory or less.</summary>
    public bool ShowMediationOn2GB { get; init; } = true;
    /// <summary>Minimum seconds between two interstitials.</summary>
    public int NextInterstitialDelay { get; init; } = 10;
    /// <summary>Interstitial "BonnetAd" in the bonnet scene.</summary>
    public bool BonnetAd { get; init; }
    /// <summary>Interstitial "TyreAd" in the tyre scene.</summary>
    public bool tyreAd { get; init; }
    /// <summary>Interstitial "DoorAd" in the door scene and the bus back scene.</summary>
    public bool doorAd { get; init; }
    /// <summary>Interstitial "BrushAd" in the bus back scene.</summary>
    public bool BusBack { get; init; }
    /// <summary>Interstitial "BusTyre" in the bus tyre scene.</summary>
    public bool BusTyre { get; init; }
    /// <summary>Carried; nothing reads it.</summary>
    public bool BusBonnet1 { get; init; }
    /// <summary>Interstitial "BusBonnet" in the bus front scene.</summary>
    public bool BusBonnet2 { get; init; }

    /// <summary>The record's text form, e.g. {"ShowInternetPopup":true,...,"BusBonnet2":false}.</summary>
    public string ToJson()
    {
        var sb = new StringBuilder("{");
        void Add(string key, string value) => sb.Append(sb.Length > 1 ? "," : "").Append('"').Append(key).Append("\":").Append(value);
        static string B(bool b) => b ? "true" : "false";
        Add(nameof(ShowInternetPopup), B(ShowInternetPopup));
        Add(nameof(ShowMediationOn2GB), B(ShowMediationOn2GB));
        Add(nameof(NextInterstitialDelay), NextInterstitialDelay.ToString(CultureInfo.InvariantCulture));
        Add(nameof(BonnetAd), B(BonnetAd));
        Add(nameof(tyreAd), B(tyreAd));
        Add(nameof(doorAd), B(doorAd));
        Add(nameof(BusBack), B(BusBack));
        Add(nameof(BusTyre), B(BusTyre));
        Add(nameof(BusBonnet1), B(BusBonnet1));
        Add(nameof(BusBonnet2), B(BusBonnet2));
        return sb.Append('}').ToString();
    }

    /// <summary>Reads a stored or fetched text; see <see cref="AdsRemoteSettingsParser"/> for what bad input gives.</summary>
    public static AdsRemoteSettings FromJson(string? json) => AdsRemoteSettingsParser.Parse(json);
}
