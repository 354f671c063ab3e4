using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.BusCargo;

/// <summary>The clear-out's own sounds: the camera's moves, an item's toss, the bars' slide and the bus's engine.</summary>
public sealed record CargoSounds(AudioSource Zoom, AudioSource Toss, AudioSource Swipe, AudioSource Engine)
{
    public static CargoSounds Add(GameObject owner) => new(
        BusSceneKit.Sound(owner, "zoomAud", Clips.Whoosh),
        BusSceneKit.Sound(owner, "objSwip", Clips.Swipe),
        BusSceneKit.Sound(owner, "swipAud", Clips.Swipe),
        BusSceneKit.Sound(owner, "carAud", Clips.Engine));
}
