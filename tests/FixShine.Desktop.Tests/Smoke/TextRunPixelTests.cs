/*
 * Checks that batching label text does not change what ends up on screen. Each test builds a small
 * canvas scene, has it drawn once into a 540x960 window, then counts white, blue or covered pixels
 * in rectangles of the 1080x1920 reference canvas. Positions passed to the scene helpers and to
 * the counts share that reference space, so the same centre serves for both.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;
using Raylib_cs;
using Image = FixShine.Engine.Ui.Image;

namespace FixShine.Desktop.Tests.Smoke;

/// <summary>Labels drawn in runs: the canvas order still shows on screen, and each label keeps its own outline.</summary>
[Collection(RaylibWindowCollection.Name)]
public class TextRunPixelTests
{
    /// <summary>
    /// Red matches neither colour test, so bare background is never counted as fill or outline.
    /// </summary>
    static readonly Rgba Sky = new(1, 0, 0);
    static readonly Rgba Blue = new(0, 0, 1);
    static readonly Vector2 Size = new(800, 200);

    static GameObject Canvas(Scene scene)
    {
        var cam = scene.CreateObject("Camera").AddComponent<Camera>();
        cam.orthographicSize = 5;
        cam.backgroundColor = Sky;
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        return canvas;
    }

    /// <summary>
    /// With both anchors at zero, the position is measured from the canvas's bottom-left corner and
    /// sizeDelta is the full size, whatever the canvas measures.
    /// </summary>
    static RectTransform Place(GameObject canvas, string name, Vector2 at, Vector2 size)
    {
        var rt = canvas.AddChild(name).AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.anchoredPosition = at;
        rt.sizeDelta = size;
        return rt;
    }

    static Label Text(GameObject canvas, string name, Vector2 at, Rgba? outline = null)
    {
        var label = Place(canvas, name, at, Size).gameObject.AddComponent<Label>();
        label.text = "HHHH";
        label.fontSize = 150;
        // Null means no outline; the width is set either way, so the two kinds of label differ
        // only in this colour.
        label.outline = outline;
        label.outlineWidth = 12;
        return label;
    }

    static void Square(GameObject canvas, string name, Vector2 at, Vector2 size, Rgba colour) =>
        Place(canvas, name, at, size).gameObject.AddComponent<Image>().color = colour;

    [SkippableFact]
    public void A_later_image_covers_a_queued_label_and_a_label_after_it_shows_on_top()
    {
        var shot = Render(scene =>
        {
            var canvas = Canvas(scene);
            Text(canvas, "Under", new Vector2(540, 1500));
            // Covers the right half of the label above, and nothing else.
            Square(canvas, "Cover", new Vector2(840, 1500), new Vector2(600, 400), new Rgba(0, 1, 0));
            // Created before its label, because sibling order decides what is drawn on top.
            Square(canvas, "Plate", new Vector2(540, 700), new Vector2(1080, 400), new Rgba(0, 1, 0));
            Text(canvas, "Over", new Vector2(540, 700));
        });
        // The sample spans x 160 to 520, stopping short of the cover's left edge at 540.
        Assert.True(shot.Count(new Vector2(340, 1500), new Vector2(360, 150), IsWhite) > 300, "the uncovered half of the label shows");
        Assert.Equal(0, shot.Count(new Vector2(840, 1500), new Vector2(560, 150), IsWhite));
        Assert.True(shot.Count(new Vector2(540, 700), new Vector2(700, 150), IsWhite) > 500, "a label queued after the plate shows over it");
    }

    [SkippableFact]
    public void Labels_in_one_run_keep_their_own_outline()
    {
        var shot = Render(scene =>
        {
            var canvas = Canvas(scene);
            Text(canvas, "Outlined", new Vector2(540, 1500), Blue);
            Text(canvas, "Plain", new Vector2(540, 700));
        });
        var outlined = (Centre: new Vector2(540, 1500), Size: new Vector2(780, 190));
        var plain = (Centre: new Vector2(540, 700), Size: new Vector2(780, 190));
        Assert.True(shot.Count(outlined.Centre, outlined.Size, IsWhite) > 500, "outlined label: fill");
        Assert.True(shot.Count(outlined.Centre, outlined.Size, IsBlue) > 300, "outlined label: outline");
        Assert.True(shot.Count(plain.Centre, plain.Size, IsWhite) > 500, "plain label: fill");
        // A single blue pixel here would mean the neighbour's outline had spread through the run.
        Assert.Equal(0, shot.Count(plain.Centre, plain.Size, IsBlue));
    }

    /// <summary>
    /// Blended edge pixels fail both tests: halfway between white and blue is about (128, 128,
    /// 255).
    /// </summary>
    static bool IsWhite(Color c) => c is { R: > 230, G: > 230, B: > 230 };
    static bool IsBlue(Color c) => c is { R: < 60, G: < 60, B: > 200 };

    /// <summary>
    /// Without a system font labels are drawn one by one, leaving no run to check, so the test
    /// skips.
    /// </summary>
    static SceneShot Render(Action<Scene> build) => SceneShot.Render(build, needsSystemFont: true);
}
