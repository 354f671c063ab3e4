/*
 * Creates the bonnet scene's particle effects and sounds and returns them as one record. The
 * caller picks where the general sparkle goes, while the battery, engine and end effects take
 * their places from BonnetLayout. BonnetBinding later copies the record's members into the
 * controller.
 */
using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Bonnet;

/// <summary>The bonnet scene's sparkles (over the bay, the battery, the engine, the end) and sounds.</summary>
public sealed record BonnetEffects(ParticleEffect Sparkle, ParticleEffect BatterySparkle, ParticleEffect EngineSparkle, ParticleEffect EndMist,
    AudioSource Trash, AudioSource Swipe, AudioSource SparkleSound, AudioSource Success, AudioSource PartOut, AudioSource PartIn)
{
    public static BonnetEffects Build(Scene scene, Vector2 sparkleAt)
    {
        var sparkle = EndPanelBuilder.Sparkle(scene, sparkleAt);
        var battery = EndPanelBuilder.Sparkle(scene, BonnetLayout.BatteryAt);
        var engine = EndPanelBuilder.Sparkle(scene, BonnetLayout.EngineAt);
        var mist = EndPanelBuilder.StarMist(scene, BonnetLayout.CameraAt);
        var sounds = scene.CreateObject("Sounds");
        // Sounds play at 0.7 volume unless a call says otherwise, as the whoosh does with 0.6.
        AudioSource Clip(string name, string clip, float volume = 0.7f) => SceneSounds.Add(sounds, name, clip, volume, false);
        // Arguments follow the record's parameter order, and the sounds all have one type, so the
        // compiler won't catch two in the wrong order.
        return new BonnetEffects(sparkle, battery, engine, mist,
            Clip("trashSwip1", Clips.Pop),
            Clip("swipAud", Clips.Whoosh, 0.6f),
            Clip("particleAud", Clips.Sparkle),
            Clip("particleAud1", Clips.Success),
            Clip("outAud", Clips.Knock),
            Clip("fixAud", Clips.Fix));
    }
}
