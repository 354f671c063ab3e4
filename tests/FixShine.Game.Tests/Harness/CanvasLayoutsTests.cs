/*
 * Plays each scene headless and checks that corners and hit tests computed through a shared
 * CanvasLayouts equal those each RectTransform computes without one. It looks up to four times,
 * letting the auto player run for up to 1.5 seconds between looks, and stops early once another
 * scene is active.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Harness;

/// <summary>Layouts remembered over one look at the screen give the very numbers each element gives alone.</summary>
public class CanvasLayoutsTests
{
    public static TheoryData<string> SceneNames() => ActiveWalkTests.SceneNames();

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Remembered_layouts_match_each_element_asked_alone_while_the_scene_plays(string scene)
    {
        using var host = GameHost.Headless();
        host.LoadScene(scene);
        var order = new List<GameObject>();
        var layouts = new CanvasLayouts();
        Span<Vector2> alone = stackalloc Vector2[4], remembered = stackalloc Vector2[4];
        for (int sample = 0; sample < 4 && host.ActiveScene == scene; sample++)
        {
            order.Clear();
            host.World.Ui.CollectDrawOrder(order);
            // Elements may have moved since the last look, so layouts kept from it could differ
            // from the fresh ones.
            layouts.Clear();
            foreach (var o in order)
            {
                if (o.GetComponent<RectTransform>() is not { } rt) continue;
                rt.CanvasCorners(alone);
                rt.CanvasCorners(remembered, layouts);
                Assert.True(alone.SequenceEqual(remembered), $"{o.name} in {scene}");
                var probe = alone[0] + new Vector2(1, 1);
                Assert.Equal(rt.Contains(probe), rt.Contains(probe, layouts));
            }
            host.AutoPlayer.PlayUntil(() => false, 1.5f);
        }
    }
}
