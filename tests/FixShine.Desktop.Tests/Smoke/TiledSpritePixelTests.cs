using System.Numerics;
using FixShine.Assets;
using FixShine.Desktop.Rendering;
using FixShine.Desktop.Textures;
using FixShine.Engine.Scratch;
using FixShine.Game.Testing;
using FillMethod = FixShine.Engine.Ui.FillMethod;
using Raylib_cs;

namespace FixShine.Desktop.Tests.Smoke;

/// <summary>A sprite big enough to go up as tiles of rows draws, every way a sprite is drawn, what its whole raster does: no seam shows.</summary>
[Collection(RaylibWindowCollection.Name)]
public class TiledSpritePixelTests
{
    // Detail across the whole height, so every seam runs through stripes, edges and soft fills;
    // clear margins round it, so the tiles keep the sprite's own cut too.
    const string Svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"1500\" height=\"2000\">" +
        "<defs><linearGradient id=\"g\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#3a8fd0\"/><stop offset=\"1\" stop-color=\"#f2b233\" stop-opacity=\"0.6\"/></linearGradient></defs>" +
        "<rect x=\"60\" y=\"40\" width=\"1380\" height=\"1900\" fill=\"url(#g)\"/>" +
        "<path d=\"M60 40 L1440 1940 M1440 40 L60 1940\" stroke=\"#d04a3a\" stroke-width=\"37\"/>" +
        "<circle cx=\"750\" cy=\"1000\" r=\"600\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"9\" opacity=\"0.7\"/></svg>";
    // A diamond, so most of its rows are clear at their ends: its tiles are drawn as bands only as wide as drawn.
    const string RoundSvg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"1800\" height=\"1800\">" +
        "<path d=\"M900 40 L1760 900 L900 1760 L40 900 Z\" fill=\"url(#g)\"/><defs><radialGradient id=\"g\"><stop offset=\"0\" stop-color=\"#ffffff\"/><stop offset=\"1\" stop-color=\"#3a8fd0\"/></radialGradient></defs>" +
        "<path d=\"M200 900 L1600 900 M900 100 L900 1700\" stroke=\"#d04a3a\" stroke-width=\"23\"/></svg>";

    static readonly Vector2 Bl = new(20, 700), Br = new(500, 700), Tr = new(500, 60), Tl = new(20, 60);

    [SkippableTheory]
    [InlineData("t/backdrop")]
    [InlineData("t/diamond")]
    public void A_tiled_sprite_draws_the_pixels_of_its_whole_raster_as_quads_fills_and_a_scratch_card(string id)
    {
        var why = Display.Unavailable();
        Skip.If(why != null, $"Tiled sprite pixel test skipped: {why}");
        using var sprites = new SvgSprites(("t/backdrop", Svg), ("t/diamond", RoundSvg));
        var catalog = sprites.Catalog;
        using var host = GameHost.Headless();
        var card = host.World.Scenes.Active.CreateObject("Card").AddComponent<ScratchCard>();
        (card.sprite, card.maskWidth, card.maskHeight) = (id, 24, 32);
        // Part scratched away, across a seam.
        for (int y = 6; y < 20; y++) for (int x = 3; x < 15; x++) card.Mask.Stamp(x + 0.5f, y + 0.5f, 0.7f, true);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(520, 720, "tiled sprite test");
        try
        {
            using var textures = new TextureCache(catalog, 1f);
            using var scratch = new ScratchDrawer();
            var tiled = textures.Get(id);
            Assert.True(tiled.Tiles is { Length: >= 3 }, $"{tiled.Tiles?.Length ?? 1} tiles");
            // The diamond's tiles are drawn as their drawn bands when upright; the other's as whole quads.
            Assert.Equal(id == "t/diamond", tiled.Tiles!.All(t => t.Bands != null));
            var raster = catalog.Library.Rasterize(id, 1f)!;
            var whole = CroppedTexturePixelTests.WholeTexture(raster);
            try
            {
                // The same sprite as one texture, cut to the same clear margins (how a cut one draws as its whole raster does is the cropped test's).
                var reference = new TextureRegion(whole, new Rectangle(0, 0, raster.Width, raster.Height), tiled.AuthoredSize, false) { Margins = tiled.Margins };
                foreach (var (name, draw) in Draws(scratch, card))
                {
                    ScreenBytes.AssertSame(ScreenBytes.Shot(() => draw(tiled)), ScreenBytes.Shot(() => draw(reference)), 20_000, $"{name}: ");
                }
            }
            finally { Raylib.UnloadTexture(whole); }
        }
        finally { Raylib.CloseWindow(); }
    }

    static IEnumerable<(string Name, Action<TextureRegion> Draw)> Draws(ScratchDrawer scratch, ScratchCard card) => new (string, Action<TextureRegion>)[]
    {
        ("quad", r => QuadDrawer.Quad(r, Bl, Br, Tr, Tl, Color.White)),
        ("flipped quad", r => QuadDrawer.Quad(r, Bl, Br, Tr, Tl, Color.White, flipX: true, flipY: true)),
        // Turned and shrunk, as a camera's framing may draw it: the seams run at a slant.
        ("turned quad", r => QuadDrawer.Quad(r, new(60, 640), new(470, 560), new(400, 90), new(-10, 170), Color.White)),
        ("part fill", r => Fill(r, FillMethod.Vertical, 0.55f)),
        // Not 0.7: that fill's end edge runs through a pixel's very centre here, which any cut of the shape may tip either way.
        ("radial fill", r => Fill(r, FillMethod.Radial360, 0.68f)),
        ("scratch card", r => { scratch.BeginFrame(); scratch.Draw(card, r, Bl, Br, Tr, Tl, Color.White); }),
    };

    static void Fill(TextureRegion region, FillMethod method, float amount)
    {
        var shape = FillShape.For(new Vector2(20, 60), new Vector2(480, 640), null, false, true, method, 0, amount)!;
        QuadDrawer.Shape(region, shape.Points, shape.Uvs, shape.IsFan, Color.White);
    }
}
