namespace FixShine.Desktop.Textures;

/// <summary>
/// What the sprites still on their way will take on atlas pages: their bytes (border included) and
/// the tallest of them, so a page made now is no taller than they need yet fits each one.
/// </summary>
public readonly record struct PageRoom(long Bytes, int Tallest)
{
    public static PageRoom Of(IEnumerable<(int Width, int Height)> sprites)
    {
        long bytes = 0;
        int tallest = 0;
        foreach (var (w, h) in sprites)
        {
            var b = AtlasSet.PackedBytes(w, h);
            if (b == 0) continue;
            bytes += b;
            tallest = Math.Max(tallest, h);
        }
        return new PageRoom(bytes, tallest);
    }
}
