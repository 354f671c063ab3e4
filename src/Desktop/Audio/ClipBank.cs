using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using FixShine.Assets;
using FixShine.Engine.Logging;
using Raylib_cs;

namespace FixShine.Desktop.Audio;

/// <summary>
/// Every clip, synthesised on a background thread (effects first, the slow music last). A clip
/// becomes a raylib sound (the device's float stereo, four to eight times its own size) the first
/// time it plays once: the music, which only ever loops, was 7 MB there for nothing. Loops get an
/// in-memory WAV to stream from.
/// </summary>
public sealed unsafe class ClipBank : IDisposable
{
    readonly ConcurrentQueue<SoundClip> _synthesised = new();
    readonly Dictionary<string, SoundClip> _clips = new(StringComparer.Ordinal);
    readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    readonly Dictionary<string, (IntPtr Data, int Length)> _wavs = new(StringComparer.Ordinal);
    readonly HashSet<string> _unknownReported = new(StringComparer.Ordinal);

    /// <summary>Starts synthesis; clips become playable as <see cref="Pump"/> loads them.</summary>
    public void Start() => Task.Run(() =>
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        foreach (var id in ClipIds.All)
        {
            try { _synthesised.Enqueue(SoundSynth.Create(id)); }
            catch (Exception e) when (e is not OutOfMemoryException) { Log.Warn($"Clip {id} failed to synthesise: {e.Message}"); }
        }
        Log.Info($"Sound: {ClipIds.All.Count} clips synthesised in {clock.ElapsedMilliseconds} ms");
    });

    public bool IsKnown(string id) => ClipIds.All.Contains(id);
    public bool IsLoaded(string id) => _clips.ContainsKey(id);

    /// <summary>Takes the clips synthesised since the last call. Main thread.</summary>
    public void Pump()
    {
        while (_synthesised.TryDequeue(out var clip)) _clips[clip.Id] = clip;
    }

    /// <summary>The clip as a sound to play once, loaded into raylib on its first play. Main thread.</summary>
    public bool TryGetSound(string id, out Sound sound)
    {
        if (_sounds.TryGetValue(id, out sound)) return true;
        if (_clips.TryGetValue(id, out var clip))
        {
            fixed (short* p = clip.Samples)
            {
                var wave = new Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p };
                _sounds[id] = sound = Raylib.LoadSoundFromWave(wave);
            }
            return true;
        }
        if (!IsKnown(id) && _unknownReported.Add(id)) Log.Warn($"No sound clip \"{id}\"; it plays silently");
        sound = default;
        return false;
    }

    /// <summary>A stream of the clip that loops; the WAV bytes stay alive in native memory until disposal.</summary>
    public bool TryOpenLoop(string id, out Music music)
    {
        music = default;
        // Not synthesised yet, or unknown (which is told once).
        if (!_clips.TryGetValue(id, out var clip)) { TryGetSound(id, out _); return false; }
        if (!_wavs.TryGetValue(id, out var wav))
        {
            var bytes = WavFile.Build(clip.Samples, clip.SampleRate);
            var data = (IntPtr)NativeMemory.Alloc((nuint)bytes.Length);
            Marshal.Copy(bytes, 0, data, bytes.Length);
            // raylib decodes straight from this memory while streaming, so it must never move.
            _wavs[id] = wav = (data, bytes.Length);
        }
        fixed (byte* ext = ".wav"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, (byte*)wav.Data, wav.Length);
        if (!Raylib.IsMusicValid(music)) return false;
        music.Looping = true;
        return true;
    }

    public void Dispose()
    {
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        _clips.Clear();
        foreach (var (data, _) in _wavs.Values) NativeMemory.Free((void*)data);
        _wavs.Clear();
    }
}
