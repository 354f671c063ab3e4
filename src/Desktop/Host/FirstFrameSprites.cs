using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Desktop.Host;

/// <summary>
/// The part of the first scene the first frame waits for. The shared objects' sprites (house ads,
/// toasts, the offline panel) show only once the ads have started or a toast is asked for, so they
/// are prepared after the first frame, a little each frame, instead of before it.
/// </summary>
public static class FirstFrameSprites
{
    public static SceneDefinition Of(SceneDefinition scene)
    {
        var later = SharedObjects.Sprites.ToHashSet(StringComparer.Ordinal);
        return scene with { Sprites = (scene.Sprites ?? Array.Empty<string>()).Where(id => !later.Contains(id)).ToArray() };
    }
}
