using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.Decor;

/// <summary>Plays a burst, and its sound, each time its object is shown: how a shown sparkle looks like one.</summary>
public sealed class SparkleOnShow : Behaviour
{
    const int SparkleOrder = 80;

    public ParticleEffect effect = null!;
    public AudioSource? sound;

    protected override void OnEnable()
    {
        effect.Play();
        sound?.Play();
    }

    /// <summary>A hidden sparkle holder under a vehicle; showing it bursts a sparkle at each spot (local to the parent), the first with the sound.</summary>
    public static GameObject Holder(GameObject parent, string name, AudioSource? sound, float radius, int burst, params Vector2[] spots)
    {
        var holder = parent.AddChild(name);
        for (int i = 0; i < spots.Length; i++)
        {
            var spot = holder.AddChild("Spot" + i);
            spot.transform.localPosition = spots[i];
            // A slower sparkle than a task's, so it lingers on the part just fitted.
            var fx = Particles.Add(spot, Particles.Sparkle with { Burst = burst, Radius = radius, SpeedMin = 0.6f, SpeedMax = 2.2f }, SparkleOrder);
            var show = spot.AddComponent<SparkleOnShow>();
            show.effect = fx;
            if (i == 0) show.sound = sound;
        }
        holder.SetActive(false);
        return holder;
    }
}
