namespace FixShine.Engine.Core;

/// <summary>The clocks of a world. Game time scales; real time does not.</summary>
public sealed class GameTime
{
    /// <summary>The fixed logic step, in seconds.</summary>
    public const float Step = 1f / 60f;

    /// <summary>Game seconds since the world began.</summary>
    public double time { get; internal set; }
    /// <summary>Game seconds advanced by the current step.</summary>
    public float deltaTime { get; internal set; }
    /// <summary>Unscaled seconds since the world began.</summary>
    public double realtimeSinceStartup { get; internal set; }
    public float unscaledDeltaTime { get; internal set; }
    /// <summary>Multiplier of game time; 0 pauses game time but not real time.</summary>
    public float timeScale { get; set; } = 1f;
    public long frameCount { get; internal set; }
}
