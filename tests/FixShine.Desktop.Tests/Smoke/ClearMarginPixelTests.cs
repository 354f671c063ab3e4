using System.Numerics;
using FixShine.Desktop.Rendering;
using FixShine.Desktop.Textures;
using Raylib_cs;

namespace FixShine.Desktop.Tests.Smoke;

/// <summary>A sprite drawn without its clear margins shows the same pixels as the whole quad did.</summary>
[Collection(RaylibWindowCollection.Name)]
public class ClearMarginPixelTests
{
    // Content off-centre, with soft edges: a flip or a wrong trim moves or clips it.
    const string Svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"64\" height=\"64\">" +
        "<rect x=\"8\" y=\"20\" width=\"22\" height=\"30\" fill=\"#3a8fd0\"/><circle cx=\"36\" cy=\"30\" r=\"9.5\" fill=\"#f2b233\" opacity=\"0.8\"/></svg>";

    // Placements: centre, size in pixels, turn in degrees, flips.
    static readonly (Vector2 At, float Size, float Degrees, bool FlipX, bool FlipY)[] Placements =
    {
        (new(80, 80), 64, 0, false, false),
        (new(260, 120), 211.3f, 0, true, false),
        (new(120, 330), 150, 30, false, true),
        (new(380, 380), 137.7f, -72, true, true),
    };

    [SkippableFact]
    public void Trimmed_quads_show_the_pixels_of_whole_ones_flipped_turned_and_scaled()
    {
        var why = Display.Unavailable();
        Skip.If(why != null, $"Clear margin pixel test skipped: {why}");
        using var sprites = new SvgSprites(("t/corner", Svg));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 540, "clear margin test");
        try
        {
            using var textures = new TextureCache(sprites.Catalog, 1f);
            var region = textures.Get("t/corner");
            Assert.True(region.Margins.Left > 0.05f && region.Margins.Right > 0.2f, $"the sprite's margins were found ({region.Margins})");
            ScreenBytes.AssertSame(ScreenBytes.Placed(region, Placements), ScreenBytes.Placed(region with { Margins = default }, Placements), 10_000);
        }
        finally { Raylib.CloseWindow(); }
    }
}
