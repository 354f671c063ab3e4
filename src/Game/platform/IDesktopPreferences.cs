using FixShine.Engine.Core;

namespace FixShine.Game.Platform;

/// <summary>
/// Desktop comforts the settings panel offers beside sound and vibration. They live in the desktop's
/// own settings file, never in the save, and change no step of the game.
/// </summary>
public interface IDesktopPreferences
{
    float MusicVolume { get; set; }
    float EffectsVolume { get; set; }
    bool PauseOnFocusLoss { get; set; }
    bool MuteOnFocusLoss { get; set; }
    /// <summary>No shakes or screen nudges, lighter celebrations.</summary>
    bool ReduceMotion { get; set; }
    /// <summary>Where the save lives, as the player would look for it; empty when it is not on disk.</summary>
    string SaveFolder { get; }
    /// <summary>Shows the save folder in the system's file manager.</summary>
    void OpenSaveFolder();
}

/// <summary>The preferences of a run without a desktop behind it (tests, headless): kept in memory.</summary>
public sealed class InMemoryDesktopPreferences : IDesktopPreferences
{
    public float MusicVolume { get; set; } = 1f;
    public float EffectsVolume { get; set; } = 1f;
    public bool PauseOnFocusLoss { get; set; } = true;
    public bool MuteOnFocusLoss { get; set; } = true;
    public bool ReduceMotion { get; set; }
    public string SaveFolder { get; init; } = "";
    public int FolderOpens { get; private set; }
    public void OpenSaveFolder() => FolderOpens++;

    /// <summary>The world's preferences, registering in-memory ones when the host gave none.</summary>
    public static IDesktopPreferences Of(World world)
    {
        if (world.Services.Get<IDesktopPreferences>() is { } prefs) return prefs;
        var fresh = new InMemoryDesktopPreferences();
        world.Services.Set<IDesktopPreferences>(fresh);
        return fresh;
    }
}
