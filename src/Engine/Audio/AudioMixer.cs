namespace FixShine.Engine.Audio;

/// <summary>The world's sound output and master volume.</summary>
public sealed class AudioMixer
{
    IAudioOutput _output = new SilentAudioOutput();
    float _master = 1f;

    public IAudioOutput Output
    {
        get => _output;
        set { _output = value; _output.MasterVolume = _master; }
    }

    /// <summary>The run-wide volume over every sound, 0..1.</summary>
    public float masterVolume
    {
        get => _master;
        set { _master = Math.Clamp(value, 0f, 1f); _output.MasterVolume = _master; }
    }
}
