/*
 * Checks the layout arithmetic of screen elements against numbers worked out by hand. The theory
 * places one element directly on the canvas from varied settings; the other tests nest elements to
 * see how a parent's rect, scale and rotation reach its children. Layout is read straight after
 * the properties are set, with no world step between.
 */
using System.Numerics;
using FixShine.Engine.Tests.Core;
using FixShine.Engine.Ui;

namespace FixShine.Engine.Tests.Ui;

/// <summary>Layout in reference pixels (1080 x 1920, origin bottom-left) from anchors, pivot, position and size.</summary>
public class RectTransformTests
{
    /// <summary>
    /// The size is the anchor span times the parent size plus sizeDelta, and the pivot lands on the
    /// anchor point plus anchoredPosition. In the fifth row the width is 1080 - 100 = 980 and the
    /// left edge 540 - 490 = 50; the height is 200 and the bottom edge 960 + 50 - 100 = 910.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Layouts() => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta => rect min, rect size
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 100), new(490, 910), new(100, 100) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(20, 30), new(200, 100), new(20, 30), new(200, 100) },
        { Vector2.One, Vector2.One, Vector2.One, new(-20, -30), new(200, 100), new(860, 1790), new(200, 100) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 1), Vector2.Zero, new(200, 100), new(540, 860), new(200, 100) },
        { new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f), new(0, 50), new(-100, 200), new(50, 910), new(980, 200) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -40), new(20, 20), new(1040, 1880) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, -10), new(0, 250), new(0, 1660), new(1080, 250) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_position_and_size_place_the_rect(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Vector2 min, Vector2 size)
    {
        var world = TestWorld.Create();
        var rt = CanvasBuilder.Canvas(world).AddChild("panel").AddComponent<RectTransform>();
        rt.anchorMin = anchorMin; rt.anchorMax = anchorMax; rt.pivot = pivot;
        rt.anchoredPosition = position; rt.sizeDelta = sizeDelta;
        Assert.Equal((min, size), rt.LocalRect());
        // The pivot point and the centre differ unless the pivot is in the middle: the fourth row
        // has its pivot at (540, 960) but its centre at (640, 910).
        Assert.Equal(min + size * pivot, rt.PivotPoint());
        Assert.Equal(min + size / 2, rt.CanvasCenter());
    }

    [Fact]
    public void A_child_is_laid_out_inside_its_parent_rect()
    {
        var world = TestWorld.Create();
        var parent = CanvasBuilder.Element(CanvasBuilder.Canvas(world), "EndPanel", new(100, 100), new(400, 400));
        var close = parent.AddChild("Close").AddComponent<RectTransform>().Anchor(Vector2.One);
        close.pivot = Vector2.One;
        close.sizeDelta = new(50, 50);
        // The parent's top-right corner is at (500, 500), so a 50-pixel child hung from it starts
        // at 450. The result counts from the canvas corner; counted from the parent it would be
        // 350.
        Assert.Equal((new Vector2(450, 450), new Vector2(50, 50)), close.LocalRect());
        Assert.True(close.Contains(new(475, 475)));
        Assert.False(close.Contains(new(425, 475)));
    }

    [Fact]
    public void Scale_and_rotation_apply_around_the_pivot_and_carry_to_children()
    {
        var world = TestWorld.Create();
        var popup = CanvasBuilder.Canvas(world).AddChild("Popup");
        var rt = popup.AddComponent<RectTransform>(); // centred 100 x 100
        // Unscaled, the popup spans 490 to 590 across, so 620 is outside. Doubled around its
        // central pivot it spans 440 to 640 and takes the point in, while its centre stays put.
        Assert.False(rt.Contains(new(620, 960)));
        popup.transform.localScale = new(2, 2);
        Assert.True(rt.Contains(new(620, 960)));
        Assert.Equal(new Vector2(540, 960), rt.CanvasCenter());

        var badge = popup.AddChild("Badge").AddComponent<RectTransform>().Anchor(Vector2.One); // centred on the popup's top-right corner
        badge.sizeDelta = new(10, 10);
        // The corner is (50, 50) from the centre, doubled by the parent's scale to (100, 100).
        Assert.Equal(new Vector2(640, 1060), badge.CanvasCenter());
        // Scale is reset first so that the next numbers come from the rotation alone.
        popup.transform.localScale = Vector2.One;
        popup.transform.localRotation = 90;
        var c = badge.CanvasCenter(); // (50,50) from the centre, turned a quarter anticlockwise
        // The offset (50, 50) becomes (-50, 50). A tolerance is used because the turn goes through
        // sine and cosine.
        Assert.Equal(490f, c.X, 3);
        Assert.Equal(1010f, c.Y, 3);
    }
}
