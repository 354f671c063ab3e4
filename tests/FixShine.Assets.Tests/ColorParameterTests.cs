/*
 * Checks how colour parameters in a sprite id, such as car/halves?body=3DC47E, recolour the
 * drawing. A sprite declares named default colours in data-colors, and a parameter replaces the
 * default of the same name. Most tests rasterise through a library without a disk cache and read
 * one pixel from a known area; one calls ColorParameters.Apply directly on the text. The tint
 * tests use a second sprite with a base entry, from which the other shades are derived.
 */
namespace FixShine.Assets.Tests;

public sealed class ColorParameterTests : IDisposable
{
    /// <summary>
    /// Three 10-pixel bands, so x = 5, 15 and 25 sample base, shade and light.
    /// </summary>
    private const string Tintable = """
        <svg xmlns="http://www.w3.org/2000/svg" width="30" height="10" data-colors="base:#FF6B5B;shade:#C94A3D;light:#FF9A8D">
          <rect x="0" y="0" width="10" height="10" fill="#FF6B5B"/>
          <rect x="10" y="0" width="10" height="10" fill="#C94A3D"/>
          <rect x="20" y="0" width="10" height="10" fill="#FF9A8D"/>
        </svg>
        """;

    private readonly TempSpriteFolder _folder = new();
    private readonly SpriteLibrary _library;

    public ColorParameterTests()
    {
        _folder.Write("car/halves", TempSpriteFolder.TwoHalves);
        _folder.Write("car/tintable", Tintable);
        _library = _folder.Library(withCache: false);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// %23 is an escaped '#', so the first three rows mean the same colour. In the last two the
    /// body keeps its default FF6B5B: one sets only the shade, the other has an invalid value and
    /// an undeclared name.
    /// </summary>
    [Theory]
    [InlineData("car/halves?body=3DC47E", 0x3D, 0xC4, 0x7E)]
    [InlineData("car/halves?body=%233dc47e", 0x3D, 0xC4, 0x7E)]
    [InlineData("car/halves?BODY=#3DC47E", 0x3D, 0xC4, 0x7E)]
    [InlineData("car/halves?shade=8A5CF6", 0xFF, 0x6B, 0x5B)]
    [InlineData("car/halves?body=nothex&wheels=123456", 0xFF, 0x6B, 0x5B)]
    public void Body_parameter_replaces_its_default_in_any_case_and_spelling(string id, int r, int g, int b)
    {
        var image = _library.Rasterize(id, 1f)!;

        Assert.Equal(((byte)r, (byte)g, (byte)b, (byte)255), image.GetPixel(30, 5));
    }

    [Fact]
    public void Parameter_replaces_colours_inside_style_text()
    {
        var image = _library.Rasterize("car/halves?shade=8A5CF6", 1f)!;

        Assert.Equal((0x8A, 0x5C, 0xF6, 0xFF), image.GetPixel(30, 15));
    }

    /// <summary>
    /// Replacing in turn would make body C94A3D and then turn both areas into FF6B5B with the shade
    /// step. A single pass over the source text really swaps them.
    /// </summary>
    [Fact]
    public void Swapping_two_defaults_is_one_pass_not_a_chain()
    {
        var image = _library.Rasterize("car/halves?body=C94A3D&shade=FF6B5B", 1f)!;

        Assert.Equal((0xC9, 0x4A, 0x3D, 0xFF), image.GetPixel(30, 5));
        Assert.Equal((0xFF, 0x6B, 0x5B, 0xFF), image.GetPixel(30, 15));
    }

    [Fact]
    public void Colours_not_declared_in_data_colors_are_never_touched()
    {
        var svg = ColorParameters.Apply(TempSpriteFolder.TwoHalves, new Dictionary<string, string> { ["red"] = "00FF00" });

        Assert.Equal(TempSpriteFolder.TwoHalves, svg);
    }

    /// <summary>
    /// Tint 3366CC has lightness 0.5 and the old base about 0.678. The shade at 0.514 becomes 0.5 *
    /// 0.514 / 0.678, about 0.379, and the light entry at 0.776 becomes about 0.572.
    /// </summary>
    [Fact]
    public void Tint_sets_base_and_keeps_each_entry_lightness_ratio_to_base()
    {
        var tint = new HexColor(0x33, 0x66, 0xCC);
        var image = _library.Rasterize("car/tintable?tint=3366CC", 1f)!;

        Assert.Equal((tint.R, tint.G, tint.B, (byte)255), image.GetPixel(5, 5));
        var oldBase = new HexColor(0xFF, 0x6B, 0x5B);
        foreach (var (x, old) in new[] { (15, new HexColor(0xC9, 0x4A, 0x3D)), (25, new HexColor(0xFF, 0x9A, 0x8D)) })
        {
            var (r, g, b, _) = image.GetPixel(x, 5);
            var (h, _, l) = new HexColor(r, g, b).ToHsl();
            // The tolerances absorb the rounding of colours to whole bytes, which shifts hue and
            // lightness slightly.
            Assert.Equal(tint.ToHsl().H, h, 3.0);
            Assert.Equal(Math.Min(1, tint.Lightness * old.Lightness / oldBase.Lightness), l, 0.01);
        }
    }

    [Fact]
    public void Explicit_entry_wins_over_tint()
    {
        var image = _library.Rasterize("car/tintable?tint=3366CC&shade=FFD84D", 1f)!;

        Assert.Equal((0xFF, 0xD8, 0x4D, 0xFF), image.GetPixel(15, 5));
    }

    [Fact]
    public void Tint_is_ignored_when_no_base_entry_is_declared()
    {
        // The halves sprite declares body and shade but no base, so a tint has nothing to measure
        // ratios from.
        var plain = _library.Rasterize("car/halves", 1f)!;
        var tinted = _library.Rasterize("car/halves?tint=3366CC", 1f)!;

        Assert.Equal(plain.Pixels, tinted.Pixels);
    }
}
