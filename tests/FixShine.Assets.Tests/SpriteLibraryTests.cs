/*
 * Exercises SpriteLibrary from id to pixels, together with the disk cache behind it. Tests write
 * sprites into a temporary folder and ask it for libraries; a new library per step means that only
 * the files on disk can carry a result over. Cache hits, damage and key differences are judged
 * from the cache files themselves: their count, write time and bytes. The rest covers ids that
 * must give null and parallel rasterising. Disposing the fixture after each test releases the
 * folder.
 */
namespace FixShine.Assets.Tests;

public sealed class SpriteLibraryTests : IDisposable
{
    private readonly TempSpriteFolder _folder = new();

    public SpriteLibraryTests()
    {
        _folder.Write("car/halves", TempSpriteFolder.TwoHalves);
        _folder.Write("car/garbage", "this is not <svg at all");
    }

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(typeof(Svg.Skia.SKSvg), "Svg.Skia")]
    [InlineData(typeof(SkiaSharp.SKBitmap), "SkiaSharp")]
    public void Cache_keys_name_the_rasteriser_libraries_the_game_runs_with(Type library, string name)
    {
        var version = library.Assembly.GetName().Version!;

        // The version text must follow the loaded assemblies, cut to three parts. If it fell
        // behind after a library update, pixels drawn by the older rasteriser could still be
        // served.
        Assert.Contains($"{name} {version.ToString(3)}", SpriteDiskCache.RasterizerVersion);
    }

    [Fact]
    public void Ids_resolve_to_group_and_name_under_the_root()
    {
        var library = _folder.Library();

        Assert.True(library.Exists("car/halves"));
        Assert.True(library.Exists("car/halves?body=3DC47E"));
        Assert.False(library.Exists("car/missing"));
        // Size is reported in the drawing's own units, and colour parameters do not affect it.
        Assert.Equal((40f, 20f), library.AuthoredSize("car/halves?body=3DC47E"));
    }

    /// <summary>
    /// Some of these would reach a file if merely joined to the root: the file system treats
    /// car//halves as car/halves, and Path.Combine drops the root before a rooted path. The id
    /// itself therefore has to be checked.
    /// </summary>
    [Theory]
    [InlineData("car/missing")]
    [InlineData("car/garbage")]
    [InlineData("../sprites/car/halves")]
    [InlineData("/etc/passwd")]
    [InlineData("car//halves")]
    [InlineData("")]
    public void Missing_garbage_or_escaping_ids_give_null(string id)
    {
        var library = _folder.Library();

        Assert.Null(library.Rasterize(id, 1f));
        Assert.Null(library.AuthoredSize(id));
    }

    [Fact]
    public void Second_library_is_served_from_the_cache_file_with_identical_pixels()
    {
        var first = _folder.Library().Rasterize("car/halves", 2f)!;
        // An unchanged timestamp after the second call shows it was a hit, not a re-render and rewrite.
        var files = Directory.GetFiles(_folder.CacheDir);
        Assert.Single(files);
        // Set back between the two calls, so that a rewrite by the second library would show as a
        // newer time.
        File.SetLastWriteTimeUtc(files[0], new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        var second = _folder.Library().Rasterize("car/halves", 2f)!;

        Assert.Equal(first.Pixels, second.Pixels);
        Assert.Equal((first.Width, first.Height), (second.Width, second.Height));
        Assert.Equal(new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc), File.GetLastWriteTimeUtc(files[0]));
    }

    [Fact]
    public void Cache_keys_differ_by_scale_and_by_colour_parameters()
    {
        var library = _folder.Library();

        library.Rasterize("car/halves", 1f);
        library.Rasterize("car/halves", 2f);
        library.Rasterize("car/halves?body=3DC47E", 1f);
        var tinted = library.Rasterize("car/halves?body=3DC47E", 1f)!;

        // Four calls leave three files: plain at 1x, plain at 2x and tinted at 1x. The fourth call
        // repeats the third's key.
        Assert.Equal(3, Directory.GetFiles(_folder.CacheDir).Length);
        Assert.Equal((0x3D, 0xC4, 0x7E, 0xFF), tinted.GetPixel(30, 5));
    }

    /// <summary>
    /// These names select the branches of Damage; "empty" has no case of its own and falls to the
    /// default.
    /// </summary>
    public static TheoryData<string> Damages => ["truncate", "flip-pixel", "flip-header", "empty"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_cache_file_is_ignored_and_rewritten(string damage)
    {
        var clean = _folder.Library().Rasterize("car/halves", 1f)!;
        var file = Directory.GetFiles(_folder.CacheDir).Single();
        var bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(file, Damage(bytes, damage));

        var recovered = _folder.Library().Rasterize("car/halves", 1f)!;

        Assert.Equal(clean.Pixels, recovered.Pixels);
        // The rewritten file must equal the first byte for byte, so the cache format may not hold
        // anything that varies between runs, such as a time.
        Assert.Equal(bytes, File.ReadAllBytes(file));
    }

    [Fact]
    public void Unwritable_cache_still_rasterises()
    {
        Directory.CreateDirectory(_folder.Root);
        // A plain file already has the folder's name, so the cache can neither create its folder
        // nor write into it. Drawing must go on without it.
        File.WriteAllText(_folder.CacheDir, "a file where the cache folder should be");

        var image = _folder.Library().Rasterize("car/halves", 1f);

        Assert.NotNull(image);
        Assert.Equal((0xFF, 0x6B, 0x5B, 0xFF), image.GetPixel(30, 5));
    }

    [Fact]
    public void Parallel_rasterising_matches_one_thread_and_skips_failures()
    {
        var ids = new List<string> { "car/missing", "car/garbage" };
        for (int i = 0; i < 24; i++)
        {
            // Widths run from 20 to 43 and radii from 2 to 7, so no two dots have the same pixels
            // and a result stored under the wrong id would show.
            _folder.Write($"fx/dot{i}", $"""<svg xmlns="http://www.w3.org/2000/svg" width="{20 + i}" height="16"><circle cx="8" cy="8" r="{2 + i % 6}" fill="#3DC47E"/></svg>""");
            ids.Add($"fx/dot{i}");
        }
        var library = _folder.Library(withCache: false);

        // The doubled list has 52 entries, but repeats fold into one result and the two bad ids
        // are left out, which leaves 24.
        var parallel = library.RasterizeAll(ids.Concat(ids), 1f);

        Assert.Equal(24, parallel.Count);
        Assert.DoesNotContain("car/missing", parallel.Keys);
        foreach (var (id, image) in parallel)
        {
            using var alone = library.Rasterize(id, 1f)!;
            Assert.Equal(alone.Pixels, image.Pixels);
        }
    }

    private static byte[] Damage(byte[] bytes, string damage)
    {
        // Works on a clone because the caller later compares the rewritten file with the undamaged
        // bytes.
        var copy = (byte[])bytes.Clone();
        switch (damage)
        {
            case "truncate": return copy[..(copy.Length / 2)];
            // Inverts one byte near the end and leaves the length intact, so a size check alone
            // would not notice.
            case "flip-pixel": copy[^5] ^= 0xFF; return copy;
            // Changes a single bit in the tenth byte, near the front of the file.
            case "flip-header": copy[9] ^= 0x40; return copy;
            default: return [];
        }
    }
}
