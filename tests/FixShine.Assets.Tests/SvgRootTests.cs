/*
 * Tests SvgRoot, which reads size and named colours from an SVG's root tag. One test runs it over
 * the repository's sprites and compares the result with what XmlReader finds. The others feed it
 * hand-written roots, well formed and malformed, and expect either the values or null.
 */
using System.Xml;

namespace FixShine.Assets.Tests;

public class SvgRootTests
{
    [Fact]
    public void Every_sprite_s_root_reads_as_the_framework_s_xml_reader_reads_it()
    {
        var root = Path.Combine(AuthoredSpriteTests.RepoRoot(), "assets", "sprites");
        foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            var read = SvgRoot.TryParse(text);
            Assert.True(read != null, $"{file} has no usable root");
            using var xml = XmlReader.Create(new StringReader(text));
            xml.MoveToContent();
            var colors = SvgRoot.ParseColors(xml.GetAttribute("data-colors"));
            // The parsed floats are turned back into text and compared with the raw attributes, so
            // a sprite must state both sizes as plain numbers: "40" passes, while "40px" or a
            // missing width fails.
            Assert.Equal((xml.LocalName, xml.GetAttribute("width"), xml.GetAttribute("height")), ("svg", Text(read.Width), Text(read.Height)));
            // Sorted by key on both sides, so the order in which the colours are held doesn't
            // matter.
            Assert.Equal(colors.OrderBy(c => c.Key), read.Colors.OrderBy(c => c.Key));
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a point on machines whose locale writes a
    /// comma.
    /// </summary>
    static string Text(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The third case needs entities decoded before the colours are split: "&amp;#x3A;" is the
    /// colon after "a" and itself holds a semicolon, which is also the separator between colours.
    /// The second has no closing tag, as the start tag is enough.
    /// </summary>
    [Theory]
    [InlineData("<?xml version='1.0'?>\n<!-- art --><!DOCTYPE svg [ <!ENTITY x 'y'> ]>\n<svg width='8' height=\"6\"/>", 8f, 6f, "")]
    [InlineData("\uFEFF<svg:svg xmlns:svg='http://www.w3.org/2000/svg' width = \"3\" height='4' data-colors='body:#FF6B5B'>", 3f, 4f, "body")]
    [InlineData("<svg viewBox='0 0 5 7' data-colors='a&#x3A;#000000;b&amp;:#FFFFFF'>", 5f, 7f, "a,b&")]
    public void A_root_after_a_prolog_with_quotes_prefixes_and_entities_is_read(string svg, float width, float height, string colorNames)
    {
        var root = SvgRoot.TryParse(svg)!;

        Assert.Equal((width, height), (root.Width, root.Height));
        Assert.Equal(colorNames, string.Join(",", root.Colors.Keys.Order(StringComparer.Ordinal)));
    }

    /// <summary>
    /// Among the cases are an unclosed tag or quote, a missing equals sign, a repeated attribute,
    /// an unknown entity, a raw "&lt;" in a value and text before the root.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<svg width='8' height='6'")]
    [InlineData("<svg width='8 height='6'>")]
    [InlineData("<svg width 8 height='6'>")]
    [InlineData("<svg width='8' width='9' height='6'>")]
    [InlineData("<svg width='8&bogus;' height='6'>")]
    [InlineData("<svg width='<8' height='6'>")]
    [InlineData("<!-- never closed <svg width='8' height='6'>")]
    [InlineData("<html width='8' height='6'>")]
    [InlineData("text <svg width='8' height='6'>")]
    public void Anything_malformed_before_the_root_s_end_gives_no_root(string svg) =>
        Assert.Null(SvgRoot.TryParse(svg));
}
