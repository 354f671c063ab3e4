namespace FixShine.Engine.Audio;

/// <summary>Where sound goes: the desktop mixer, or a recorder when headless.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip; returns a voice handle (0 when nothing could play).</summary>
    int Play(string clip, float volume, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);
    /// <summary>Volume applied on top of every voice, 0..1.</summary>
    float MasterVolume { get; set; }
}

/// <summary>Swallows sound; used until a host attaches its output.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public int Play(string clip, float volume, bool loop) => 0;
    public void Stop(int voice) { }
    public bool IsPlaying(int voice) => false;
    public void SetVolume(int voice, float volume) { }
    public float MasterVolume { get; set; } = 1f;
}
