using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Sequences;
using FixShine.Game.Platform;

namespace FixShine.Game.Shell;

/// <summary>The one audio object of the run: the click, the music and the power-tool vibration loop.</summary>
public sealed class SoundManager : Behaviour
{
    /// <summary>The music's volume as a scene opens, and under a task.</summary>
    public const float FullMusic = 0.3f, TaskMusic = 0.1f;
    const int PulseMs = 8;
    const float PulseWait = 0.00025f;
    const string LoopName = "waitVibra";

    static readonly PerWorld<SoundManager> Live = new();

    /// <summary>The live world's instance; every scene reaches the shared sounds through it.</summary>
    public static SoundManager? instance { get => Live.Value; set => Live.Value = value; }

    public AudioSource btnCk = null!;
    public AudioSource bgAud = null!;
    /// <summary>Set when the vibration loop must end; tested before each pulse.</summary>
    public bool StopVibrate;

    protected override void Awake()
    {
        if (instance != null && !instance.gameObject.IsDestroyed)
        {
            // A copy that came with a reloaded scene: the registered one keeps the music going.
            GameObject.Destroy(gameObject);
            return;
        }
        instance = this;
        gameObject.DontDestroyOnLoad();
        if (!bgAud.isPlaying) bgAud.Play();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Sets the background music's volume, if the audio object is there.</summary>
    public static void MusicVolume(float volume)
    {
        if (instance is { } sound) sound.bgAud.volume = volume;
    }

    /// <summary>Starts pulsing 8 ms every frame until <see cref="stopVibration"/>.</summary>
    public void LoopVibration()
    {
        StopVibrate = false;
        StartSequence(waitVibra(), LoopName);
    }

    public void stopVibration()
    {
        StopVibrate = true;
        StopSequence(LoopName);
    }

    IEnumerator<Wait?> waitVibra()
    {
        if (StopVibrate) yield break;
        VibrationService.Vibrate(World, PulseMs);
        yield return Wait.Seconds(PulseWait);
        StartSequence(waitVibra(), LoopName);
    }
}
