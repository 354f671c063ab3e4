using FixShine.Engine.Core;
using FixShine.Engine.Rendering;

namespace FixShine.Game.Toolkit;

/// <summary>
/// The looping look of a held tool's effect object (jet, mist, foam, dust, sparks): its streams
/// restart whenever the object is shown and keep aiming along the tool as it tilts.
/// </summary>
public sealed class ToolEffect : Behaviour
{
    readonly List<(ParticleEffect Stream, float LocalDirection)> _streams = new();

    /// <summary>Optional looping clip (a jet's flicker) played while shown.</summary>
    public Animator? animator;
    public string? clip;

    /// <summary>Adds a particle stream aimed at the given angle, degrees, relative to the effect object.</summary>
    public void AddStream(ParticleEffect stream, float localDirection) => _streams.Add((stream, localDirection));

    protected override void OnEnable()
    {
        Aim();
        foreach (var (stream, _) in _streams) { stream.Clear(); stream.Play(); }
        if (animator != null && clip != null) animator.Play(clip);
    }

    protected override void Update() => Aim();

    protected override void OnDisable()
    {
        foreach (var (stream, _) in _streams) stream.Clear();
    }

    void Aim()
    {
        foreach (var (stream, local) in _streams) stream.direction = local + stream.transform.rotation;
    }
}
