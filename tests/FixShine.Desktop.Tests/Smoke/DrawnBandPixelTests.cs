using System.Numerics;
using FixShine.Desktop.Rendering;
using FixShine.Desktop.Textures;
using Raylib_cs;

namespace FixShine.Desktop.Tests.Smoke;

/// <summary>A big sparse sprite drawn as its pieces shows the same pixels as one whole quad.</summary>
[Collection(RaylibWindowCollection.Name)]
public class DrawnBandPixelTests
{
    // Soft-edged shapes far apart on a big canvas: a band too narrow or a seam drawn twice shows.
    const string Svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"256\" height=\"256\">" +
        "<circle cx=\"50\" cy=\"48\" r=\"33.5\" fill=\"#3a8fd0\" opacity=\"0.8\"/>" +
        "<rect x=\"150.5\" y=\"120\" width=\"70\" height=\"40.5\" rx=\"9\" fill=\"#f2b233\" opacity=\"0.7\"/>" +
        "<circle cx=\"30\" cy=\"141\" r=\"12.5\" fill=\"#5bbf6a\"/>" +
        "<ellipse cx=\"200\" cy=\"215\" rx=\"30\" ry=\"18\" fill=\"#e0504a\"/></svg>";

    // Centre, size in pixels, turn in degrees (a turned one keeps its one quad), flips.
    static readonly (Vector2 At, float Size, float Degrees, bool FlipX, bool FlipY)[] Placements =
    {
        (new(130, 130), 256, 0, false, false),
        (new(400.3f, 140.6f), 231.7f, 0, true, false),
        (new(140.5f, 400), 190.2f, 0, false, true),
        (new(395, 395.25f), 263.9f, 0, true, true),
        (new(270, 270), 120, 25, false, false),
    };

    [SkippableFact]
    public void Banded_quads_show_the_pixels_of_whole_ones_flipped_and_scaled()
    {
        var why = Display.Unavailable();
        Skip.If(why != null, $"Drawn band pixel test skipped: {why}");
        using var sprites = new SvgSprites(("t/spots", Svg));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 540, "drawn band test");
        try
        {
            using var textures = new TextureCache(sprites.Catalog, 1f);
            var region = textures.Get("t/spots");
            Assert.True(region.Bands is { Length: > 1 }, "the sprite was cut into bands");
            Assert.True(region.Bands.GroupBy(b => b.Top).Any(g => g.Count() > 1), "a band holds spans apart");
            ScreenBytes.AssertSame(ScreenBytes.Placed(region, Placements), ScreenBytes.Placed(region with { Bands = null, Margins = default }, Placements), 20_000);
        }
        finally { Raylib.CloseWindow(); }
    }
}
