/*
 * Checks two lists the engine keeps between frames: the draw order of objects under canvases and
 * the order of active objects in the scenes. Shapes builds a small fixed tree and turns both lists
 * into strings of names. One theory reads both, makes one change and reads them again; the other
 * test checks that steps and movement leave the kept list in place.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Tests.Core;
using FixShine.Engine.Ui;

namespace FixShine.Engine.Tests.Ui;

/// <summary>The walks kept between frames are walked again after every kind of change of shape, and only then.</summary>
public class KeptWalkTests
{
    /// <summary>
    /// Public because a public theory method receives an action on it.
    /// </summary>
    public sealed class Shapes
    {
        public readonly World World = TestWorld.Create();
        public readonly GameObject Low, High, Button, Label, Loose;

        public Shapes()
        {
            Low = World.Spawn("Low");
            Low.AddComponent<Canvas>().sortOrder = 1;
            High = World.Spawn("High");
            High.AddComponent<Canvas>().sortOrder = 2;
            Button = Low.AddChild("Button");
            Label = Button.AddChild("Label");
            Loose = World.Spawn("Loose");
        }

        /// <summary>
        /// Canvases come in ascending sort order, each followed by its children depth first. Loose
        /// has no canvas, so it is missing here but present in Active.
        /// </summary>
        public string DrawOrder() => string.Join(" ", World.Ui.CurrentDrawOrder.Select(o => o.name));
        public string Active() => string.Join(" ", World.Scenes.CurrentActive.Select(o => o.name));
    }

    /// <summary>
    /// Each row holds a name, the change, then the expected draw order and active order. "shown
    /// again" reads the draw order while the button is hidden, so that the shorter walk is the one
    /// kept before the button returns. "canvas reordered" changes only the draw order, as the
    /// active order does not depend on sorting. "destroyed" steps once before the lists are read.
    /// </summary>
    public static TheoryData<string, Action<Shapes>, string, string> Changes => new()
    {
        { "hidden", s => s.Button.SetActive(false), "Low High", "Low High Loose" },
        { "shown again", s => { s.Button.SetActive(false); s.DrawOrder(); s.Button.SetActive(true); }, "Low Button Label High", "Low Button Label High Loose" },
        { "made", s => s.High.AddChild("New"), "Low Button Label High New", "Low Button Label High New Loose" },
        { "moved", s => s.Label.transform.SetParent(s.High.transform), "Low Button High Label", "Low Button High Label Loose" },
        { "destroyed", s => { GameObject.Destroy(s.Button); s.World.Step(); }, "Low High", "Low High Loose" },
        { "canvas reordered", s => s.Low.GetComponent<Canvas>()!.sortOrder = 3, "High Low Button Label", "Low Button Label High Loose" },
        { "canvas added", s => s.Loose.AddComponent<Canvas>(), "Loose Low Button Label High", "Low Button Label High Loose" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_shape_is_seen_by_the_next_read(string change, Action<Shapes> make, string drawOrder, string active)
    {
        var s = new Shapes();
        // These reads also fill both kept walks. Without them the later reads would be first walks
        // and could not reveal a stale one.
        Assert.Equal("Low Button Label High", s.DrawOrder());
        Assert.Equal("Low Button Label High Loose", s.Active());
        make(s);
        Assert.True(drawOrder == s.DrawOrder(), $"{change}: draw order {s.DrawOrder()}");
        Assert.True(active == s.Active(), $"{change}: active {s.Active()}");
    }

    [Fact]
    public void Steps_that_change_nothing_keep_the_walk()
    {
        var s = new Shapes();
        var first = s.World.Ui.CurrentDrawOrder;
        var version = s.World.StructureVersion;
        s.World.Steps(3);
        // Moving an object changes neither parents, activity nor canvases, so it must not cause a
        // new walk.
        s.Label.transform.localPosition = new System.Numerics.Vector2(4, 5);
        Assert.Equal(version, s.World.StructureVersion);
        // Compares the reference, since a fresh walk with equal contents would be a different
        // list.
        Assert.Same(first, s.World.Ui.CurrentDrawOrder);
    }
}
