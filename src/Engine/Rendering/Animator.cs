/*
 * Plays keyed clips on an object by advancing a clock and sampling every track at the new time.
 * Play selects a registered clip and samples its start at once; each Update then moves the clock
 * and passes Sample the previous and current times, so that events between them run. A loop wraps
 * the clock, while a clip that doesn't loop ends on its last pose and clears the current clip.
 */
using System.Numerics;
using FixShine.Engine.Core;

namespace FixShine.Engine.Rendering;

/// <summary>A code-built clip: keyed local position, rotation, scale and sprite, plus timed events.</summary>
public sealed class AnimationClip
{
    public required string Name { get; init; }
    public float Length { get; init; } = 1f;
    public bool Loop { get; init; }
    /// <summary>
    /// Add keys in ascending time: sampling relies on list order and nothing sorts them. An empty
    /// track leaves that property of the object untouched.
    /// </summary>
    public List<(float Time, Vector2 Value)> Position { get; } = new();
    public List<(float Time, float Value)> Rotation { get; } = new();
    public List<(float Time, Vector2 Value)> Scale { get; } = new();
    public List<(float Time, string Sprite)> Sprites { get; } = new();
    public List<(float Time, Action Event)> Events { get; } = new();
}

/// <summary>Plays clips on its object; events fire once per pass at their time.</summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, AnimationClip> _clips = new();
    AnimationClip? _current;
    float _time;

    public float speed { get; set; } = 1f;
    public string? CurrentClip => _current?.Name;
    public bool isPlaying => _current != null;

    public void AddClip(AnimationClip clip) => _clips[clip.Name] = clip;
    public IEnumerable<AnimationClip> Clips => _clips.Values;

    public void Play(string clip)
    {
        // An unknown name also sets the current clip to null, so a failed call stops whatever was
        // playing.
        if (!_clips.TryGetValue(clip, out _current)) { Logging.Log.Warn($"Animator on {gameObject.Path}: no clip {clip}"); return; }
        _time = 0;
        // The -1 lets events at time 0 pass the "later than prev" test.
        Sample(0, -1);
    }

    public void StopPlayback() => _current = null;

    protected internal override void Update()
    {
        if (_current == null) return;
        var prev = _time;
        _time += World.Time.deltaTime * speed;
        if (_time >= _current.Length)
        {
            if (_current.Loop)
            {
                // Finish the old pass before wrapping. With length 1, going from 0.9 to 1.1 fires
                // events in (0.9, 1], then those from 0 to 0.1.
                Sample(_current.Length, prev);
                // The floor keeps a zero length from turning the time into NaN.
                _time %= Math.Max(_current.Length, 1e-4f);
                prev = -1;
            }
            else
            {
                var clip = _current;
                Sample(clip.Length, prev);
                // An end event may have played another clip, which must not be cleared.
                if (_current == clip) _current = null;
                return;
            }
        }
        Sample(_time, prev);
    }

    void Sample(float t, float prev)
    {
        var clip = _current!;
        if (clip.Position.Count > 0) transform.localPosition = Lerp(clip.Position, t, Vector2.Lerp);
        if (clip.Rotation.Count > 0) transform.localRotation = Lerp(clip.Rotation, t, (a, b, k) => a + (b - a) * k);
        if (clip.Scale.Count > 0) transform.localScale = Lerp(clip.Scale, t, Vector2.Lerp);
        if (clip.Sprites.Count > 0 && GetComponent<SpriteRenderer>() is { } sr)
            sr.sprite = SpriteAt(clip.Sprites, t);
        foreach (var (time, ev) in clip.Events)
            if (time > prev && time <= t) ev();
    }

    // The last key at or before t (the first before them all), without a closure over t each sample.
    static string SpriteAt(List<(float Time, string Sprite)> keys, float t)
    {
        for (int i = keys.Count - 1; i >= 0; i--)
            if (keys[i].Time <= t) return keys[i].Sprite;
        return keys[0].Sprite;
    }

    static T Lerp<T>(List<(float Time, T Value)> keys, float t, Func<T, T, float, T> lerp)
    {
        if (t <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Count; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1]; var (t1, v1) = keys[i];
            // Keys at 0 and 0.5 sampled at 0.2 blend by 0.4.
            return lerp(v0, v1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
        }
        return keys[^1].Value;
    }
}
