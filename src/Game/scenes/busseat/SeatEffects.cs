/*
 * Gathers the seat scene's effects in one record: two particle effects centred on the patch and
 * five sounds that all sit on the one owner object, ready for SeatBinding to hand to the
 * controller.
 */
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.BusSeat;

/// <summary>The seat scene's sparkles over the tear and its sounds.</summary>
public sealed record SeatEffects(ParticleEffect Star, ParticleEffect StarMist, AudioSource Trash, AudioSource Insect, AudioSource Swipe,
    AudioSource Sparkle, AudioSource Success)
{
    /// <summary>
    /// Arguments fill the record by position, and all five sounds have the same type, so a changed
    /// order would compile and play the wrong clip.
    /// </summary>
    public static SeatEffects Build(Scene scene, GameObject owner) => new(
        EndPanelBuilder.Sparkle(scene, SeatLayout.PatchAt),
        EndPanelBuilder.StarMist(scene, SeatLayout.PatchAt),
        BusSceneKit.Sound(owner, "trashSwip1", Clips.Pop),
        BusSceneKit.Sound(owner, "insectAud", Clips.Insect),
        BusSceneKit.Sound(owner, "swipAud", Clips.Whoosh),
        BusSceneKit.Sound(owner, "particleAud", Clips.Sparkle),
        BusSceneKit.Sound(owner, "particleAud1", Clips.Success));
}
