/*
 * Builds the two particle effects and three sounds of the bumper scene and returns them as one
 * record. Sparkle and mist are both placed at BumperAt, where the new bumper appears.
 */
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Bumper;

/// <summary>The bumper scene's sparkle, the dust mist of a new bumper and their sounds.</summary>
public sealed record BumperEffects(ParticleEffect Star, ParticleEffect Mist, AudioSource MistSound, AudioSource StarSound, AudioSource ZoomSound)
{
    const float Volume = 0.7f;

    public static IEnumerable<string> Sprites => new[] { "fx/dust_puff" }.Concat(EndPanelBuilder.SparkleSprites);

    public static BumperEffects Build(Scene scene)
    {
        var star = EndPanelBuilder.Sparkle(scene, BumperLayout.BumperAt);
        var mist = DustMist(scene);
        var sounds = scene.CreateObject("Sounds");
        // Fixes the parent object and volume, so the three sounds differ only in name and clip.
        AudioSource Clip(string name, string clip) => SceneSounds.Add(sounds, name, clip, Volume);
        return new BumperEffects(star, mist, Clip("mistAud", Clips.Whoosh), Clip("starAud", Clips.Sparkle), Clip("zoomAud", Clips.Swipe));
    }

    static ParticleEffect DustMist(Scene scene)
    {
        var mist = scene.CreateObject("mist");
        mist.transform.position = BumperLayout.BumperAt;
        // Both colours end in CC, an alpha of 204 out of 255 or 0.8, so the bumper still shows
        // faintly through the dust.
        return Particles.Add(mist, new ParticleLook("fx/dust_puff", 24, 1.2f, 0.4f, 1.6f, 0.9f, 1.6f)
            { Radius = 1.6f, Gravity = -0.3f, Colors = new[] { Rgba.Hex("FFFFFFCC"), Rgba.Hex("D8D2C4CC") } }, 70);
    }
}
