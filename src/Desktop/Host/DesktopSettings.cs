using System.Text.Json;
using FixShine.Engine.Logging;

namespace FixShine.Desktop.Host;

/// <summary>Desktop-only settings from settings.json in the data folder; a missing or damaged file means the defaults.</summary>
public sealed record DesktopSettings
{
    /// <summary>Whether vibrations nudge the screen.</summary>
    public bool VibrationFeedback { get; init; } = true;

    public static DesktopSettings Load(string dataDir)
    {
        var path = Path.Combine(dataDir, DataFolder.SettingsFile);
        if (!File.Exists(path)) return new DesktopSettings();
        try
        {
            return JsonSerializer.Deserialize<DesktopSettings>(File.ReadAllText(path)) ?? new DesktopSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{path}: not readable ({e.Message}); using default desktop settings");
            return new DesktopSettings();
        }
    }
}
