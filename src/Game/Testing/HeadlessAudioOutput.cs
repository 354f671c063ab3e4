/*
 * Keeps sounds as numbered voices instead of making any noise: Play notes the clip and hands out a
 * number, and the other calls look that number up, judging by the supplied clock whether it still
 * sounds.
 */
using FixShine.Engine.Audio;

namespace FixShine.Game.Testing;

/// <summary>Records every clip played; a one-shot counts as playing for its nominal length.</summary>
public sealed class HeadlessAudioOutput : IAudioOutput
{
    const double OneShotSeconds = 0.5;
    readonly Func<double> _clock;
    readonly Dictionary<int, (string Clip, bool Loop, double Ends, float Volume)> _voices = new();
    readonly List<string> _played = new();
    int _next;

    public HeadlessAudioOutput(Func<double> clock) => _clock = clock;

    public IReadOnlyList<string> Played => _played;
    public float MasterVolume { get; set; } = 1f;

    public int Play(string clip, float volume, bool loop)
    {
        _played.Add(clip);
        // The first voice is 1, since the counter rises before use. A one-shot begun at 2.0
        // seconds stops counting as playing at 2.5, though its entry stays until Stop; a looping
        // voice ignores the end time.
        _voices[++_next] = (clip, loop, _clock() + OneShotSeconds, volume);
        return _next;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && (v.Loop || _clock() < v.Ends);

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) _voices[voice] = v with { Volume = volume };
    }

    /// <summary>Clips playing now, with their volumes.</summary>
    public IEnumerable<(string Clip, float Volume)> Playing() =>
        _voices.Where(kv => IsPlaying(kv.Key)).Select(kv => (kv.Value.Clip, kv.Value.Volume));
}
