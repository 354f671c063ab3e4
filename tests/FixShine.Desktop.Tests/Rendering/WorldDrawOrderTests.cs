using FixShine.Desktop.Rendering;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scratch;
using FixShine.Game.Testing;

namespace FixShine.Desktop.Tests.Rendering;

/// <summary>The kept walk and the skipped sort give the draw list a fresh walk and sort give, in every scene as it plays.</summary>
public class WorldDrawOrderTests
{
    public static TheoryData<string> SceneNames()
    {
        using var host = GameHost.Headless();
        var data = new TheoryData<string>();
        foreach (var s in host.World.Scenes.Table.All) data.Add(s.Name);
        return data;
    }

    // Every drawable of every shown object, walked plainly and sorted stably by sorting order then creation.
    static List<Component> PlainOrder(World world) => world.Scenes.AllObjects()
        .Where(o => o.activeInHierarchy)
        .SelectMany(o => o.Components.Select(c => (Object: o, Component: c, Sort: SortOf(c))))
        .Where(x => x.Sort != null)
        .OrderBy(x => x.Sort).ThenBy(x => x.Object.Order)
        .Select(x => x.Component).ToList();

    static int? SortOf(Component c) => c switch
    {
        SpriteRenderer { enabled: true, sprite: not null } sr => sr.sortingOrder,
        ScratchCard { enabled: true, sprite: not null } card => card.sortingOrder,
        LineRenderer { enabled: true, positionCount: > 1 } line => line.sortingOrder,
        ParticleEffect { Particles.Count: > 0 } fx => fx.sortingOrder,
        _ => null,
    };

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void The_draw_list_matches_a_fresh_walk_and_sort_while_the_scene_plays(string scene)
    {
        using var host = GameHost.Headless();
        host.LoadScene(scene);
        var order = new WorldDrawOrder();
        // Sampled often (and on consecutive steps), so a list kept past a change would show.
        for (int sample = 0; sample < 40 && host.ActiveScene == scene; sample++)
        {
            order.Collect(host.World);
            Assert.Equal(PlainOrder(host.World), Enumerable.Range(0, order.Count).Select(i => order[i]));
            for (int i = 0; i < (sample % 4 == 0 ? 1 : 13); i++) host.AutoPlayer.StepOnce();
        }
    }

    [Fact]
    public void A_sorting_order_changed_without_a_change_of_shape_is_drawn_in_its_new_place()
    {
        using var host = GameHost.Headless();
        var scene = host.World.Scenes.Active;
        var a = scene.CreateObject("A").AddComponent<SpriteRenderer>();
        var b = scene.CreateObject("B").AddComponent<SpriteRenderer>();
        (a.sprite, b.sprite) = ("x", "y");
        var order = new WorldDrawOrder();
        order.Collect(host.World);
        Assert.Equal(new Component[] { a, b }, new[] { order[0], order[1] });
        a.sortingOrder = 5;
        order.Collect(host.World);
        Assert.Equal(new Component[] { b, a }, new[] { order[0], order[1] });
        b.enabled = false;
        order.Collect(host.World);
        Assert.Equal(1, order.Count);
    }
}
