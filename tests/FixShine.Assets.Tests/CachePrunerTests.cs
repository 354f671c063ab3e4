/*
 * Runs CachePruner.Prune over a temporary cache folder with two file formats and a fixed clock,
 * and checks which files go. Put forges files with a chosen header and age, so a case needs no
 * real older version of the cache. The returned count and the files left on disk are both checked,
 * since either alone could hide a wrong deletion. Other tests cover a file written by the real
 * cache, an open file, subfolders and links, and a missing folder. xUnit builds a new instance per
 * test, so the folder is not shared.
 */
using System.Buffers.Binary;

namespace FixShine.Assets.Tests;

/// <summary>Start-up pruning of the cache folder: only our own files of an older format or abandoned temps, nothing in use, nothing outside.</summary>
public sealed class CachePrunerTests : IDisposable
{
    const string Key32 = "0123456789ABCDEF0123456789ABCDEF";
    const string Key64 = Key32 + Key32;
    static readonly CacheFileFormat Sprites = SpriteDiskCache.Format;
    // A second format beside the sprites', named the way the font's glyph files are.
    static readonly CacheFileFormat Glyphs = new("glyphs-", ".sdf", 0x0BADF00D, 7);
    /// <summary>
    /// A fixed clock handed to Prune makes the ages exact; Put sets write times relative to it.
    /// </summary>
    static readonly DateTime Now = new(2026, 12, 25, 8, 0, 0, DateTimeKind.Utc);

    readonly TempSpriteFolder _folder = new();
    string Cache => _folder.CacheDir;

    public CachePrunerTests() => Directory.CreateDirectory(_folder.CacheDir);

    public void Dispose() => _folder.Dispose();

    int Prune() => CachePruner.Prune(Cache, [Sprites, Glyphs], Now);

    /// <summary>
    /// Writes 64 bytes that carry only a header: the magic in bytes 0 to 3 and the version in bytes
    /// 4 to 7, both little-endian.
    /// </summary>
    string Put(string name, uint magic, int version, double hoursOld = 0, string? folder = null)
    {
        var path = Path.Combine(folder ?? Cache, name);
        var bytes = new byte[64];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, magic);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), version);
        File.WriteAllBytes(path, bytes);
        // Must follow the write, which would otherwise reset the time to the real clock.
        File.SetLastWriteTimeUtc(path, Now.AddHours(-hoursOld));
        return path;
    }

    /// <summary>
    /// Finished files are judged by name, magic and version: an older version goes, while a current
    /// one stays even after 500 hours and a newer one stays too. Temp files here carry the current
    /// version, so only age decides: 2 hours goes, half an hour stays. Names without a proper key,
    /// or with one format's prefix and the other's extension, stay whatever their header says.
    /// </summary>
    public static TheoryData<string, string, int, double, bool> Cases => new()
    {
        // name, format, version relative to the current, hours since written, pruned
        { Key64 + ".px", "sprites", -1, 0, true },
        { Key32 + ".px", "sprites", -1, 0, true },
        { Key32 + ".px", "sprites", 0, 500, false },
        { Key32 + ".px", "sprites", +1, 0, false },
        { Key32 + ".px", "foreign", -1, 0, false },
        { "glyphs-" + Key64 + ".sdf", "glyphs", -1, 0, true },
        { "glyphs-" + Key32 + ".sdf", "glyphs", 0, 0, false },
        { "glyphs-" + Key32 + ".px", "glyphs", -1, 0, false },
        { "ABC.px", "sprites", -1, 0, false },
        { "notes-" + Key32 + ".px", "sprites", -1, 0, false },
        { "progress.json", "sprites", -1, 0, false },
        { Key32 + ".1234.1.00112233445566778899aabbccddeeff.tmp", "sprites", 0, 2, true },
        { Key32 + ".1234.1.00112233445566778899aabbccddeeff.tmp", "sprites", 0, 0.5, false },
        { "glyphs-" + Key32 + ".sdf.99.00112233445566778899aabbccddeeff.tmp", "glyphs", 0, 2, true },
        { "progress.json.tmp", "sprites", 0, 48, false },
        { "glyphs-.sdf.tmp", "glyphs", 0, 48, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_our_files_of_an_older_format_and_abandoned_temps_go(string name, string format, int versionStep, double hoursOld, bool pruned)
    {
        // An unknown format gets a foreign magic, which shows that a matching name and an old
        // version are not enough to delete a file.
        var (magic, version) = format switch
        {
            "sprites" => (Sprites.Magic, Sprites.Version),
            "glyphs" => (Glyphs.Magic, Glyphs.Version),
            _ => (0x12345678u, Sprites.Version),
        };
        var path = Put(name, magic, version + versionStep, hoursOld);
        Assert.Equal(pruned ? 1 : 0, Prune());
        Assert.Equal(!pruned, File.Exists(path));
    }

    [Fact]
    public void A_file_the_cache_wrote_today_stays()
    {
        var cache = new SpriteDiskCache(Cache);
        using var image = RasterImage.ToFill(4, 4);
        var key = SpriteDiskCache.KeyFor("<svg/>", 1f);
        cache.Store(key, image);
        // Shows that the name is one the pruner recognises, so the zero below comes from the file
        // being current and not from a name it skips.
        Assert.True(Sprites.NamesFile(Path.GetFileName(cache.PathFor(key))));
        Assert.Equal(0, Prune());
        Assert.NotNull(cache.TryLoad(key));
    }

    [Fact]
    public void A_stale_file_someone_holds_open_stays_until_it_is_closed()
    {
        var path = Put(Key32 + ".px", Sprites.Magic, Sprites.Version - 1);
        // OpenRead shares the file for reading only, so a request for sole use of it is refused
        // until the handle closes.
        using (File.OpenRead(path))
        {
            Assert.Equal(0, Prune());
            Assert.True(File.Exists(path));
        }
        Assert.Equal(1, Prune());
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void Nothing_outside_the_folder_is_touched_through_subfolders_or_links()
    {
        var sub = Directory.CreateDirectory(Path.Combine(Cache, "more")).FullName;
        var inSub = Put(Key32 + ".px", Sprites.Magic, Sprites.Version - 1, folder: sub);
        var outside = Directory.CreateDirectory(Path.Combine(_folder.Root, "elsewhere")).FullName;
        var target = Put(Key64 + ".px", Sprites.Magic, Sprites.Version - 1, folder: outside);
        // The link's name and the file behind it would both qualify for pruning, so a count of
        // zero shows that the link itself is passed over.
        var link = Path.Combine(Cache, Key64 + ".px");
        File.CreateSymbolicLink(link, target);

        Assert.Equal(0, Prune());
        Assert.True(File.Exists(inSub));
        Assert.True(File.Exists(target));
    }

    [Fact]
    public void A_missing_folder_prunes_nothing_and_does_not_throw() =>
        Assert.Equal(0, CachePruner.Prune(Path.Combine(Cache, "gone"), [Sprites], Now));
}
