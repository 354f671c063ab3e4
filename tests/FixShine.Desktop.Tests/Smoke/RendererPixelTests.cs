using System.Numerics;
using FixShine.Assets;
using FixShine.Desktop.Rendering;
using FixShine.Desktop.Textures;
using FixShine.Desktop.Window;
using FixShine.Engine.Core;
using FixShine.Engine.Prefs;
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
    static readonly Vector2 CardAt = new(-1.5f, 2f);
    static readonly Vector2 SpriteAt = new(1.5f, 3f);
    static readonly Vector2 FillCentre = new(540, 600);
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
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.anchoredPosition = FillCentre;
        rt.sizeDelta = new Vector2(400, 400);
        var img = fill.AddComponent<Image>();
        img.color = new Rgba(0, 1, 0);
        img.filled = true;
        img.fillMethod = FillMethod.Radial360;
        img.fillAmount = 0.25f;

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
        var why = Display.Unavailable();
        Skip.If(why != null, $"Renderer pixel test skipped: {why}");

        using var sprites = new TempDir();
        Directory.CreateDirectory(Path.Combine(sprites.Path, "t"));
        foreach (var (name, fill) in new[] { ("black", "#000000"), ("white", "#FFFFFF") })
            File.WriteAllText(Path.Combine(sprites.Path, "t", name + ".svg"),
                $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"32\" height=\"32\"><rect width=\"32\" height=\"32\" fill=\"{fill}\"/></svg>");
        var world = new World(new MemoryPreferenceStore());
        var catalog = new SpriteCatalog(new SpriteLibrary(sprites.Path, null));
        world.Services.Set<ISpriteCatalog>(catalog);
        world.Scenes.Table.Register(new SceneDefinition("Check", Build));
        world.Scenes.LoadNow("Check");
        var card = world.Scenes.Active.Roots.Single(r => r.name == "Card").GetComponent<ScratchCard>()!;
        // Scratch away the bottom half (mask row 0 is the card's bottom).
        for (int y = 0; y < 8; y++) for (int x = 0; x < 16; x++) card.Mask.Stamp(x + 0.5f, y + 0.5f, 0.5f, true);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "pixel test");
        try
        {
            using var textures = new TextureCache(catalog, 1f);
            using var text = new TextRenderer(SdfGlyphs.Start());
            using var renderer = new Renderer(textures, text, catalog);
            var view = ViewLetterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.BeginDrawing();
            renderer.Draw(world, view, Vector2.Zero);
            Rlgl.DrawRenderBatchActive();
            var shot = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            try
            {
                var cam = world.MainCamera!;
                Color AtWorld(Vector2 w) => At(shot, view.ReferenceToWindow(cam.WorldToScreen(w)));
                Color AtRef(Vector2 r) => At(shot, view.ReferenceToWindow(r));

                AssertColor(0, 0, 0, AtWorld(CardAt + new Vector2(0, 0.5f)), "card top half still covered");
                AssertColor(255, 0, 0, AtWorld(CardAt - new Vector2(0, 0.5f)), "card bottom half scratched away");
                AssertColor(0, 0, 255, AtWorld(SpriteAt), "tinted sprite at its world position");
                AssertColor(255, 0, 0, AtWorld(SpriteAt + new Vector2(0, 0.8f)), "nothing above the sprite");
                AssertColor(0, 255, 0, AtRef(FillCentre + new Vector2(100, 100)), "quarter dial: top-right filled");
                AssertColor(255, 0, 0, AtRef(FillCentre + new Vector2(-100, 100)), "quarter dial: top-left empty");
                AssertColor(255, 0, 0, AtRef(FillCentre + new Vector2(100, -100)), "quarter dial: bottom-right empty");
                Assert.True(CountWhite(shot, view, new Vector2(540, 1500), new Vector2(700, 150)) > 500, "label drew white glyphs");
            }
            finally { Raylib.UnloadImage(shot); }
        }
        finally { Raylib.CloseWindow(); }
    }

    static Color At(Raylib_cs.Image image, Vector2 window) => Raylib.GetImageColor(image, (int)window.X, (int)window.Y);

    static void AssertColor(int r, int g, int b, Color c, string what) =>
        Assert.True(Math.Abs(c.R - r) < 40 && Math.Abs(c.G - g) < 40 && Math.Abs(c.B - b) < 40, $"{what}: got {c.R},{c.G},{c.B}");

    static int CountWhite(Raylib_cs.Image image, ViewLetterbox view, Vector2 centre, Vector2 size)
    {
        var a = view.ReferenceToWindow(centre - size / 2);
        var b = view.ReferenceToWindow(centre + size / 2);
        int n = 0;
        for (int y = (int)b.Y; y < (int)a.Y; y++)
            for (int x = (int)a.X; x < (int)b.X; x++)
                if (Raylib.GetImageColor(image, x, y) is { R: > 230, G: > 230, B: > 230 }) n++;
        return n;
    }
}
