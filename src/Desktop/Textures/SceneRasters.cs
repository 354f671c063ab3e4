using System.Collections.Concurrent;
using FixShine.Assets;

namespace FixShine.Desktop.Textures;

/// <summary>
/// Worker threads rasterising a scene's sprites for the main thread to upload: finished rasters queue
/// in the order they were done, and no more than a cap of them wait at once (<see cref="RasterBudget"/>).
/// </summary>
internal sealed class SceneRasters
{
    // Rasters waiting for upload at most (one bigger sprite always passes): the peak of a scene change.
    // About two frames of uploads at 1080 x 1920: the workers still keep ahead of the main thread,
    // and a scene's sprites no longer pile up beside the textures they become. A smaller window's
    // rasters are smaller, so the same sprites ahead take a share of it (4 MB at 540 x 960).
    const long WaitingRasterBytesAt1080 = 16L << 20;
    const float RasterScaleAt1080 = 1.5f;

    readonly SpriteLibrary _library;
    readonly RasterBudget _budget;

    public SceneRasters(SpriteLibrary library, float rasterScale)
    {
        _library = library;
        var share = Math.Min(1f, rasterScale / RasterScaleAt1080);
        _budget = new RasterBudget((long)(WaitingRasterBytesAt1080 * share * share));
    }

    /// <summary>Rasters in the order the workers finished them, with the bytes each took of the cap.</summary>
    public ConcurrentQueue<(string Id, RasterImage? Image, long Taken)> Ready { get; } = new();
    /// <summary>Pixel sizes of the sprites still coming (pages are made no taller than they need).</summary>
    public ConcurrentDictionary<string, (int Width, int Height)> SizesOnTheWay { get; } = new(StringComparer.Ordinal);
    /// <summary>Bytes of rasters made and not yet uploaded (or being made), at most about the cap.</summary>
    public long BytesWaiting => _budget.Taken;

    /// <summary>Starts rasterising these sprites at the window's world scale.</summary>
    public void Start(IReadOnlyList<string> ids, float scale) => Task.Run(async () =>
    {
        // Every size first: the pages made for the first uploads then know what is still to come.
        var sized = ids.Select(id => (Id: id, Scale: SpriteScale.For(id, scale))).Select(s => (s.Id, s.Scale, Size: PixelSize(s.Id, s.Scale))).ToList();
        foreach (var s in sized) SizesOnTheWay[s.Id] = s.Size;
        await Parallel.ForEachAsync(sized, async (s, _) =>
        {
            var bytes = (long)s.Size.Width * s.Size.Height * RasterImage.BytesPerPixel;
            await _budget.Take(bytes);
            Ready.Enqueue((s.Id, RasterOutline.Prepared(_library.Rasterize(s.Id, s.Scale)), bytes));
        });
    });

    /// <summary>A raster is uploaded: its bytes go back to the cap.</summary>
    public void Uploaded(long taken) => _budget.Give(taken);

    (int Width, int Height) PixelSize(string id, float scale) =>
        _library.AuthoredSize(id) is { } size ? SvgRasterizer.PixelSize(size.w, size.h, scale) : (0, 0);
}
