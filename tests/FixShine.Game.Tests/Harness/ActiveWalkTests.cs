using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Harness;

/// <summary>The renderers' allocation-free walks see exactly what the plain walks see, in every scene as it plays.</summary>
public class ActiveWalkTests
{
    public static TheoryData<string> SceneNames()
    {
        using var host = GameHost.Headless();
        var data = new TheoryData<string>();
        foreach (var s in host.World.Scenes.Table.All) data.Add(s.Name);
        return data;
    }

    static List<GameObject> PlainActive(World world) => world.Scenes.AllObjects().Where(o => o.activeInHierarchy).ToList();

    // The screen order as it was first written: canvas roots by sort order then creation, each walked depth first.
    static List<GameObject> PlainDrawOrder(World world)
    {
        var list = new List<GameObject>();
        void Walk(GameObject o)
        {
            if (!o.activeInHierarchy) return;
            list.Add(o);
            foreach (var c in o.Children) Walk(c);
        }
        foreach (var c in world.Scenes.AllObjects().Where(o => o.Parent == null && o.GetComponent<Canvas>() != null && o.activeInHierarchy)
                     .OrderBy(o => o.GetComponent<Canvas>()!.sortOrder).ThenBy(o => o.Order))
            Walk(c);
        return list;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void The_collected_walks_match_the_plain_ones_while_the_scene_plays(string scene)
    {
        using var host = GameHost.Headless();
        host.LoadScene(scene);
        var active = new List<GameObject>();
        var order = new List<GameObject>();
        // Sampled often (and on consecutive steps): the walks are kept between changes of shape, so one kept past a change would show.
        for (int sample = 0; sample < 36 && host.ActiveScene == scene; sample++)
        {
            active.Clear();
            host.World.Scenes.CollectActive(active);
            Assert.Equal(PlainActive(host.World), active);
            order.Clear();
            host.World.Ui.CollectDrawOrder(order);
            Assert.Equal(PlainDrawOrder(host.World), order);
            for (int i = 0; i < (sample % 3 == 0 ? 1 : 22); i++) host.AutoPlayer.StepOnce();
        }
    }
}
