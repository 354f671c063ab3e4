namespace FixShine.Game.Platform;

/// <summary>Settings that ship with the game (links) and run switches the host sets from its flags.</summary>
public sealed record GameSettings
{
    /// <summary>The game's store page, opened by the rate button.</summary>
    public string StorePage { get; init; } = "https://fixshine.example/store";
    /// <summary>A second store page, offered by the rate panel.</summary>
    public string SecondStorePage { get; init; } = "https://fixshine.example/more-games";
    public string PrivacyPolicy { get; init; } = LinkPolicy.BundledPrivacyPage;
    /// <summary>False ("--no-ads"): both ad networks never load, so every ad request finds nothing ready.</summary>
    public bool AdsEnabled { get; init; } = true;
    /// <summary>The data folder; analytics.jsonl is written there. Null writes no files.</summary>
    public string? DataFolder { get; init; }
}
