/*
 * Decodes an image file and boils its pixels down to a few figures in one pass.
 */
using SkiaSharp;

namespace FixShine.Desktop.Tests.Smoke;

/// <summary>What a screenshot looks like in numbers: size, distinct colours, the commonest colour's share, mean brightness.</summary>
public sealed record PngStats(int Width, int Height, int DistinctColors, double TopColorShare, double MeanLuma)
{
    public static PngStats Of(string path)
    {
        using var bitmap = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a readable PNG");
        var counts = new Dictionary<uint, int>();
        double luma = 0;
        foreach (var c in bitmap.Pixels)
        {
            var key = (uint)c;
            counts[key] = counts.GetValueOrDefault(key) + 1;
            // The weights add up to 1, so brightness runs from 0 to 255. Alpha plays no part here,
            // though it does tell colours apart in the count.
            luma += 0.2126 * c.Red + 0.7152 * c.Green + 0.0722 * c.Blue;
        }
        var n = (double)bitmap.Width * bitmap.Height;
        return new PngStats(bitmap.Width, bitmap.Height, counts.Count, counts.Values.Max() / n, luma / n);
    }
}
