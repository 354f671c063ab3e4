/*
 * Creates an object named "Main Camera" in the given scene, gives it a camera with the caller's
 * view size and background, and returns that camera.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>The scene's orthographic camera.</summary>
public static class SceneCamera
{
    public static Camera Add(Scene scene, float orthographicSize, Rgba background)
    {
        var cam = scene.CreateObject("Main Camera").AddComponent<Camera>();
        cam.orthographicSize = orthographicSize;
        cam.backgroundColor = background;
        return cam;
    }
}
