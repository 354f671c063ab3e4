/*
 * Draws a cropped sprite and its uncropped raster in the same ways and requires the screens to
 * match. The cropped region comes from TextureCache; WholeTexture uploads the full raster by
 * itself, and a region spanning all of it serves as the reference. Each entry in Draws is then run
 * once with either region. The textures need the window's graphics context, so the nested blocks
 * release them before the window closes.
 */
using System.Numerics;
using FixShine.Assets;
using FixShine.Desktop.Rendering;
using FixShine.Desktop.Textures;
using FillMethod = FixShine.Engine.Ui.FillMethod;
using Raylib_cs;

namespace FixShine.Desktop.Tests.Smoke;

/// <summary>A sprite's texture (its own or a page) holds only its drawn part, and every way of drawing it shows what the whole raster did.</summary>
[Collection(RaylibWindowCollection.Name)]
public class CroppedTexturePixelTests
{
    // Big enough for a texture of its own; an off-centre drawing on a wide clear canvas, as a layer on a
    // body's canvas is, whose drawn part still goes up in more than one copy.
    const string Svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"1200\" height=\"900\">" +
        "<rect x=\"500\" y=\"300\" width=\"560\" height=\"420\" fill=\"#3a8fd0\"/><circle cx=\"900\" cy=\"700\" r=\"120\" fill=\"#f2b233\" opacity=\"0.8\"/></svg>";
    // Small enough for an atlas page, with neighbours on it that a wrong cut would show.
    const string SmallSvg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"400\" height=\"300\">" +
        "<rect x=\"40\" y=\"150\" width=\"200\" height=\"110\" fill=\"#3a8fd0\"/><circle cx=\"200\" cy=\"160\" r=\"50\" fill=\"#f2b233\" opacity=\"0.8\"/></svg>";
    /// <summary>
    /// Opaque red to its very edge, so a sample taken outside the tested sprite's cut can bring in
    /// a colour the sprite lacks.
    /// </summary>
    const string Neighbour = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"300\" height=\"300\"><rect width=\"300\" height=\"300\" fill=\"#d04a3a\"/></svg>";

    [SkippableTheory]
    [InlineData("t/layer")]
    [InlineData("t/small")]
    public void A_cropped_sprite_draws_the_pixels_of_its_whole_raster_as_quads_and_fill_shapes(string sprite)
    {
        var why = Display.Unavailable();
        Skip.If(why != null, $"Cropped texture pixel test skipped: {why}");
        using var sprites = new SvgSprites(("t/layer", Svg), ("t/small", SmallSvg), ("t/a", Neighbour), ("t/b", Neighbour));
        var catalog = sprites.Catalog;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 540, "cropped texture test");
        try
        {
            using var textures = new TextureCache(catalog, 1f);
            // One neighbour is requested before the tested sprite and one after it, so it does not
            // sit on a page alone.
            textures.Get("t/a");
            var cropped = textures.Get(sprite);
            textures.Get("t/b");
            var raster = catalog.Library.Rasterize(sprite, 1f)!;
            // At four bytes a pixel the 1200 x 900 layer takes 4,320,000 bytes whole, so its
            // cropped texture must stay under 2,160,000.
            Assert.True(cropped.Bytes * 2 < (long)raster.Width * raster.Height * 4, $"the texture holds the drawn part only ({cropped.Bytes} bytes)");

            var whole = WholeTexture(raster);
            try
            {
                // Takes over the cropped region's authored size, so the two differ in their
                // texture and source rectangle but not in the size they claim.
                var reference = new TextureRegion(whole, new Rectangle(0, 0, raster.Width, raster.Height), cropped.AuthoredSize, false);
                foreach (var (name, draw) in Draws)
                {
                    ScreenBytes.AssertSame(ScreenBytes.Shot(() => draw(cropped)), ScreenBytes.Shot(() => draw(reference)), 2_000, $"{name}: ");
                }
            }
            finally { Raylib.UnloadTexture(whole); }
        }
        finally { Raylib.CloseWindow(); }
    }

    /// <summary>
    /// Screen corners with y running downwards: a box 500 wide and 480 high.
    /// </summary>
    static readonly Vector2 Bl = new(20, 520), Br = new(520, 520), Tr = new(520, 40), Tl = new(20, 40);

    /// <summary>
    /// Texture coordinates refer to the whole sprite, with v = 0 at the bottom, even when the
    /// texture holds only a part. The same values go to both regions, so the drawer has to map them
    /// into the crop.
    /// </summary>
    static readonly (string Name, Action<TextureRegion> Draw)[] Draws =
    {
        ("trimmed quad", r => QuadDrawer.Quad(r, Bl, Br, Tr, Tl, Color.White)),
        ("flipped quad", r => QuadDrawer.Quad(r, Bl, Br, Tr, Tl, Color.White, flipX: true, flipY: true)),
        ("shape", r => QuadDrawer.Shape(r, new[] { Bl, Br, Tr, Tl }, new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) }, false, Color.White)),
        ("part fill", r => Fill(r, FillMethod.Horizontal, 0.62f)),
        ("radial fill", r => Fill(r, FillMethod.Radial360, 0.7f)),
    };

    /// <summary>
    /// Builds the partial shape over the same box as the corners above: origin (20, 40), size 500 x
    /// 480.
    /// </summary>
    static void Fill(TextureRegion region, FillMethod method, float amount)
    {
        var shape = FillShape.For(new Vector2(20, 40), new Vector2(500, 480), null, false, true, method, 0, amount)!;
        QuadDrawer.Shape(region, shape.Points, shape.Uvs, shape.IsFan, Color.White);
    }

    /// <summary>
    /// Needs an open window, and the caller must unload the texture it gets back.
    /// </summary>
    internal static unsafe Texture2D WholeTexture(RasterImage raster)
    {
        // The pixel array is pinned only while raylib copies it to the graphics card; nothing
        // points at it afterwards.
        fixed (byte* p = raster.Pixels)
        {
            var img = new Image { Data = p, Width = raster.Width, Height = raster.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(img);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            // Clamping keeps bilinear filtering at a border from blending in the opposite edge.
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            return tex;
        }
    }
}
