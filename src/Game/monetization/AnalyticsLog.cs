namespace FixShine.Game.Monetization;

/// <summary>Analytics events as the bridge sent them: the event type and its parameter text.</summary>
public sealed class AnalyticsLog
{
    readonly List<(string Type, string Json)> _events = new();
    public IReadOnlyList<(string Type, string Json)> Events => _events;
    /// <summary>Set when the ad start-up initialises analytics; events sent before it are kept all the same.</summary>
    public bool IsStarted { get; private set; }
    /// <summary>The placement word of the full-screen ad asked for last; the ad's impression carries it.</summary>
    public string CurrentPlacement { get; set; } = "";
    public void Add(string type, string json) => _events.Add((type, json));
    public void Start() => IsStarted = true;
}

/// <summary>What an ad network actually displayed ("interstitial LoadingPanel", "rewarded Coins").</summary>
public sealed class AdDisplayLog
{
    readonly List<string> _shown = new();
    public IReadOnlyList<string> Shown => _shown;
    public void Add(string shown) => _shown.Add(shown);
}
