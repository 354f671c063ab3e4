using FixShine.Engine.Audio;
using FixShine.Engine.Rendering;

namespace FixShine.Game.Toolkit;

/// <summary>A particle burst with its sound: how every scene cheers a finished step.</summary>
public static class Cheer
{
    public static void Play(ParticleEffect burst, AudioSource sound)
    {
        burst.Play();
        sound.Play();
    }
}
