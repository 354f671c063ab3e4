/*
 * Checks that the main camera is picked from the live cameras: the first created of two, then the
 * other once the first is hidden, then the new scene's own.
 */
using FixShine.Engine.Rendering;

namespace FixShine.Engine.Tests.Core;

public class MainCameraTests
{
    [Fact]
    public void The_main_camera_follows_which_camera_is_live_and_the_scene_swaps()
    {
        var world = TestWorld.Create();
        Camera first = null!, second = null!;
        world.Build("A", scene =>
        {
            first = scene.CreateObject("First").AddComponent<Camera>();
            second = scene.CreateObject("Second").AddComponent<Camera>();
        });
        Assert.Same(first, world.MainCamera);
        first.gameObject.SetActive(false);
        Assert.Same(second, world.MainCamera);
        Camera third = null!;
        // Second is still active at this point, so only the scene swap can account for the change.
        world.Build("B", scene => third = scene.CreateObject("Third").AddComponent<Camera>());
        Assert.Same(third, world.MainCamera);
    }
}
