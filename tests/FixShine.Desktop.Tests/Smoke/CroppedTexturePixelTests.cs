using System.Numerics;
using FixShine.Assets;
using FixShine.Desktop.Rendering;
using FixShine.Desktop.Textures;
using Raylib_cs;

namespace FixShine.Desktop.Tests.Smoke;

/// <summary>A big sprite's texture holds only its drawn part, and every way of drawing it shows what the whole raster did.</summary>
[Collection(RaylibWindowCollection.Name)]
public class CroppedTexturePixelTests
{
    // Big enough for a texture of its own; an off-centre drawing on a wide clear canvas, as a layer on a
    // body's canvas is, whose drawn part still goes up in more than one copy.
    const string Svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"1200\" height=\"900\">" +
        "<rect x=\"500\" y=\"300\" width=\"560\" height=\"420\" fill=\"#3a8fd0\"/><circle cx=\"900\" cy=\"700\" r=\"120\" fill=\"#f2b233\" opacity=\"0.8\"/></svg>";

    [SkippableFact]
    public void A_cropped_big_sprite_draws_the_pixels_of_its_whole_raster_as_a_quad_a_trimmed_quad_and_a_shape()
    {
        var why = Display.Unavailable();
        Skip.If(why != null, $"Cropped texture pixel test skipped: {why}");
        using var sprites = new TempDir();
        Directory.CreateDirectory(Path.Combine(sprites.Path, "t"));
        File.WriteAllText(Path.Combine(sprites.Path, "t", "layer.svg"), Svg);
        var catalog = new SpriteCatalog(new SpriteLibrary(sprites.Path, null));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 540, "cropped texture test");
        try
        {
            using var textures = new TextureCache(catalog, 1f);
            var cropped = textures.Get("t/layer");
            Assert.True(cropped.Texture.Width * cropped.Texture.Height < 1200 * 900 / 3, $"the texture holds the drawn part only ({cropped.Texture.Width}x{cropped.Texture.Height})");
            Assert.Equal((long)cropped.Texture.Width * cropped.Texture.Height * 4, cropped.Bytes);

            var raster = catalog.Library.Rasterize("t/layer", 1f)!;
            var whole = WholeTexture(raster);
            try
            {
                var reference = new TextureRegion(whole, new Rectangle(0, 0, raster.Width, raster.Height), cropped.AuthoredSize, false) { Margins = cropped.Margins };
                foreach (var (name, draw) in Draws)
                {
                    var a = Shot(draw, cropped);
                    var b = Shot(draw, reference);
                    var worst = a.Zip(b, (x, y) => Math.Abs(x - y)).Max();
                    Assert.True(worst <= 2, $"{name}: a pixel differs by {worst}/255");
                    Assert.True(a.Count(x => x != 0) > 5_000, $"{name}: the sprite drew");
                }
            }
            finally { Raylib.UnloadTexture(whole); }
        }
        finally { Raylib.CloseWindow(); }
    }

    static readonly Vector2 Bl = new(20, 520), Br = new(520, 520), Tr = new(520, 40), Tl = new(20, 40);

    static readonly (string Name, Action<TextureRegion> Draw)[] Draws =
    {
        ("trimmed quad", r => QuadDrawer.Quad(r, Bl, Br, Tr, Tl, Color.White)),
        ("whole quad", r => QuadDrawer.Quad(r with { Margins = default }, Bl, Br, Tr, Tl, Color.White, flipX: true)),
        ("shape", r => QuadDrawer.Shape(r, new[] { Bl, Br, Tr, Tl }, new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) }, false, Color.White)),
    };

    static unsafe Texture2D WholeTexture(RasterImage raster)
    {
        fixed (byte* p = raster.Pixels)
        {
            var img = new Image { Data = p, Width = raster.Width, Height = raster.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(img);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            return tex;
        }
    }

    static byte[] Shot(Action<TextureRegion> draw, TextureRegion region) => ScreenBytes.Shot(() => draw(region));
}
