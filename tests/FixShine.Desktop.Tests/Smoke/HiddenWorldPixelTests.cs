/*
 * Checks when the renderer may skip what lies under a backdrop that fills the view. Scene builds a
 * red camera background, a blue world sprite and a canvas holding a green box, the backdrop and a
 * black box, in that order. SceneShot renders it, and the test reads both the number of items
 * drawn and the pixels. The cases vary the backdrop's sprite, alpha and filled flag.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;
using Raylib_cs;
using Image = FixShine.Engine.Ui.Image;

namespace FixShine.Desktop.Tests.Smoke;

/// <summary>
/// A panel that hides the whole view (a loading screen's opaque backdrop) leaves the world and the
/// panels under it undrawn, and the frame shows what it showed before; anything less than that draws all.
/// </summary>
[Collection(RaylibWindowCollection.Name)]
public class HiddenWorldPixelTests
{
    /// <summary>
    /// In world units, whereas AboveAt is in canvas units counted from the bottom left.
    /// </summary>
    static readonly Vector2 SpriteAt = new(0, 0);
    static readonly Vector2 AboveAt = new(540, 400);
    const string Solid = "t/solid", Corner = "t/corner";

    /// <summary>
    /// Returns a builder with the case's values captured. Child order matters: the box added before
    /// the backdrop lies under it, the one added after lies on top.
    /// </summary>
    static Action<Scene> Scene(string backdrop, float alpha, bool filled) => scene =>
    {
        var cam = scene.CreateObject("Camera").AddComponent<Camera>();
        cam.orthographicSize = 5;
        cam.backgroundColor = new Rgba(1, 0, 0);
        var sprite = scene.CreateObject("Blue").AddComponent<SpriteRenderer>();
        sprite.transform.localPosition = SpriteAt;
        sprite.sprite = Solid;
        sprite.size = new Vector2(2, 2);
        sprite.color = new Rgba(0, 0, 1);

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        Box(canvas, "Under", new Vector2(540, 1500), new Rgba(0, 1, 0));
        var back = canvas.AddChild("Backdrop");
        back.AddComponent<RectTransform>().Stretch();
        // With a fill amount of 1 even the filled case covers the whole view, so that case turns
        // on the flag and not on a visible gap.
        var img = back.AddComponent<Image>();
        (img.sprite, img.color, img.filled, img.fillAmount) = (backdrop, new Rgba(1, 1, 1, alpha), filled, 1f);
        Box(canvas, "Above", AboveAt, new Rgba(0, 0, 0));
    };

    static void Box(GameObject canvas, string name, Vector2 at, Rgba color)
    {
        var o = canvas.AddChild(name);
        var rt = o.AddComponent<RectTransform>();
        // Both anchors at zero pin the box to the canvas's bottom-left corner, which makes its
        // position a plain canvas coordinate.
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        (rt.anchoredPosition, rt.sizeDelta) = (at, new Vector2(200, 200));
        o.AddComponent<Image>().color = color;
    }

    static readonly Dictionary<string, string> Svgs = new()
    {
        [Solid] = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"32\" height=\"32\"><rect width=\"32\" height=\"32\" fill=\"#FFFFFF\"/></svg>",
        // The same with one corner pixel cut away: no longer opaque everywhere.
        [Corner] = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"32\" height=\"32\"><path d=\"M1 0H32V32H0V1Z\" fill=\"#FFFFFF\"/></svg>",
    };

    /// <summary>
    /// Only the first row hides anything. An alpha of 0.98, one cut pixel among 32 x 32, or the
    /// filled flag is each enough to have everything drawn.
    /// </summary>
    [SkippableTheory]
    [InlineData(Solid, 1f, false, true)]
    [InlineData(Solid, 0.98f, false, false)]
    [InlineData(Corner, 1f, false, false)]
    [InlineData(Solid, 1f, true, false)]
    public void Only_an_opaque_whole_backdrop_over_the_view_leaves_what_is_under_it_undrawn(string backdrop, float alpha, bool filled, bool hides)
    {
        var shot = SceneShot.Render(Scene(backdrop, alpha, filled), Svgs);
        // Works both ways: when nothing is hidden, at least one world item must have been drawn.
        Assert.Equal(hides, shot.WorldItems == 0);
        // The backdrop and the box above it; the box under it only when nothing is hidden.
        Assert.Equal(hides ? 2 : 3, shot.CanvasItems);
        Assert.True(shot.AtReference(AboveAt) is { R: < 10, G: < 10, B: < 10 }, "the box above the backdrop shows");
        if (!hides) return;
        var atSprite = shot.AtReference(shot.World.MainCamera!.WorldToScreen(SpriteAt));
        Assert.True(atSprite is { R: 255, G: 255, B: 255 }, $"the backdrop covers the world: {atSprite}");
        // Only white backdrop and near-black box may remain, so a single red, green or blue pixel
        // anywhere fails the case.
        Assert.Equal(0, shot.Pixels.Count(c => c is not { R: 255, G: 255, B: 255 } && c is not { R: < 10, G: < 10, B: < 10 }));
    }
}
