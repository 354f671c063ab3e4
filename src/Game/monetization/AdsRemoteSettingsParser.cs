using System.Text.Json;

namespace FixShine.Game.Monetization;

/// <summary>
/// Reads the flags record from text that may be damaged, hostile or from an older build: it never
/// throws. Each field that is missing, of the wrong JSON type or out of range keeps its default;
/// text that is not a JSON object, or is too large to be a real record, gives the whole default.
/// </summary>
public static class AdsRemoteSettingsParser
{
    /// <summary>A real record is about 250 characters; anything far larger is not one.</summary>
    public const int MaxLength = 4096;
    const int MaxDepth = 8;

    public static AdsRemoteSettings Parse(string? json)
    {
        var record = new AdsRemoteSettings();
        if (string.IsNullOrWhiteSpace(json) || json.Length > MaxLength) return record;
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = MaxDepth });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return record;
            // A later duplicate key wins, as in most JSON readers.
            foreach (var p in doc.RootElement.EnumerateObject()) record = Apply(record, p.Name, p.Value);
            return record;
        }
        catch (JsonException) { return new AdsRemoteSettings(); }
    }

    static AdsRemoteSettings Apply(AdsRemoteSettings r, string key, JsonElement v)
    {
        if (key == nameof(AdsRemoteSettings.NextInterstitialDelay))
            return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && n >= 0 ? r with { NextInterstitialDelay = n } : r;
        if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return r;
        var b = v.GetBoolean();
        return key switch
        {
            nameof(AdsRemoteSettings.ShowInternetPopup) => r with { ShowInternetPopup = b },
            nameof(AdsRemoteSettings.ShowMediationOn2GB) => r with { ShowMediationOn2GB = b },
            nameof(AdsRemoteSettings.BonnetAd) => r with { BonnetAd = b },
            nameof(AdsRemoteSettings.tyreAd) => r with { tyreAd = b },
            nameof(AdsRemoteSettings.doorAd) => r with { doorAd = b },
            nameof(AdsRemoteSettings.BusBack) => r with { BusBack = b },
            nameof(AdsRemoteSettings.BusTyre) => r with { BusTyre = b },
            nameof(AdsRemoteSettings.BusBonnet1) => r with { BusBonnet1 = b },
            nameof(AdsRemoteSettings.BusBonnet2) => r with { BusBonnet2 = b },
            _ => r,
        };
    }
}
