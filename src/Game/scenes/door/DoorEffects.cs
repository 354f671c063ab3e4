/*
 * Creates the door scene's two particle effects and its sounds, and gathers them in one record
 * that DoorBinding spreads over the controller. The sounds are all added through one "Sounds"
 * object.
 */
using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Door;

/// <summary>The door scene's sparkles and sounds.</summary>
public sealed record DoorEffects(ParticleEffect Star, ParticleEffect StarMist, AudioSource Trash, AudioSource Insect, AudioSource Hammer,
    AudioSource GlassDrop, AudioSource WrenchOpen, AudioSource WrenchClose, AudioSource Swipe, AudioSource Sparkle, AudioSource Success)
{
    public static DoorEffects Build(Scene scene, Vector2 sparkleAt)
    {
        var star = EndPanelBuilder.Sparkle(scene, sparkleAt);
        var starMist = EndPanelBuilder.StarMist(scene, Vector2.Zero);
        var sounds = scene.CreateObject("Sounds");
        // Unless told otherwise a sound gets volume 0.7 and does not loop.
        AudioSource Clip(string name, string clip, float volume = 0.7f, bool loop = false) => SceneSounds.Add(sounds, name, clip, volume, loop);
        // Arguments go by position and the nine sounds share one type, so swapping two would still
        // compile and play the wrong sound. Opening and closing use the same ratchet clip in
        // separate sources, so each can be stopped alone.
        return new DoorEffects(star, starMist,
            Clip("trashSwip1", Clips.Pop),
            Clip("insectAud", Clips.Insect, 0.5f),
            Clip("mirrorAud", Clips.Hammer),
            Clip("mirrorDropAud", Clips.GlassBreak),
            // The ratchet keeps clicking while the wrench works; its animation stops it at the end.
            Clip("wrenchOpenAud", Clips.Ratchet, loop: true),
            Clip("wrenchCloseAud", Clips.Ratchet, loop: true),
            Clip("swipAud", Clips.Whoosh, 0.6f),
            Clip("particleAud", Clips.Sparkle),
            Clip("particleAud1", Clips.Success));
    }
}
