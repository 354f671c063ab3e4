using System.Text.Json;
using System.Text.Json.Serialization;
using FixShine.Engine.Logging;
using FixShine.Engine.Prefs;

namespace FixShine.Desktop.Host;

/// <summary>
/// Desktop-only settings from settings.json in the data folder, apart from the save: the window's
/// place and size, volumes, focus behaviour, reduced motion. A missing, damaged or out-of-range
/// value means its default, logged once; the save is never touched by any of it.
/// </summary>
public sealed record DesktopSettings
{
    public const int MinWindowSide = 180, MaxWindowSide = 16384;

    /// <summary>Whether vibrations nudge the screen.</summary>
    public bool VibrationFeedback { get; init; } = true;
    /// <summary>The windowed frame's last place and size (null until a window has closed once).</summary>
    public WindowPlacement? Window { get; init; }
    /// <summary>The window was fullscreen when the game closed.</summary>
    public bool Fullscreen { get; init; }
    public float MusicVolume { get; init; } = 1f;
    public float EffectsVolume { get; init; } = 1f;
    public bool PauseOnFocusLoss { get; init; } = true;
    public bool MuteOnFocusLoss { get; init; } = true;
    /// <summary>No shakes or screen nudges, lighter celebrations.</summary>
    public bool ReduceMotion { get; init; }

    public static string PathIn(string dataDir) => System.IO.Path.Combine(dataDir, DataFolder.SettingsFile);

    public static DesktopSettings Load(string dataDir)
    {
        var path = PathIn(dataDir);
        // A FIFO or device has no length, and reading one could wait for ever.
        if (!File.Exists(path) || new FileInfo(path).Length == 0) return new DesktopSettings();
        try
        {
            var read = JsonSerializer.Deserialize(File.ReadAllText(path), DesktopSettingsJson.Default.DesktopSettings) ?? new DesktopSettings();
            return read.Checked(path);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warn($"{path}: not readable ({e.Message}); using default desktop settings");
            return new DesktopSettings();
        }
    }

    /// <summary>Writes the file atomically and waits for the disk; a failure is logged and play goes on.</summary>
    public bool Save(string dataDir)
    {
        try
        {
            Write(dataDir, ToBytes());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{PathIn(dataDir)}: could not save desktop settings ({e.Message})");
            return false;
        }
    }

    /// <summary>The file's whole contents for these settings.</summary>
    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(this, DesktopSettingsJson.Default.DesktopSettings);

    /// <summary>Replaces the file with <paramref name="bytes"/> atomically (a crash leaves the old or the new file, never a torn one); throws on failure.</summary>
    public static void Write(string dataDir, byte[] bytes) => AtomicFileWriter.Write(PathIn(dataDir), bytes, keepBackup: false);

    // Values a hand edit or an old build may have left out of range fall back one by one.
    DesktopSettings Checked(string path)
    {
        var fixedUp = this with
        {
            MusicVolume = Volume(MusicVolume),
            EffectsVolume = Volume(EffectsVolume),
            Window = Window is { } w && w.Width is >= MinWindowSide and <= MaxWindowSide && w.Height is >= MinWindowSide and <= MaxWindowSide
                && Math.Abs((long)w.X) < MaxWindowSide * 4L && Math.Abs((long)w.Y) < MaxWindowSide * 4L ? w : null,
        };
        if (fixedUp != this) Log.Warn($"{path}: some values were out of range and use their defaults");
        return fixedUp;
    }

    static float Volume(float v) => float.IsFinite(v) && v is >= 0f and <= 1f ? v : 1f;
}

/// <summary>The settings file's reader and writer, made at build time: no reflection while the game starts.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(DesktopSettings))]
internal sealed partial class DesktopSettingsJson : JsonSerializerContext;

/// <summary>A window's top-left corner on the desktop and its size, in screen pixels.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height);
