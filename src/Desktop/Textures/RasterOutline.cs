using System.Runtime.CompilerServices;
using FixShine.Assets;

namespace FixShine.Desktop.Textures;

/// <summary>
/// What an upload needs to know of a raster's pixels: its drawn part, the clear margins round it, the
/// pieces a big sparse one is drawn as, and whether it is wholly opaque. Each is a scan of the pixels
/// (a big sprite's take milliseconds), so the worker that makes a raster works them out beside it, and
/// the upload on the main thread only reads them; a raster made on the main thread is scanned there.
/// </summary>
public sealed record RasterOutline((int X0, int Y0, int X1, int Y1) Drawn, ClearMargins Margins, DrawnBand[]? Bands, bool IsOpaque)
{
    // Lives as long as its raster: an upload frees the raster, and the outline goes with it.
    static readonly ConditionalWeakTable<RasterImage, RasterOutline> Known = new();

    /// <summary>Works the raster's outline out now (on the worker that made it) and hands the raster on.</summary>
    public static RasterImage? Prepared(RasterImage? image)
    {
        if (image != null) Known.AddOrUpdate(image, Scan(image));
        return image;
    }

    /// <summary><see cref="Prepared"/> for each raster of a set.</summary>
    public static Dictionary<string, RasterImage> Prepared(Dictionary<string, RasterImage> images)
    {
        Parallel.ForEach(images.Values, image => Prepared(image));
        return images;
    }

    /// <summary>The outline worked out beside the raster, or scanned now.</summary>
    public static RasterOutline Of(RasterImage image) => Known.TryGetValue(image, out var known) ? known : Scan(image);

    static RasterOutline Scan(RasterImage image)
    {
        var drawn = ClearMargins.Drawn(image);
        return new RasterOutline(drawn, ClearMargins.Of(drawn, image.Width, image.Height), DrawnBand.Of(image, drawn), Opacity.IsOpaque(image));
    }
}
