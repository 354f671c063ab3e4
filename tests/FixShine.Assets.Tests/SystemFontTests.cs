/*
 * Checks the bold sans-serif font that SystemFont finds on the machine running the tests. One test
 * looks at the file's header and size, the other compares its bytes with those SkiaFontLookup
 * finds. A machine without such a font passes both, provided the two lookups agree that there is
 * none.
 */
using Xunit.Abstractions;

namespace FixShine.Assets.Tests;

public class SystemFontTests(ITestOutputHelper output)
{
    [Fact]
    public void Bold_sans_serif_is_a_truetype_or_opentype_file_when_the_system_has_one()
    {
        var bytes = SystemFont.BoldSansSerif();
        if (bytes is null)
        {
            output.WriteLine("Skipped: no sans-serif font on this system; the host falls back to its own font.");
            return;
        }

        // A font file opens with a four-byte tag that gives its format.
        var tag = bytes.AsSpan(0, 4).ToArray();
        byte[][] known = [[0x00, 0x01, 0x00, 0x00], "OTTO"u8.ToArray(), "true"u8.ToArray()];
        Assert.Contains(known, header => header.SequenceEqual(tag));
        Assert.True(bytes.Length > 10_000, $"Font is suspiciously small: {bytes.Length} bytes.");
    }

    [Fact]
    public void Fontconfig_asked_directly_picks_the_font_the_drawing_library_s_lookup_picks()
    {
        var direct = SystemFont.BoldSansSerif();
        var throughSkia = SkiaFontLookup.BoldSansSerif();

        // Both lookups must find a font or both must find none, so after the return below neither
        // is null.
        Assert.Equal(throughSkia is null, direct is null);
        if (direct is null) return;
        if (OperatingSystem.IsLinux()) Assert.NotNull(Fontconfig.Match("sans-serif:bold"));
        Assert.True(direct.AsSpan().SequenceEqual(throughSkia), "fontconfig and the drawing library chose different fonts");
    }
}
