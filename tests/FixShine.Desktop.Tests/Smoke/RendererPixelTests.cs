/*
 * Renders one scene that exercises several drawing paths and probes single pixels for the expected
 * colours. Build lays out a scratch card, a tinted sprite and a canvas with a radial fill, a
 * button, a turned panel and a label. Once SceneShot has loaded the scene, a callback scratches
 * half the card and presses the button. The probes then read the finished shot, with world
 * positions converted through the camera and canvas positions used as they are.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Scratch;
using FixShine.Engine.Ui;
using Raylib_cs;
using Image = FixShine.Engine.Ui.Image;

namespace FixShine.Desktop.Tests.Smoke;

/// <summary>Draws a small scene in a real window and reads pixels back where each thing must (or must not) show.</summary>
[Collection(RaylibWindowCollection.Name)]
public class RendererPixelTests
{
    static readonly Rgba Sky = new(1, 0, 0);          // camera background: red
    /// <summary>
    /// The card and sprite positions are world units; the centres from FillCentre on are canvas
    /// units counted from the bottom left.
    /// </summary>
    static readonly Vector2 CardAt = new(-1.5f, 2f);
    static readonly Vector2 SpriteAt = new(1.5f, 3f);
    static readonly Vector2 FillCentre = new(540, 600);
    static readonly Vector2 ButtonAt = new(300, 220), ButtonSize = new(200, 200);
    const float PressDepth = 60;
    static readonly Vector2 TurnedAt = new(800, 220);
    const string Black = "t/black";
    const string White = "t/white";

    static void Build(Scene scene)
    {
        var cam = scene.CreateObject("Camera").AddComponent<Camera>();
        cam.orthographicSize = 5;
        cam.backgroundColor = Sky;

        var card = scene.CreateObject("Card").AddComponent<ScratchCard>();
        card.transform.localPosition = CardAt;
        card.sprite = Black;
        card.size = new Vector2(2, 2);
        // Sixteen cells across two world units make each cell 0.125 units, so rows 0 to 7 cover
        // the card's lower half.
        card.maskWidth = card.maskHeight = 16;

        var sprite = scene.CreateObject("Blue").AddComponent<SpriteRenderer>();
        sprite.transform.localPosition = SpriteAt;
        sprite.sprite = White;
        sprite.size = Vector2.One;
        sprite.color = new Rgba(0, 0, 1);

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        var fill = canvas.AddChild("Dial");
        var rt = fill.AddComponent<RectTransform>();
        // With both anchors at zero, the anchored position is the distance from the canvas's
        // bottom-left corner; the other canvas items are placed likewise.
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.anchoredPosition = FillCentre;
        rt.sizeDelta = new Vector2(400, 400);
        var img = fill.AddComponent<Image>();
        img.color = new Rgba(0, 1, 0);
        img.filled = true;
        img.fillMethod = FillMethod.Radial360;
        // One quarter of the circle, which the probes expect to be the top-right one.
        img.fillAmount = 0.25f;

        // Held down while drawn: its face sinks by its press depth.
        var press = canvas.AddChild("Press");
        var prt = press.AddComponent<RectTransform>();
        prt.anchorMin = prt.anchorMax = Vector2.Zero;
        prt.anchoredPosition = ButtonAt;
        prt.sizeDelta = ButtonSize;
        press.AddComponent<Image>().color = new Rgba(0, 1, 0);
        press.AddComponent<Button>().pressDepth = PressDepth;

        // A panel turned a quarter: its plain child stretched over it is turned with it.
        var turned = canvas.AddChild("Turned");
        var tprt = turned.AddComponent<RectTransform>();
        tprt.anchorMin = tprt.anchorMax = Vector2.Zero;
        tprt.anchoredPosition = TurnedAt;
        tprt.sizeDelta = new Vector2(240, 80);
        // The 240 x 80 panel now stands 80 wide and 240 high on screen.
        turned.transform.localRotation = 90;
        var bar = turned.AddChild("Bar");
        bar.AddComponent<RectTransform>().Stretch();
        bar.AddComponent<Image>().color = new Rgba(0, 0, 1);

        var text = canvas.AddChild("Text");
        var trt = text.AddComponent<RectTransform>();
        trt.anchorMin = trt.anchorMax = Vector2.Zero;
        trt.anchoredPosition = new Vector2(540, 1500);
        trt.sizeDelta = new Vector2(800, 200);
        var label = text.AddComponent<Label>();
        label.text = "HHHH";
        label.fontSize = 150;
    }

    [SkippableFact]
    public void Scratch_mask_sprites_fills_and_text_land_where_the_scene_puts_them()
    {
        // Gives the sprites "t/black" and "t/white", each a plain 32 x 32 square, matching the
        // names that Build uses.
        var svgs = new[] { ("black", "#000000"), ("white", "#FFFFFF") }.ToDictionary(s => "t/" + s.Item1,
            s => $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"32\" height=\"32\"><rect width=\"32\" height=\"32\" fill=\"{s.Item2}\"/></svg>");
        var shot = SceneShot.Render(Build, svgs, loaded: world =>
        {
            var card = world.Scenes.Active.Roots.Single(r => r.name == "Card").GetComponent<ScratchCard>()!;
            // Scratch away the bottom half (mask row 0 is the card's bottom).
            for (int y = 0; y < 8; y++) for (int x = 0; x < 16; x++) card.Mask.Stamp(x + 0.5f, y + 0.5f, 0.5f, true);
            // The pointer goes down at the button's centre, and the step lets the button take the
            // press. The assertion after it separates a failed press from a drawing fault.
            world.Pointer.Feed(true, ButtonAt);
            world.Step();
            Assert.True(world.Lifecycle.LiveOf<Button>().Single().isPressed);
        });
        var cam = shot.World.MainCamera!;
        Color AtWorld(Vector2 w) => shot.AtReference(cam.WorldToScreen(w));

        // The card spans y = 1 to 3, so probes at 2.5 and 1.5 fall in the middle of each half. Red
        // below means the camera background shows through.
        AssertColor(0, 0, 0, AtWorld(CardAt + new Vector2(0, 0.5f)), "card top half still covered");
        AssertColor(255, 0, 0, AtWorld(CardAt - new Vector2(0, 0.5f)), "card bottom half scratched away");
        AssertColor(0, 0, 255, AtWorld(SpriteAt), "tinted sprite at its world position");
        // The sprite's top edge is at y = 3.5, and this probe is at 3.8.
        AssertColor(255, 0, 0, AtWorld(SpriteAt + new Vector2(0, 0.8f)), "nothing above the sprite");
        AssertColor(0, 255, 0, shot.AtReference(FillCentre + new Vector2(100, 100)), "quarter dial: top-right filled");
        AssertColor(255, 0, 0, shot.AtReference(FillCentre + new Vector2(-100, 100)), "quarter dial: top-left empty");
        AssertColor(255, 0, 0, shot.AtReference(FillCentre + new Vector2(100, -100)), "quarter dial: bottom-right empty");
        // Comes to 100 - 30 = 70. The button's rect spans y = 120 to 320 and its sunk face 60 to
        // 260. The first probe, at 290, lies midway in the strip left bare on top; the second, at
        // 90, lies midway in the strip the face now covers below.
        var edge = ButtonSize.Y / 2 - PressDepth / 2;
        AssertColor(255, 0, 0, shot.AtReference(ButtonAt + new Vector2(0, edge)), "pressed button: its top band left by the sunk face");
        AssertColor(0, 255, 0, shot.AtReference(ButtonAt - new Vector2(0, edge + PressDepth)), "pressed button: the face sunk below its rect");
        // Both probes are 100 from the centre: upright that is within the half length of 120,
        // sideways it is beyond the half width of 40.
        AssertColor(0, 0, 255, shot.AtReference(TurnedAt + new Vector2(0, 100)), "turned panel's child: long side upright");
        AssertColor(255, 0, 0, shot.AtReference(TurnedAt + new Vector2(100, 0)), "turned panel's child: not along the unturned side");
        // Counts bright pixels in an area around the label instead of probing one point, so the
        // test does not depend on exactly where the strokes fall.
        Assert.True(shot.Count(new Vector2(540, 1500), new Vector2(700, 150), c => c is { R: > 230, G: > 230, B: > 230 }) > 500, "label drew white glyphs");
    }

    /// <summary>
    /// Allows each channel to be off by up to 39, which absorbs blending and rounding but still
    /// tells the pure test colours apart. Alpha is not compared.
    /// </summary>
    static void AssertColor(int r, int g, int b, Color c, string what) =>
        Assert.True(Math.Abs(c.R - r) < 40 && Math.Abs(c.G - g) < 40 && Math.Abs(c.B - b) < 40, $"{what}: got {c.R},{c.G},{c.B}");
}
