using System.Text.Json;
using FixShine.Engine.Logging;

namespace FixShine.Game.Monetization;

/// <summary>
/// The remote configuration stand-in: the key "AdsSettings" of remote-config.json in the data
/// folder, "{}" when there is no file, no such key or the file is unreadable. The value may be
/// the record itself or a string holding it, as configuration services deliver text.
/// </summary>
public static class RemoteConfig
{
    public const string FileName = "remote-config.json";
    public const string Key = "AdsSettings";
    public const string Fallback = "{}";
    /// <summary>Far larger than any real configuration; a bigger file is not read.</summary>
    const long MaxBytes = 64 * 1024;

    /// <summary>The fetched text of "AdsSettings".</summary>
    public static string Fetch(string? dataFolder)
    {
        if (dataFolder == null) return Fallback;
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var file = new FileInfo(path);
            // A FIFO or device has no length, and reading one could wait for ever.
            if (!file.Exists || file.Length == 0) return Fallback;
            if (file.Length > MaxBytes) { Log.Warn($"{path}: larger than {MaxBytes} bytes; ignored"); return Fallback; }
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty(Key, out var value)) return Fallback;
            return value.ValueKind switch
            {
                JsonValueKind.String => value.GetString() ?? Fallback,
                JsonValueKind.Object => value.GetRawText(),
                _ => Fallback,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warn($"{path}: not readable ({e.Message}); using {Fallback}");
            return Fallback;
        }
    }

    /// <summary>Fetches and replaces the flags record through the façade's write.</summary>
    public static void Apply(string? dataFolder) => AdsManager.RemoteSettings = AdsRemoteSettings.FromJson(Fetch(dataFolder));
}
