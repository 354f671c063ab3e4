using System.Collections.Concurrent;
using System.Numerics;
using FixShine.Assets;
using FixShine.Engine.Rendering;

namespace FixShine.Desktop.Textures;

/// <summary>Sprite sizes and opaque cells from the SVG files; works without a window (headless runs use it too).</summary>
public sealed class SpriteCatalog : ISpriteCatalog
{
    // Opaque cells are counted at authored size: the mask grid is far coarser than any raster scale.
    const float MaskRasterScale = 1f;
    readonly ConcurrentDictionary<string, Vector2?> _sizes = new(StringComparer.Ordinal);

    public SpriteCatalog(SpriteLibrary library) => Library = library;

    public SpriteLibrary Library { get; }

    /// <summary>The sprite folder next to the executable.</summary>
    public static string DefaultSpritesRoot => Path.Combine(AppContext.BaseDirectory, "assets", "sprites");

    /// <inheritdoc/>
    public Vector2? SizeOf(string spriteId) =>
        // Asked for every sprite drawn, every frame: the factory takes the library as its argument, so no
        // closure is made per call (it was 2.6 KB a frame in the bus tyre scene).
        _sizes.GetOrAdd(spriteId, static (id, library) => library.AuthoredSize(id) is { } s ? new Vector2(s.w, s.h) : null, Library);

    // Per sprite and grid size: a coat seen again (the hub's, a replayed task's) is not rasterised again.
    readonly ConcurrentDictionary<(string Id, int W, int H), Lazy<bool[]?>> _cells = new();

    /// <inheritdoc/>
    public bool[]? OpaqueCells(string spriteId, int width, int height)
    {
        if (width <= 0 || height <= 0) return null;
        var cells = _cells.GetOrAdd((spriteId, width, height), key => new Lazy<bool[]?>(() => Count(key.Id, key.W, key.H))).Value;
        return (bool[]?)cells?.Clone(); // callers own what they get
    }

    /// <inheritdoc/>
    public bool HasOpaqueCells(string spriteId, int width, int height) =>
        _cells.TryGetValue((spriteId, width, height), out var cells) && cells.IsValueCreated;

    bool[]? Count(string spriteId, int width, int height)
    {
        using var image = Library.Rasterize(spriteId, MaskRasterScale);
        if (image == null) return null;
        var mask = AlphaMask.FromImage(image, width, height);
        var cells = new bool[width * height];
        // The mask's row 0 is the image top; the engine's row 0 is the bottom.
        for (int row = 0; row < height; row++)
            for (int col = 0; col < width; col++)
                cells[(height - 1 - row) * width + col] = mask[col, row];
        return cells;
    }
}
