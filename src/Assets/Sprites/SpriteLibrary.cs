using System.Collections.Concurrent;

namespace FixShine.Assets;

/// <summary>Finds sprite SVGs by id and rasterises them, with an optional disk cache. Safe to call from several threads.</summary>
public sealed class SpriteLibrary
{
    private readonly SpriteDiskCache? _cache;

    /// <summary>Sprites live at &lt;spritesRoot&gt;/group/name.svg; cacheDir null disables the disk cache.</summary>
    public SpriteLibrary(string spritesRoot, string? cacheDir)
    {
        SpritesRoot = Path.GetFullPath(spritesRoot);
        _cache = cacheDir is null ? null : new SpriteDiskCache(cacheDir);
    }

    /// <summary>Absolute folder the ids resolve against.</summary>
    public string SpritesRoot { get; }

    /// <summary>File path for an id (colour parameters ignored), or null for an invalid id.</summary>
    public string? PathFor(string id) =>
        SpriteId.TryParse(id) is { } parsed ? Path.Combine(SpritesRoot, parsed.RelativeFile) : null;

    /// <summary>True if the id's SVG file exists.</summary>
    public bool Exists(string id) => PathFor(id) is { } path && File.Exists(path);

    /// <summary>Authored size in pixels from the SVG root (100 px = 1 world unit), without rasterising.</summary>
    public (float w, float h)? AuthoredSize(string id) =>
        PathFor(id) is { } path && SvgRoot.TryReadFile(path) is { } root ? (root.Width, root.Height) : null;

    /// <summary>SVG text for an id with its colour parameters applied; null if missing or unreadable.</summary>
    public string? LoadSvg(string id)
    {
        var parsed = SpriteId.TryParse(id);
        if (parsed is null) return null;
        try
        {
            var text = File.ReadAllText(Path.Combine(SpritesRoot, parsed.RelativeFile));
            return ColorParameters.Apply(text, parsed.Parameters);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Rasterises an id at a scale of its authored size; null for a missing or unparsable file. Never throws.</summary>
    public RasterImage? Rasterize(string id, float scale)
    {
        var svg = LoadSvg(id);
        if (svg is null) return null;
        if (_cache is null) return SvgRasterizer.Rasterize(svg, scale);
        var key = SpriteDiskCache.KeyFor(svg, scale);
        var cached = _cache.TryLoad(key);
        if (cached is not null) return cached;
        var image = SvgRasterizer.Rasterize(svg, scale);
        if (image is not null) _cache.Store(key, image);
        return image;
    }

    /// <summary>Rasterises many ids in parallel; failed ids are left out of the result. Duplicates are done once.</summary>
    public Dictionary<string, RasterImage> RasterizeAll(IEnumerable<string> ids, float scale, int maxParallelism = -1) =>
        RasterizeAll(ids, _ => scale, maxParallelism);

    /// <summary>The same with a scale per id.</summary>
    public Dictionary<string, RasterImage> RasterizeAll(IEnumerable<string> ids, Func<string, float> scaleOf, int maxParallelism = -1)
    {
        var results = new ConcurrentDictionary<string, RasterImage>(StringComparer.Ordinal);
        var options = new ParallelOptions { MaxDegreeOfParallelism = maxParallelism };
        Parallel.ForEach(ids.Distinct(StringComparer.Ordinal), options, id =>
        {
            if (Rasterize(id, scaleOf(id)) is { } image) results[id] = image;
        });
        return new Dictionary<string, RasterImage>(results, StringComparer.Ordinal);
    }
}
