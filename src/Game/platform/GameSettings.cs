namespace FixShine.Game.Platform;

/// <summary>Settings that ship with the game (links) and run switches the host sets from its flags.</summary>
public sealed record GameSettings
{
    /// <summary>The game's store page, opened by the rate buttons; none yet, so they show the in-game rate panel.</summary>
    public string StorePage { get; init; } = "";
    /// <summary>A second store page, offered by the rate panel; none yet.</summary>
    public string SecondStorePage { get; init; } = "";
    public string PrivacyPolicy { get; init; } = LinkPolicy.BundledPrivacyPage;
    /// <summary>False ("--no-ads"): both ad networks never load, so every ad request finds nothing ready.</summary>
    public bool AdsEnabled { get; init; } = true;
    /// <summary>The data folder; analytics.jsonl is written there and remote-config.json read from it. Null: neither.</summary>
    public string? DataFolder { get; init; }
    /// <summary>The product's version, reported to analytics when it changes.</summary>
    public string ProductVersion { get; init; } = typeof(GameSettings).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
    /// <summary>The player is in the European economic area (the consent answers say so).</summary>
    public bool InEconomicArea { get; init; }
    /// <summary>Game seconds an interstitial network needs after showing a card before another is ready.</summary>
    public double InterstitialLoadSeconds { get; init; } = 45;
}
