using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Desktop.Host;

/// <summary>
/// The part of the first scene the first frame waits for. The house ads' own art (the ads folder:
/// frames, cards, creatives, most of a scene's pixels) and the toast plate show only once the ads
/// have started or a toast is asked for, so they are prepared after the first frame, a little each
/// frame. The shared panels' common pieces (dim wall, icons, buttons) stay: scenes draw them too.
/// </summary>
public static class FirstFrameSprites
{
    const string HouseAdArt = "ads/";

    static readonly HashSet<string> Later = HouseAdsBuilder.Sprites
        .Where(id => id.StartsWith(HouseAdArt, StringComparison.Ordinal)).Append(ToastBuilder.Sprite)
        .ToHashSet(StringComparer.Ordinal);

    public static SceneDefinition Of(SceneDefinition scene) =>
        scene with { Sprites = (scene.Sprites ?? Array.Empty<string>()).Where(id => !Later.Contains(id)).ToArray() };
}
