using FixShine.Engine.Audio;
using FixShine.Engine.Logging;
using FixShine.Game.Shell;
using Raylib_cs;

namespace FixShine.Desktop.Audio;

/// <summary>
/// The game's sound through raylib: one-shots as sound aliases (so a clip can overlap itself), loops
/// as streams. Without an audio device every call is a quiet no-op.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    sealed class Voice
    {
        public required string Clip;
        public float Volume;
        public bool Loop;
        public Sound? Alias;
        public Music? Stream;
    }

    readonly ClipBank _bank = new();
    readonly Dictionary<int, Voice> _voices = new();
    readonly bool _muted;
    float _master = 1f, _music = 1f, _effects = 1f;
    bool _focusMuted;
    int _next;

    /// <param name="muted">Silences the run whatever the game sets (the stored setting stays as it is).</param>
    /// <param name="verbose">Lets the sound library say what it tries while the device opens.</param>
    public RaylibAudioOutput(bool muted, bool verbose = false)
    {
        _muted = muted;
        IsReady = QuietAudioStart.Open(verbose);
        if (!IsReady) { Log.Info(QuietAudioStart.Silent); return; }
        ApplyMaster();
        _bank.Start();
    }

    /// <summary>An audio device opened.</summary>
    public bool IsReady { get; }

    public float MasterVolume
    {
        get => _master;
        set { _master = Math.Clamp(value, 0f, 1f); ApplyMaster(); }
    }

    /// <summary>The player's music volume, 0..1, over the game's own music levels.</summary>
    public float MusicVolume { get => _music; set { _music = Math.Clamp(value, 0f, 1f); ApplyVoices(); } }
    /// <summary>The player's effects volume, 0..1, over every other clip.</summary>
    public float EffectsVolume { get => _effects; set { _effects = Math.Clamp(value, 0f, 1f); ApplyVoices(); } }
    /// <summary>Silent while the window is in the background (a setting), whatever the game asks.</summary>
    public bool FocusMuted { get => _focusMuted; set { _focusMuted = value; ApplyMaster(); } }

    void ApplyMaster() { if (IsReady) Raylib.SetMasterVolume(_muted || _focusMuted ? 0f : _master); }

    float Scaled(Voice v) => v.Volume * (v.Clip == Clips.Music ? _music : _effects);

    void ApplyVoices()
    {
        foreach (var v in _voices.Values) ApplyVolume(v);
    }

    void ApplyVolume(Voice v)
    {
        if (v.Alias is { } a) Raylib.SetSoundVolume(a, Scaled(v));
        if (v.Stream is { } m) Raylib.SetMusicVolume(m, Scaled(v));
    }

    public int Play(string clip, float volume, bool loop)
    {
        if (!IsReady) return 0;
        var voice = new Voice { Clip = clip, Volume = volume, Loop = loop };
        _voices[++_next] = voice;
        // A loop asked for before its clip is synthesised (the music at start-up) starts when it arrives.
        if (!TryStart(voice) && !loop) _voices.Remove(_next);
        return _next;
    }

    bool TryStart(Voice v)
    {
        if (v.Loop)
        {
            if (!_bank.TryOpenLoop(v.Clip, out var music)) return false;
            Raylib.SetMusicVolume(music, Scaled(v));
            Raylib.PlayMusicStream(music);
            v.Stream = music;
            return true;
        }
        if (!_bank.TryGetSound(v.Clip, out var sound)) return false;
        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, Scaled(v));
        Raylib.PlaySound(alias);
        v.Alias = alias;
        return true;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v)) Release(v);
    }

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && (v.Loop || (v.Alias is { } a && Raylib.IsSoundPlaying(a)));

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Volume = volume;
        ApplyVolume(v);
    }

    /// <summary>Loads new clips, feeds the streams, starts waiting loops, releases finished one-shots. Once per frame.</summary>
    public void Pump()
    {
        if (!IsReady) return;
        _bank.Pump();
        foreach (var (id, v) in _voices.ToList())
        {
            if (v.Stream is { } m) Raylib.UpdateMusicStream(m);
            else if (v.Loop) TryStart(v);
            else if (v.Alias is { } a && !Raylib.IsSoundPlaying(a)) { Release(v); _voices.Remove(id); }
        }
    }

    static void Release(Voice v)
    {
        if (v.Alias is { } a) { Raylib.StopSound(a); Raylib.UnloadSoundAlias(a); }
        if (v.Stream is { } m) { Raylib.StopMusicStream(m); Raylib.UnloadMusicStream(m); }
        v.Alias = null;
        v.Stream = null;
    }

    public void Dispose()
    {
        if (!IsReady) return;
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        _bank.Dispose();
        Raylib.CloseAudioDevice();
    }
}
