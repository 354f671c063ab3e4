using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Tests.Core;
using FixShine.Engine.Ui;

namespace FixShine.Engine.Tests.Ui;

/// <summary>Builds screen elements and a camera the way scene builders do.</summary>
static class CanvasBuilder
{
    /// <summary>A camera at the origin showing 10 world units of height: 192 reference pixels per unit.</summary>
    public static Camera AddCamera(World world)
    {
        var cam = world.Spawn("Main Camera").AddComponent<Camera>();
        cam.orthographicSize = 5;
        return cam;
    }

    public static GameObject Canvas(World world, int sortOrder = 0)
    {
        var go = world.Spawn("Canvas");
        go.AddComponent<Canvas>().sortOrder = sortOrder;
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    /// <summary>An element whose bottom-left corner sits at the given canvas pixel.</summary>
    public static GameObject Element(GameObject parent, string name, Vector2 bottomLeft, Vector2 size)
    {
        var go = parent.AddChild(name);
        var rt = go.AddComponent<RectTransform>().Anchor(Vector2.Zero);
        rt.pivot = Vector2.Zero;
        rt.anchoredPosition = bottomLeft;
        rt.sizeDelta = size;
        return go;
    }

    public static Image Panel(GameObject parent, string name, Vector2 bottomLeft, Vector2 size) =>
        Element(parent, name, bottomLeft, size).AddComponent<Image>();

    /// <summary>Presses, holds for a step and releases at the given canvas pixels.</summary>
    public static void Tap(World world, Vector2 press, Vector2? release = null)
    {
        world.Pointer.Feed(true, press);
        world.Steps(2);
        world.Pointer.Feed(false, release ?? press);
        world.Step();
    }
}
