/*
 * Checks that SdfGlyphs.Start reads its glyphs from a file in the cache folder when that file is
 * whole, and works them out and stores them again when it is not. The store happens on a worker
 * after the result is there, so the tests go through WaitForGoodFile before they rely on the file.
 * Glyph arrays live in unmanaged memory and are given back through Raylib.UnloadFontData with
 * their count.
 */
using FixShine.Assets;
using FixShine.Desktop.Rendering;
using Raylib_cs;

namespace FixShine.Desktop.Tests.Rendering;

/// <summary>The glyphs kept in the cache folder: read back as they were worked out, never trusted when damaged.</summary>
public unsafe class SdfGlyphsTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("fixshine-glyphs-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void A_second_start_reads_the_glyphs_the_first_worked_out()
    {
        Skip.If(SystemFont.BoldSansSerif() == null, "no bold sans-serif font on this machine");
        var first = SdfGlyphs.Start(_folder).Result!;
        // Without this wait the second start could find no file yet and work the glyphs out
        // itself, which would prove nothing about reading.
        var file = WaitForGoodFile(first);
        // Today's file is one the start-up pruning knows as its own, and keeps.
        Assert.True(GlyphCache.Format.NamesFile(Path.GetFileName(file)));
        // A result of 0 means that nothing was deleted.
        Assert.Equal(0, CachePruner.Prune(_folder, [GlyphCache.Format], DateTime.UtcNow));
        var second = SdfGlyphs.Start(_folder).Result!;
        AssertSame(first, second);

        // It is the file that is read: glyphs stored with a changed advance come back changed.
        first.Glyphs[0].AdvanceX += 7;
        GlyphCache.Store(file, first.Glyphs, first.Count).Wait();
        var third = SdfGlyphs.Start(_folder).Result!;
        // Compared with the second set, because the first was itself changed in memory. Only the
        // file can have carried the extra 7.
        Assert.Equal(second.Glyphs[0].AdvanceX + 7, third.Glyphs[0].AdvanceX);
        foreach (var g in new[] { first, second, third }) Raylib.UnloadFontData(g.Glyphs, g.Count);
    }

    [SkippableTheory]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("one byte flipped")]
    [InlineData("another kind of file")]
    public void A_damaged_file_is_ignored_and_written_anew(string damage)
    {
        Skip.If(SystemFont.BoldSansSerif() == null, "no bold sans-serif font on this machine");
        // Started without a folder, so these glyphs come from no file of this test and serve as
        // the measure for the rest.
        var worked = SdfGlyphs.Start().Result!;
        var file = WaitForGoodFile(SdfGlyphs.Start(_folder).Result!);
        var bytes = File.ReadAllBytes(file);
        // The flipped bit leaves the length and all other bytes as they were, so only a check of
        // the contents can notice it.
        File.WriteAllBytes(file, damage switch
        {
            "empty" => [],
            "cut short" => bytes[..(bytes.Length / 2)],
            "one byte flipped" => [.. bytes[..^1], (byte)(bytes[^1] ^ 0x40)],
            _ => [.. "not glyphs at all"u8],
        });
        var again = SdfGlyphs.Start(_folder).Result!;
        AssertSame(worked, again);
        // The damaged file is still the one in the folder until the worker replaces it, so this
        // waits until a file there reads back right.
        WaitForGoodFile(worked);
        Raylib.UnloadFontData(worked.Glyphs, worked.Count);
        Raylib.UnloadFontData(again.Glyphs, again.Count);
    }

    /// <summary>The one glyph file in the folder once it reads back as these glyphs (it is written on a worker).</summary>
    string WaitForGoodFile(SdfGlyphs expected)
    {
        var codepoints = Enumerable.Range(0, expected.Count).Select(i => expected.Glyphs[i].Value).ToArray();
        // Every continue runs the loop's Thread.Sleep, so the folder is looked at about every 20
        // ms until 20 s are up.
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < 20; Thread.Sleep(20))
        {
            var files = Directory.GetFiles(_folder, "*.sdf");
            if (files.Length != 1) continue;
            var read = GlyphCache.TryLoad(files[0], codepoints);
            if (read == null) continue;
            var same = Same(expected, read);
            // The copy read is freed before the result is used, so rounds that do not match leave
            // nothing behind.
            Raylib.UnloadFontData(read, expected.Count);
            if (same) return files[0];
        }
        throw new TimeoutException("no good glyph file was written");
    }

    static void AssertSame(SdfGlyphs expected, SdfGlyphs actual)
    {
        // The counts must be compared first, since Same walks a bare pointer and trusts it to hold
        // expected.Count glyphs.
        Assert.Equal(expected.Count, actual.Count);
        Assert.True(Same(expected, actual.Glyphs), "the glyphs differ");
    }

    static bool Same(SdfGlyphs expected, GlyphInfo* actual)
    {
        for (int i = 0; i < expected.Count; i++)
        {
            var (a, b) = (expected.Glyphs[i], actual[i]);
            if ((a.Value, a.OffsetX, a.OffsetY, a.AdvanceX, a.Image.Width, a.Image.Height, a.Image.Format, a.Image.Mipmaps)
                != (b.Value, b.OffsetX, b.OffsetY, b.AdvanceX, b.Image.Width, b.Image.Height, b.Image.Format, b.Image.Mipmaps)) return false;
            // Sizes and formats are known to be equal by now, so the length worked out from one
            // image holds for both spans.
            var length = Raylib.GetPixelDataSize(a.Image.Width, a.Image.Height, a.Image.Format);
            if (!new ReadOnlySpan<byte>(a.Image.Data, length).SequenceEqual(new ReadOnlySpan<byte>(b.Image.Data, length))) return false;
        }
        return true;
    }
}
