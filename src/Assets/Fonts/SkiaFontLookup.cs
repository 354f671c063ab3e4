using SkiaSharp;

namespace FixShine.Assets;

/// <summary>The bold sans-serif through the drawing library's font manager: where fontconfig is not to be had.</summary>
public static class SkiaFontLookup
{
    /// <summary>Font file bytes of the bold sans-serif, or null.</summary>
    public static byte[]? BoldSansSerif()
    {
        try
        {
            using var typeface = SKFontManager.Default.MatchFamily("sans-serif", SKFontStyle.Bold);
            if (typeface is null) return null;
            using var stream = typeface.OpenStream(out int collectionIndex);
            // A face deep inside a .ttc would load as the collection's first face, not the bold one.
            if (stream is null || collectionIndex != 0) return null;
            var bytes = new byte[stream.Length];
            int read = stream.Read(bytes, bytes.Length);
            return read == bytes.Length && read > 0 ? bytes : null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Font lookup is a nicety; the caller has its own fallback font.
            return null;
        }
    }
}
