using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using FixShine.Engine.Core;
using FixShine.Game.Platform;

namespace FixShine.Game.Monetization;

/// <summary>
/// Game-data and façade events to analytics. The words nest as JSON: each word but the last opens
/// an object keyed by it and the last is a string, so Play, Door, Complete gives
/// {"Play":{"Door":"Complete"}} and the single word Replay gives "Replay".
/// </summary>
public static class AnalyticsBridge
{
    /// <summary>The event type of the game's own events.</summary>
    public const string GameData = "GameData";
    /// <summary>The event type of the façade's own events.</summary>
    public const string Extras = "Extras";
    /// <summary>The attribution component's partner data-sharing settings.</summary>
    public const string PartnerSharing = "PartnerSharing";
    /// <summary>The analytics component's consent update.</summary>
    public const string ConsentUpdate = "ConsentUpdate";
    /// <summary>A full-screen ad on screen, with the placement analytics was handed for it.</summary>
    public const string AdImpression = "AdImpression";

    static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    /// <summary>The parameter text for the words; null for an empty list (nothing is sent).</summary>
    public static string? ParameterText(IReadOnlyList<string> words)
    {
        if (words.Count == 0) return null;
        var sb = new StringBuilder();
        for (int i = 0; i < words.Count - 1; i++) sb.Append('{').Append(Quote(words[i])).Append(':');
        sb.Append(Quote(words[^1]));
        sb.Append('}', words.Count - 1);
        return sb.ToString();
    }

    /// <summary>Sends one custom event named by the type: recorded for the run, and to the host's sink if any.</summary>
    public static void Report(World world, string type, IReadOnlyList<string> words)
    {
        if (ParameterText(words) is not { } json) return;
        Record(world, type, json);
    }

    /// <summary>One record with its JSON as given: for the run's log and the host's sink.</summary>
    public static void Record(World world, string type, string json)
    {
        world.Services.Get<AnalyticsLog>()?.Add(type, json);
        world.Services.Get<IAnalyticsSink>()?.Send(type, json);
    }

    /// <summary>Hands analytics the placement word of the full-screen ad being asked for.</summary>
    public static void SetPlacement(World world, string placement)
    {
        if (world.Services.Get<AnalyticsLog>() is { } log) log.CurrentPlacement = placement;
    }

    /// <summary>A full-screen ad of this format is on screen: its impression, tagged with the current placement.</summary>
    public static void ReportImpression(World world, string format)
    {
        var placement = world.Services.Get<AnalyticsLog>()?.CurrentPlacement ?? "";
        Record(world, AdImpression, "{\"format\":" + Quote(format) + ",\"placement\":" + Quote(placement) + "}");
    }

    /// <summary>The word as a JSON string, escaped only where JSON requires.</summary>
    internal static string Quote(string word) => "\"" + JsonEncodedText.Encode(word ?? "", Encoder).Value + "\"";
}
