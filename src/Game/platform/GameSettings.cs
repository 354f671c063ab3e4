namespace FixShine.Game.Platform;

/// <summary>Settings that ship with the game (links); the host may replace them from a settings file.</summary>
public sealed record GameSettings
{
    /// <summary>The game's store page, opened by the rate button.</summary>
    public string StorePage { get; init; } = "https://fixshine.example/store";
    /// <summary>A second store page, offered by the rate panel.</summary>
    public string SecondStorePage { get; init; } = "https://fixshine.example/more-games";
    public string PrivacyPolicy { get; init; } = LinkPolicy.BundledPrivacyPage;
}
