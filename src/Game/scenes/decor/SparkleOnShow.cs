using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;

namespace FixShine.Game.SceneBuilders.Decor;

/// <summary>Plays a burst, and its sound, each time its object is shown: how a shown sparkle looks like one.</summary>
public sealed class SparkleOnShow : Behaviour
{
    public ParticleEffect effect = null!;
    public AudioSource? sound;

    protected override void OnEnable()
    {
        effect.Play();
        sound?.Play();
    }
}
