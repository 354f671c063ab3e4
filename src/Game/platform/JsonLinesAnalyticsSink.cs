using System.Text;
using FixShine.Engine.Logging;
using FixShine.Game.Monetization;

namespace FixShine.Game.Platform;

/// <summary>
/// Appends each event as one JSON line to a file in the data folder; nothing leaves the machine.
/// A file that cannot be written is reported once and the game goes on.
/// </summary>
public sealed class JsonLinesAnalyticsSink(string path) : IAnalyticsSink
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    bool _failed;

    public string Path { get; } = path;

    public void Send(string type, string json)
    {
        if (_failed) return;
        var line = $"{{\"at\":\"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ}\",\"event\":{AnalyticsBridge.Quote(type)},\"params\":{json}}}\n";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            File.AppendAllText(Path, line, new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            Log.Warn($"Analytics: cannot write {Path} ({e.Message}); events are dropped for this run");
        }
    }
}
