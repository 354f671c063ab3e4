using FixShine.Engine.Core;

namespace FixShine.Engine.Audio;

/// <summary>A sound on an object: one clip, a volume, looping or not.</summary>
public sealed class AudioSource : Component
{
    int _voice;
    float _volume = 1f;

    public string? clip { get; set; }
    public bool loop { get; set; }
    public float volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); if (_voice != 0) World.Audio.Output.SetVolume(_voice, _volume); }
    }

    public bool isPlaying => _voice != 0 && World.Audio.Output.IsPlaying(_voice);

    /// <summary>Plays from the start, cutting a previous play of this source.</summary>
    public void Play()
    {
        Stop();
        if (clip != null && gameObject.activeInHierarchy) _voice = World.Audio.Output.Play(clip, _volume, loop);
    }

    /// <summary>Plays the clip over whatever this source is already playing.</summary>
    public void PlayOneShot(string? other = null)
    {
        var c = other ?? clip;
        if (c != null) World.Audio.Output.Play(c, _volume, false);
    }

    public void Stop()
    {
        if (_voice == 0) return;
        World.Audio.Output.Stop(_voice);
        _voice = 0;
    }

    internal override void OnDetached() => Stop();
}
