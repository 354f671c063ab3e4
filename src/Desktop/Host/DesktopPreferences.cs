using FixShine.Desktop.Audio;
using FixShine.Desktop.Platform;
using FixShine.Desktop.Rendering;
using FixShine.Engine.Core;
using FixShine.Game.Platform;

namespace FixShine.Desktop.Host;

/// <summary>
/// The settings panel's desktop rows over settings.json: each change takes effect at once (volumes,
/// shakes, screen nudges) and is written to the file a moment later, not on every slider step, by a
/// worker: the frame never waits for the disk, only the exit does.
/// </summary>
public sealed class DesktopPreferences : IDesktopPreferences
{
    // A slider drag changes the value every frame; the file is written once it rests this long.
    const double SaveAfterSeconds = 0.5;

    readonly string _dataDir;
    readonly World _world;
    readonly RaylibAudioOutput? _audio;
    readonly VibrationNudge? _nudge;
    readonly Renderer? _renderer;
    double _dirtySince = -1;

    public DesktopPreferences(string dataDir, DesktopSettings settings, World world, RaylibAudioOutput? audio = null,
        VibrationNudge? nudge = null, Renderer? renderer = null)
    {
        _renderer = renderer;
        _dataDir = dataDir;
        Settings = settings;
        _world = world;
        _audio = audio;
        _nudge = nudge;
        Saver = new SettingsSaver(dataDir);
        Apply();
    }

    public DesktopSettings Settings { get; private set; }

    public float MusicVolume { get => Settings.MusicVolume; set => Change(Settings with { MusicVolume = Math.Clamp(value, 0f, 1f) }); }
    public float EffectsVolume { get => Settings.EffectsVolume; set => Change(Settings with { EffectsVolume = Math.Clamp(value, 0f, 1f) }); }
    public bool PauseOnFocusLoss { get => Settings.PauseOnFocusLoss; set => Change(Settings with { PauseOnFocusLoss = value }); }
    public bool MuteOnFocusLoss { get => Settings.MuteOnFocusLoss; set => Change(Settings with { MuteOnFocusLoss = value }); }
    public bool ReduceMotion { get => Settings.ReduceMotion; set => Change(Settings with { ReduceMotion = value }); }

    public string SaveFolder => HomeRelative(_dataDir);

    public void OpenSaveFolder() => SystemLinkOpener.OpenFolder(_dataDir);

    /// <summary>The window's place as it closes (kept with the rest at the next save).</summary>
    public void RememberWindow(WindowPlacement? windowed, bool fullscreen) =>
        Change(Settings with { Window = windowed ?? Settings.Window, Fullscreen = fullscreen });

    /// <summary>The worker that writes the file (tests give one with their own write).</summary>
    public SettingsSaver Saver { get; init; }

    /// <summary>
    /// Hands a change to the worker once it has rested; a failed write is tried again once the
    /// settings rest anew. At exit pass force: it also waits until the file is on the disk.
    /// </summary>
    public void SaveIfDue(double now, bool force = false)
    {
        if (Saver.TakeFailure() && _dirtySince < 0) _dirtySince = now;
        if (_dirtySince >= 0 && (force || now - _dirtySince >= SaveAfterSeconds))
        {
            Saver.Hand(Settings);
            _dirtySince = -1;
        }
        if (!force) return;
        Saver.WaitIdle();
        // A write still failing when the exit came is tried once more, or the last change would be lost.
        if (!Saver.TakeFailure()) return;
        Saver.Hand(Settings);
        Saver.WaitIdle();
        Saver.TakeFailure();
    }

    static double NowSeconds => Environment.TickCount64 / 1000.0;

    void Change(DesktopSettings next)
    {
        if (next == Settings) return;
        Settings = next;
        _dirtySince = NowSeconds;
        Apply();
    }

    void Apply()
    {
        if (_audio != null) { _audio.MusicVolume = Settings.MusicVolume; _audio.EffectsVolume = Settings.EffectsVolume; }
        if (_nudge != null) _nudge.Enabled = Settings.VibrationFeedback && !Settings.ReduceMotion;
        _world.Tweens.ShakeScale = Settings.ReduceMotion ? 0f : 1f;
        if (_renderer != null) _renderer.CalmParticles = Settings.ReduceMotion;
    }

    static string HomeRelative(string path)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length > 1 && !OperatingSystem.IsWindows() && path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return "~" + path[home.Length..];
        return path;
    }
}
