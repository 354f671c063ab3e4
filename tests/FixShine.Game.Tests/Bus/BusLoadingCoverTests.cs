/*
 * Makes sure that nothing in a scene's canvas is drawn on top of its loading panel. It activates
 * the panels together, takes the UI draw order after one step and lists the images and labels that
 * come later than the loading panel without belonging to it.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Shell;

namespace FixShine.Game.Tests.Bus;

public class BusLoadingCoverTests
{
    public static TheoryData<string> Scenes_with_a_loading_panel_home => new(Scenes.BusLadder.Append(Scenes.BusSeat).Append(Scenes.BusDashboard)
        .Concat(new[] { Scenes.Leaf, Scenes.DoorScene, Scenes.Bonnet, Scenes.TyreScene, Scenes.BumberScene, Scenes.Decoration }));

    [Theory]
    [MemberData(nameof(Scenes_with_a_loading_panel_home))]
    public void The_loading_panel_home_draws_over_every_other_panel_of_the_scene(string scene)
    {
        using var host = BusStage.Scene(scene, Math.Max(0, Scenes.BusLadder.ToList().IndexOf(scene)));
        var canvas = host.Find("Canvas")!;
        var loading = host.Find("Canvas/LoadingPanel")!;
        // Every panel of the scene shown at once, as the panels that stay up when the loading panel comes.
        foreach (var panel in canvas.Children) panel.SetActive(true);
        host.Step();

        var order = host.World.Ui.DrawOrder().ToList();
        // The panel's own children are left out, as they rightly draw after it. Were the panel
        // missing from the order, IndexOf would give -1 and Skip(0) would keep the whole list, so
        // the check would not pass by accident.
        var over = order.Skip(order.IndexOf(loading) + 1).Where(o => Draws(o) && Under(o, canvas) && !Under(o, loading)).Select(o => o.name).ToList();
        Assert.True(over.Count == 0, "drawn over the loading panel: " + string.Join(", ", over.Distinct()));
    }

    static bool Draws(GameObject o) => o.GetComponent<Image>() != null || o.GetComponent<Label>() != null;

    static bool Under(GameObject o, GameObject root)
    {
        // Starts at the object itself, so a root counts as under itself; the walk ends at a null
        // parent.
        for (var at = o; at != null; at = at.Parent)
            if (at == root) return true;
        return false;
    }
}
