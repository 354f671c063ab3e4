using FixShine.Engine.Audio;
using FixShine.Engine.Core;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>A scene's own sound on a child object of its owner (engine, zoom, swipe, particles ...).</summary>
public static class SceneSounds
{
    public static AudioSource Add(GameObject owner, string name, string clip, float volume = 1f, bool loop = false)
    {
        var source = owner.AddChild(name).AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = volume;
        source.loop = loop;
        return source;
    }
}
