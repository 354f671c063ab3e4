using FixShine.Engine.Audio;
using FixShine.Engine.Core;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>Starts a vehicle's engine sound whenever the vehicle is shown.</summary>
public sealed class EngineOnShow : Behaviour
{
    public AudioSource engine = null!;

    protected override void OnEnable() => engine.Play();
}
